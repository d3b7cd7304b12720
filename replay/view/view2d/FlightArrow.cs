using Pelko;
using Platform;
using Platform.UI;

/// <summary>The arrow of the ball's flight on the pitch panel: a dotted line from where a pass or a shot is struck to
/// where the ball's next touch takes it, with a ring at the end; the dots behind the ball go out as it flies.</summary>
/// <remarks>
/// Built on the panel's "flights" node: its children named "dot" are the dots, the child "target" the ring. The kick
/// is announced by the striker's view just before the ball leaves; a flight without an announcement counts as a pass.
/// </remarks>
public sealed class FlightArrow
{
    /// <summary>Ball flights shorter than this are touches, not passes.</summary>
    public const float MinFlight = 8f;
    /// <summary>Metres between two dots.</summary>
    public const float DotSpacing = 2.2f;

    private static readonly Color PassColor = new(1f, 1f, 1f, 0.85f);
    private static readonly Color LongPassColor = new(0.75f, 0.92f, 1f, 0.9f);
    private static readonly Color ShotColor = new(1f, 0.62f, 0.12f, 0.95f);

    private readonly GameObject[] dots;
    private readonly Image?[] dotImages;
    private readonly float[] dotAt;
    private readonly GameObject? target;
    private readonly Image? targetImage;
    // Where the flight last planned is kept (no period before the first).
    private (CommandList? Period, int Index) shown = (null, -1);
    private FlightKind? expected;
    private int used;
    private bool active;
    private float startX, startY, dirX, dirY, length;

    public FlightArrow(Transform node)
    {
        var found = new List<GameObject>();
        for (int i = 0; i < node.childCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.name == "dot") found.Add(child.gameObject);
            else if (child.name == "target") target = child.gameObject;
        }
        dots = found.ToArray();
        dotImages = new Image?[dots.Length];
        for (int i = 0; i < dots.Length; i++) dotImages[i] = dots[i].GetComponent<Image>();
        dotAt = new float[dots.Length];
        targetImage = target?.GetComponent<Image>();
        Hide();
    }

    /// <summary>Whether an arrow is drawn now.</summary>
    public bool Showing => active;

    /// <summary>The kind of the arrow drawn now.</summary>
    public FlightKind Kind { get; private set; }

    /// <summary>The dots drawn now.</summary>
    public int VisibleDots
    {
        get
        {
            int n = 0;
            for (int i = 0; i < used; i++)
                if (dots[i].activeSelf) n++;
            return n;
        }
    }

    /// <summary>The next flight of the ball is of this kind.</summary>
    public void Expect(FlightKind kind) => expected = kind;

    /// <summary>Follows the ball: a new flight draws its arrow, the ball's progress puts out the dots behind it; a
    /// hidden ball has no arrow.</summary>
    public void Follow(Ball ball, EngineStart host, bool visible)
    {
        (CommandList? Period, int Index) slot = ball.HasCommand ? ball.CommandSlot : (null, -1);
        if (!visible)
        {
            if (active) Hide();
            shown = slot;
            return;
        }
        if (!ReferenceEquals(slot.Period, shown.Period) || slot.Index != shown.Index)
        {
            shown = slot;
            Plan(ball, host);
        }
        if (!active) return;
        ReadBall(ball, out float bx, out float by);
        float progress = (bx - startX) * dirX + (by - startY) * dirY;
        for (int i = 0; i < used; i++)
        {
            bool ahead = dotAt[i] > progress;
            if (dots[i].activeSelf != ahead) dots[i].SetActive(ahead);
        }
        if (progress >= length) Hide();
    }

    public void Hide()
    {
        for (int i = 0; i < dots.Length; i++)
            if (dots[i].activeSelf) dots[i].SetActive(false);
        if (target != null && target.activeSelf) target.SetActive(false);
        used = 0;
        active = false;
    }

    private void Plan(Ball ball, EngineStart host)
    {
        Hide();
        if (!ball.HasCommand) return;
        Command command = ball.CurrentCommand;
        CommandList? period = ball.CurrentSortables;
        if (period == null || period.Cursor + 1 >= period.Count) return;
        Command next = period[period.Cursor + 1];
        bool mirrored = ball.Match.FieldChanged;
        float sx = X(command.position, mirrored), sy = Y(command.position, mirrored);
        float ex = X(next.position, mirrored), ey = Y(next.position, mirrored);
        float dx = ex - sx, dy = ey - sy;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        if (d < MinFlight || command.speed.Mag() < 3f) return;
        Kind = expected ?? FlightKind.Pass;
        expected = null;
        startX = sx;
        startY = sy;
        dirX = dx / d;
        dirY = dy / d;
        length = d;
        Color color = Kind switch
        {
            FlightKind.Shot => ShotColor,
            FlightKind.LongPass => LongPassColor,
            _ => PassColor,
        };
        used = Math.Min(dots.Length, (int)(d / DotSpacing));
        for (int i = 0; i < used; i++)
        {
            float at = d * (i + 1) / (used + 1);
            dotAt[i] = at;
            PelkoPlayer.Place(dots[i], PanelPoint(host, sx + dirX * at, sy + dirY * at));
            if (dotImages[i] != null) dotImages[i]!.color = color;
            dots[i].SetActive(true);
        }
        if (target != null)
        {
            PelkoPlayer.Place(target, PanelPoint(host, ex, ey));
            if (targetImage != null) targetImage.color = color;
            target.SetActive(true);
        }
        active = true;
    }

    private static Vector3 PanelPoint(EngineStart host, float x, float y)
    {
        Vector2 p = host.MapToPanel(x, y);
        return new Vector3(p.x, p.y, 0f);
    }

    private static float X(Vec3 p, bool mirrored) => mirrored ? FieldConfig.FIELD_X - p.X : p.X;

    private static float Y(Vec3 p, bool mirrored) => mirrored ? FieldConfig.FIELD_Y - p.Y : p.Y;

    private static void ReadBall(Ball ball, out float x, out float y)
    {
        bool mirrored = ball.Match.FieldChanged;
        x = X(ball.Position, mirrored);
        y = Y(ball.Position, mirrored);
    }
}
