using Platform;

/// <summary>Turns the whole replay panel between its landscape and portrait layouts by the triggers of its animator.</summary>
public sealed class EnginNodeAnimControl : MonoBehaviour
{
    public const string BlowUpTrigger = "H2V";
    public const string ShrinkTrigger = "V2H";

    /// <summary>The panel's animator, taken from this object when the component is made.</summary>
    public Animator? anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    /// <summary>To portrait.</summary>
    public void OnBlowUp() => anim?.SetTrigger(BlowUpTrigger);

    /// <summary>Back to landscape.</summary>
    public void OnShrink() => anim?.SetTrigger(ShrinkTrigger);
}
