// The recruit screen names its tab button in lower case.
#pragma warning disable CS8981
using Platform;
using Platform.UI;

/// <summary>A tab button of the recruit screen: its click selects its page.</summary>
public sealed class tagButton : MonoBehaviour
{
    public int index;
    public RecruitControl? recr;

    /// <summary>Stores the screen and the index and listens to the button's click (each call adds one more listener).</summary>
    public void SetRecrAndIndex(RecruitControl r, int i)
    {
        recr = r;
        index = i;
        GetComponent<Button>()?.onClick.AddListener(OnClick);
    }

    public void OnClick() => recr?.onClickTag(index);
}
