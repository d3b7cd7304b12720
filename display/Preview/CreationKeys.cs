using Platform;

namespace Vantor.Display;

/// <summary>The creation stage's keys in the preview window, in the place of the creation screen's buttons: H the next
/// head, J the next hair style (none, then styles 1 to 3). The stage opens on the default head with hair style 1.</summary>
public sealed class CreationKeys : MonoBehaviour
{
    public CPlayerControl? Chooser;
    public int Head;
    public int Hair = 1;
    private bool _shown;

    protected override void Update()
    {
        if (Chooser == null) return;
        if (!_shown)
        {
            _shown = true;
            Chooser.HeadChooseHair(Head, Hair);
        }
        if (Input.GetKeyDown(KeyCode.H))
        {
            Head = (Head + 1) % 4;
            Hair = 0;
            switch (Head)
            {
                case 0: Chooser.PlayerState_Default(); break;
                case 1: Chooser.ChooseHead01(); break;
                case 2: Chooser.ChooseHead02(); break;
                default: Chooser.ChooseHead03(); break;
            }
            Chooser.HeadChooseHair(Head, 0);
        }
        if (Input.GetKeyDown(KeyCode.J))
        {
            Hair = (Hair + 1) % 4;
            Chooser.HeadChooseHair(Head, Hair);
        }
    }
}
