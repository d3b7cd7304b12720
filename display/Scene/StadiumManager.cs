using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>The stadium's side of a tactics moment in the real-time match: the tactic boards in the far stand, which name
/// the attacking side's tactic and the defending side's answer, and the arrow on the pitch from the ball to where the
/// tactic sends the play (low for a ground pass, high for a lofted one).</summary>
/// <remarks>
/// Each board list holds one board per tactic level; only the level asked for shows. The stadium's animation state
/// "Match_Game" shows the boards for a few seconds and then hides them and the arrow, so that neither stays on after its
/// moment; a shot or a new display hides the arrow at once.
/// </remarks>
public sealed class StadiumManager : MonoBehaviour, IStadiumView
{
    public const string GameState = "Match_Game";
    public const string LowShape = "blendShape1.Long";
    public const string HighShape = "blendShape2.Long";

    public List<GameObject?> north_attack = new();
    public List<GameObject?> north_defence = new();
    public List<GameObject?> south_attack = new();
    public List<GameObject?> south_defence = new();
    public ArrowStretch? arrow_H;
    public ArrowStretch? arrow_L;
    /// <summary>What is placed at the ball and turned along the play: the parent of both arrows.</summary>
    public Transform? arrow;

    public void ShowTacticsTip(string? tag, int attack, int defence)
    {
        var animation = gameObject.GetComponent<StadiumAnimation>();
        if (animation == null) return;
        bool north = tag == "north";
        ShowElement(north ? north_attack : south_attack, attack - 1);
        ShowElement(north ? north_defence : south_defence, defence - 1);
        ShowElement(north ? south_attack : north_attack, -1);
        ShowElement(north ? south_defence : north_defence, -1);
        animation.Play(GameState);
    }

    /// <summary>Shows element <paramref name="index"/> of the list and hides the others; an index outside it hides them all.</summary>
    private static void ShowElement(List<GameObject?> list, int index)
    {
        for (int i = 0; i < list.Count; i++) list[i]?.SetActive(i == index);
    }

    public void ShowArrow(int tactics, Vector3 startPosition, Vector3 endPosition)
    {
        var start = new Vector3(startPosition.x, 0f, startPosition.z);
        ArrowStretch? chosen, other;
        string shape;
        Vector3 end;
        switch (tactics)
        {
            case 2:
                end = new Vector3(endPosition.x, 2f, endPosition.z);
                (chosen, other, shape) = (arrow_H, arrow_L, HighShape);
                break;
            case 1:
                end = new Vector3(endPosition.x, 0f, endPosition.z);
                (chosen, other, shape) = (arrow_L, arrow_H, LowShape);
                break;
            default:
                return;
        }
        float d = new Vector2(start.x - end.x, start.z - end.z).magnitude;
        if (arrow != null)
        {
            arrow.position = start;
            // The arrows are made with their tips along their backward axis, so that this turn points them at the target.
            var back = (start - end).normalized;
            if (back != Vector3.zero) arrow.rotation = Quaternion.LookRotation(back);
        }
        // Both arrows hang on the one turned parent: the other one, at this place, would point the wrong way.
        other?.gameObject.SetActive(false);
        if (chosen == null) return;
        chosen.gameObject.SetActive(true);
        if (chosen.shapeName == shape) chosen.weight = d - 1f;
    }

    public void HideArrow()
    {
        arrow_H?.gameObject.SetActive(false);
        arrow_L?.gameObject.SetActive(false);
    }

    // ---- the stadium's boards and arrows, made for the match scene

    private static readonly string[] Sides = { "LEFT", "CENTRE", "RIGHT" };
    private static readonly string[] SidesZh = { "左路", "中路", "右路" };

    /// <summary>The screens' language, as the game stores it; the boards speak it.</summary>
    private static bool English => PlayerPrefs.GetString("DefaultLanguage", "zh_cn") == "en";

    /// <summary>Width and height of a tactic board, in metres; the boards hang at the front of the far stand, the attack's
    /// on the left and the defence's on the right as the broadcast camera sees them.</summary>
    public const float BoardWidth = 17f, BoardHeight = 3.6f;
    private const float BoardY = 4.6f, BoardZ = -64.6f, BoardX = 9.5f;

