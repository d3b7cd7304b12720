using Platform;
using Platform.UI;
using Vantor.Display;

/// <summary>The head and hair buttons of the character-creation screen: they drive the stage's head chooser and outline
/// the chosen head and the chosen hair style.</summary>
/// <remarks>Each head and hair button carries an outline effect, switched on for the chosen button of its group only.
/// The next and back buttons do nothing.</remarks>
public sealed class CPUIControl : MonoBehaviour
{
    /// <summary>The last created control.</summary>
    public static CPUIControl? Instance { get; private set; }

    public Button? button_Next, button_Back;
    public Button? button_HeadDefault, button_Head01, button_Head02, button_Head03;
    public Button? button_HairDefault, button_Hair01, button_Hair02, button_Hair03;

    /// <summary>The chosen head: 0 the default one, 1 to 3.</summary>
    public int currentHeadState;

    protected override void Awake()
    {
        Instance = this;
        // Choosing a head puts the hair buttons back to the default hair.
        CPlayerControl.DefaultStateHair = ResetHair;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        CPlayerControl.DefaultStateHair = null;
    }

    private static void ResetHair() => Instance?.DefaultStateHair();

    protected override void Start()
    {
        button_Next?.onClick.AddListener(ButtonNext);
        button_Back?.onClick.AddListener(ButtonBack);
        button_HeadDefault?.onClick.AddListener(HeadDefault);
        button_Head01?.onClick.AddListener(() => Head(1));
        button_Head02?.onClick.AddListener(() => Head(2));
        button_Head03?.onClick.AddListener(() => Head(3));
        button_HairDefault?.onClick.AddListener(() => Hair(0));
        button_Hair01?.onClick.AddListener(() => Hair(1));
        button_Hair02?.onClick.AddListener(() => Hair(2));
        button_Hair03?.onClick.AddListener(() => Hair(3));
        DefaultStateHead();
        DefaultStateHair();
        currentHeadState = 0;
    }

    public void ButtonNext() { }

    public void ButtonBack() { }

    /// <summary>The default head's button outlined, the three head buttons not.</summary>
    public void DefaultStateHead() => Outline(0, button_HeadDefault, button_Head01, button_Head02, button_Head03);

    /// <summary>The default hair's button outlined, the three hair buttons not.</summary>
    public void DefaultStateHair() => Outline(0, button_HairDefault, button_Hair01, button_Hair02, button_Hair03);

    private void HeadDefault()
    {
        DefaultStateHead();
        CPlayerControl.Instance?.PlayerState_Default();
        DefaultStateHair();
        currentHeadState = 0;
    }

    private void Head(int n)
    {
        Outline(n, button_HeadDefault, button_Head01, button_Head02, button_Head03);
        var chooser = CPlayerControl.Instance;
        if (n == 1) chooser?.ChooseHead01();
        else if (n == 2) chooser?.ChooseHead02();
        else chooser?.ChooseHead03();
        currentHeadState = n;
    }

    private void Hair(int n)
    {
        Outline(n, button_HairDefault, button_Hair01, button_Hair02, button_Hair03);
        CPlayerControl.Instance?.HeadChooseHair(currentHeadState, n);
    }

    private static void Outline(int chosen, Button? b0, Button? b1, Button? b2, Button? b3)
    {
        Set(b0, chosen == 0);
        Set(b1, chosen == 1);
        Set(b2, chosen == 2);
        Set(b3, chosen == 3);
    }

    private static void Set(Button? button, bool on)
    {
        if (button?.GetComponent<Outline>() is { } outline) outline.enabled = on;
    }
}
