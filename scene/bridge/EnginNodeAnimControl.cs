using Platform;

/// <summary>Turns the whole replay panel between its landscape and portrait layouts by the triggers of its animator.</summary>
public sealed class EnginNodeAnimControl : MonoBehaviour
{
    public const string BlowUpTrigger = "H2V";
    public const string ShrinkTrigger = "V2H";

    /// <summary>The panel's animator; none takes the one on this object.</summary>
    public Animator? animator;

    private Animator? Anim => animator ?? GetComponent<Animator>();

    /// <summary>To portrait.</summary>
    public void OnBlowUp() => Anim?.SetTrigger(BlowUpTrigger);

    /// <summary>Back to landscape.</summary>
    public void OnShrink() => Anim?.SetTrigger(ShrinkTrigger);
}