    /// <summary>Builds the stadium's tactic boards, its arrows and its animation, all hidden, and hands them to the hub.</summary>
    public static StadiumManager Build()
    {
        var root = new GameObject("StadiumManager");
        var stadium = root.AddComponent<StadiumManager>();
        var boards = new GameObject("TacticsBoards");
        boards.transform.SetParent(root.transform, false);
        var attackBg = new Material("Tactics/AttackBoard") { lit = false, doubleSided = true, color = new Color(0.62f, 0.1f, 0.08f, 0.92f), renderQueue = Material.TransparentQueue };
        var defenceBg = new Material("Tactics/DefenceBoard") { lit = false, doubleSided = true, color = new Color(0.06f, 0.2f, 0.55f, 0.92f), renderQueue = Material.TransparentQueue };
        var edge = new Material("Tactics/BoardEdge") { lit = false, doubleSided = true, color = new Color(1f, 0.86f, 0.35f) };
        var panel = Panel();
        var frame = Frame();
        bool english = English;
        string attackWord = english ? "ATTACK" : "进攻", defendWord = english ? "DEFEND" : "防守";
        var sides = english ? Sides : SidesZh;
        foreach (var (list, name, x, bg, word) in new[]
        {
            (stadium.north_attack, "north_attack", BoardX, attackBg, attackWord),
            (stadium.north_defence, "north_defence", -BoardX, defenceBg, defendWord),
            (stadium.south_attack, "south_attack", BoardX, attackBg, attackWord),
            (stadium.south_defence, "south_defence", -BoardX, defenceBg, defendWord),
        })
        {
            var group = new GameObject(name);
            group.transform.SetParent(boards.transform, false);
            for (int level = 0; level < Sides.Length; level++)
            {
                var board = new GameObject(name + "_" + (level + 1));
                board.transform.SetParent(group.transform, false);
                board.transform.localPosition = new Vector3(x, BoardY, BoardZ);
                Draw(board, "Panel", panel, bg);
                Draw(board, "Frame", frame, edge);
                var text = new GameObject("Text");
                text.transform.SetParent(board.transform, false);
                text.transform.localPosition = new Vector3(0, 0, 0.1f);
                var t = text.AddComponent<TextMesh>();
                t.text = word + "  " + sides[level];
                t.characterSize = 2.1f;
                t.minPixels = 12f;
                t.maxPixels = 30f;
                t.maxWidth = BoardWidth * 0.9f;
                t.color = Color.white;
                board.SetActive(false);
                list.Add(board);
            }
        }
        var arrow = new GameObject("Arrow");
        arrow.transform.SetParent(root.transform, false);
        stadium.arrow = arrow.transform;
        stadium.arrow_L = ArrowStretch.Build(arrow.transform, "arrow_L", LowShape, new Color(0.45f, 0.95f, 1f, 0.8f));
        stadium.arrow_H = ArrowStretch.Build(arrow.transform, "arrow_H", HighShape, new Color(1f, 0.82f, 0.25f, 0.85f));
        var animation = root.AddComponent<StadiumAnimation>();
        animation.boards = boards;
        animation.hideAtEnd.Add(stadium.arrow_L.gameObject);
        animation.hideAtEnd.Add(stadium.arrow_H.gameObject);
        boards.SetActive(false);
        return stadium;
    }

    private static void Draw(GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
    }

    private static Mesh Panel()
    {
        var mb = new MeshBuilder();
        float w = BoardWidth / 2, h = BoardHeight / 2;
        mb.AddQuad(new Vector3(-w, -h, 0), new Vector3(w, -h, 0), new Vector3(w, h, 0), new Vector3(-w, h, 0), Color.white);
        return mb.Build("Tactics/Board");
    }

    private static Mesh Frame()
    {
        var mb = new MeshBuilder();
        float w = BoardWidth / 2, h = BoardHeight / 2, e = 0.22f;
        var points = new[] { new Vector2(-w, -h), new Vector2(w, -h), new Vector2(w, h), new Vector2(-w, h), new Vector2(-w, -h) };
        mb.AddStroke(points, e, new Vector3(0, 0, 0.05f), Vector3.right, Vector3.up, Color.white, roundEnds: false, jointSegments: 0);
        return mb.Build("Tactics/BoardFrame");
    }
}

