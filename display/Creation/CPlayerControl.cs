using Platform;

namespace Vantor.Display;

/// <summary>The character-creation stage's head chooser: one of four heads (the default and heads 1 to 3) is shown, with
/// one of its hair styles or none; the creation screen's buttons call it.</summary>
/// <remarks>Heads 1 to 3 each hold their hair styles as their children 1 onward (child 0 is the head itself, no hair
/// style); the default head's three hair styles are set apart in <see cref="headDefault_Hairs"/>.</remarks>
public sealed class CPlayerControl : MonoBehaviour
{
    /// <summary>The chooser of the open creation stage.</summary>
    public static CPlayerControl? Instance { get; private set; }

    /// <summary>Puts the creation screen's hair buttons back to their default choice; the screen's buttons set it.</summary>
    public static System.Action? DefaultStateHair { get; set; }

    public GameObject? head_Default, head01, head02, head03;
    public GameObject?[] headDefault_Hairs = Array.Empty<GameObject?>();
    public GameObject?[] head01_Hairs = Array.Empty<GameObject?>();
    public GameObject?[] head02_Hairs = Array.Empty<GameObject?>();
    public GameObject?[] head03_Hairs = Array.Empty<GameObject?>();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        PlayerState_Default();
        head01_Hairs = HairsOf(head01);
        head02_Hairs = HairsOf(head02);
        head03_Hairs = HairsOf(head03);
        hideDefaultHair();
    }

    /// <summary>As many entries as the head has children; entries 1 onward are its children 1 onward.</summary>
    private static GameObject?[] HairsOf(GameObject? head)
    {
        if (head == null) return Array.Empty<GameObject?>();
        var t = head.transform;
        var hairs = new GameObject?[t.childCount];
        for (int i = 1; i < hairs.Length; i++) hairs[i] = t.GetChild(i).gameObject;
        return hairs;
    }

    /// <summary>The default head shown, heads 1 to 3 hidden; the hair styles are left as they are.</summary>
    public void PlayerState_Default()
    {
        head_Default?.SetActive(true);
        head01?.SetActive(false);
        head02?.SetActive(false);
        head03?.SetActive(false);
    }

    public void ChooseHead01() => ChooseHead(1);

    public void ChooseHead02() => ChooseHead(2);

    public void ChooseHead03() => ChooseHead(3);

    private void ChooseHead(int n)
    {
        head_Default?.SetActive(false);
        head01?.SetActive(n == 1);
        head02?.SetActive(n == 2);
        head03?.SetActive(n == 3);
        var hairs = HairsOfHead(n);
        for (int i = 1; i < hairs.Length; i++) hairs[i]?.SetActive(false);
        DefaultStateHair?.Invoke();
    }

    private GameObject?[] HairsOfHead(int n) => n switch { 1 => head01_Hairs, 2 => head02_Hairs, 3 => head03_Hairs, _ => Array.Empty<GameObject?>() };

    /// <summary>Shows hair style <paramref name="hairState"/> (1 to 3; 0 for none) of head <paramref name="headState"/> (0
    /// the default head, 1 to 3); other values change nothing. Heads 1 to 3 also hide the default head's hair.</summary>
    public void HeadChooseHair(int headState, int hairState)
    {
        if (headState is < 0 or > 3 || hairState is < 0 or > 3) return;
        if (headState == 0)
        {
            // The default head's hair styles 1 to 3 are its entries 0 to 2.
            for (int i = 0; i < 3; i++) At(headDefault_Hairs, i)?.SetActive(hairState == i + 1);
            return;
        }
        var hairs = HairsOfHead(headState);
        for (int i = 1; i <= 3; i++) At(hairs, i)?.SetActive(hairState == i);
        hideDefaultHair();
    }

    public void hideDefaultHair()
    {
        foreach (var h in headDefault_Hairs) h?.SetActive(false);
    }

    public void MovePlayer() { }

    private static GameObject? At(GameObject?[] list, int i) => i < list.Length ? list[i] : null;
}
