namespace Pelko;

/// <summary>Where the players not on the ball stand at a corner or a free kick, as footballers stand there: the
/// attackers on the near post, the penalty spot, the far post, in front of the keeper and at the edge of the box, a
/// few held back for the counter; each attacker in the box marked by a defender a step goal-side of him, the other
/// defenders in their zones (the near post, the six-yard line, one left upfield, the edge of the box). At a free kick
/// the attackers stand staggered with their markers about the penalty spot's line across the box. No two players of a side stand closer than
/// <see cref="Apart"/>; the set piece's receivers keep the places their passes are planned from.</summary>
public static class SetPieceCrowd
{
    /// <summary>The least distance between two players of a side.</summary>
    public const float Apart = 1.05f;

    /// <summary>How far goal-side of his man a marker stands.</summary>
    public const float MarkingDistance = 1.4f;

    /// <summary>A place given as depth from the goal line attacked (into the pitch) and across the pitch towards the
    /// ball's side of the goal (positive) or away from it.</summary>
    private readonly record struct Spot(float Depth, float Near);

    // The attackers' places in the box at a corner, most wanted first, and those of the men held back for the counter.
    private static readonly Spot[] CornerBox =
    {
        new(5.5f, 4.5f), new(11f, -1f), new(6f, -5f), new(2.5f, 1.5f), new(14f, 7f), new(17f, -3f), new(8.5f, 2f), new(13f, -7.5f),
    };

    private static readonly Spot[] CornerBack = { new(38f, -10f), new(52f, 8f), new(52f, -12f), new(60f, 0f), new(30f, 14f) };

    // The defenders' zones at a corner once the attackers in the box are marked.
    private static readonly Spot[] CornerZones =
    {
        new(0.7f, 3f), new(5.5f, 0f), new(35f, 5f), new(18f, 0f), new(5.5f, -3.5f), new(4f, 6.5f), new(9f, -7f), new(45f, -8f),
    };

    // A free kick: the attackers across the box on the defenders' line, and the men held back.
    private static readonly Spot[] FreeKickBox =
    {
        new(12f, 0f), new(13.5f, 3.6f), new(11f, -3.4f), new(14f, 7f), new(12.5f, -7.2f), new(10.5f, 10.4f), new(13f, -10.6f),
    };

    private static readonly Spot[] FreeKickBack = { new(45f, 6f), new(55f, -8f), new(60f, 2f), new(40f, -14f) };

    private static readonly Spot[] FreeKickZones =
    {
        new(4f, -4f), new(11f, 13.5f), new(11f, -13.5f), new(22f, 0f), new(40f, -6f), new(45f, 8f),
    };

    // How many attackers a side sends into the box, the receivers among them.
    private const int CornerInBox = 6, FreeKickInBox = 5;

    /// <summary>The places of a set piece's crowd.</summary>
    /// <param name="ball">Where the ball lies.</param>
    /// <param name="attacksHome">The attacking side is the home side (it attacks the goal at x = 110).</param>
    /// <param name="corner">A corner (else a free kick).</param>
    /// <param name="attackers">The attackers to place, the most advanced first.</param>
    /// <param name="defenders">The defenders to place, those nearest their goal first.</param>
    /// <param name="jitter">Each player's small offset, a few tenths of a metre, so that no two set pieces look alike.</param>
    /// <param name="kept">Attackers who stand where they are planned (the receivers), with their places.</param>
    /// <param name="standing">Other players already placed (kicker, supporters, wall, keepers), by side: true for the attackers.</param>
    internal static List<(PlayerCalculator Player, CVector3 At)> Places(CVector3 ball, bool attacksHome, bool corner,
        IReadOnlyList<PlayerCalculator> attackers, IReadOnlyList<PlayerCalculator> defenders,
        IReadOnlyDictionary<PlayerCalculator, (float X, float Y)> jitter,
        IReadOnlyList<(PlayerCalculator Player, CVector3 At)> kept, IReadOnlyList<(bool Attacker, CVector3 At)> standing)
    {
        float goalX = attacksHome ? FieldConfig.FIELD_X : 0f;
        float into = attacksHome ? -1f : 1f;
        float near = ball.Y < FieldConfig.FIELD_Y / 2f ? -1f : 1f;
        CVector3 Point(Spot s) => new(goalX + into * s.Depth, FieldConfig.FIELD_Y / 2f + near * s.Near, 0f);

        var placed = new List<(PlayerCalculator Player, CVector3 At)>();
        var taken = new List<(bool Attacker, CVector3 At)>(standing);
        foreach (var k in kept) taken.Add((true, k.At));

        // The attackers take the wanted places in turn; a place too near one already taken gives way to the next.
        var inBox = new List<CVector3>();
        foreach (var k in kept) inBox.Add(k.At);
        Spot[] box = corner ? CornerBox : FreeKickBox, back = corner ? CornerBack : FreeKickBack;
        int toBox = Math.Max(0, (corner ? CornerInBox : FreeKickInBox) - kept.Count);
        int nextBox = 0, nextBack = 0;
        for (int i = 0; i < attackers.Count; i++)
        {
            PlayerCalculator a = attackers[i];
            bool inTheBox = i < toBox;
            CVector3 at;
            int tries = 0;
            do
            {
                Spot s = inTheBox
                    ? box[Math.Min(nextBox++, box.Length - 1)]
                    : nextBack < back.Length ? back[nextBack++] : new Spot(30f + 6f * nextBack++, 0f);
                at = Jittered(Point(s), a, jitter);
            }
            while (++tries < 12 && Crowded(taken, true, at));
            at = Clear(taken, true, at);
            placed.Add((a, at));
            taken.Add((true, at));
            if (inTheBox) inBox.Add(at);
        }

        // Each attacker in the box gets a marker a step goal-side of him, nearest his goal first; the rest take zones.
        var goal = new CVector3(goalX, FieldConfig.FIELD_Y / 2f, 0f);
        inBox.Sort((p, q) => Distance(p, goal).CompareTo(Distance(q, goal)));
        Spot[] zones = corner ? CornerZones : FreeKickZones;
        int marked = 0, zone = 0;
        foreach (PlayerCalculator d in defenders)
        {
            CVector3 at;
            if (marked < inBox.Count)
            {
                CVector3 man = inBox[marked++];
                CVector3 toGoal = (goal - man).Normalize();
                at = new CVector3(man.X + toGoal.X * MarkingDistance, man.Y + toGoal.Y * MarkingDistance + near * 0.3f, 0f);
            }
            else
            {
                Spot s = zone < zones.Length ? zones[zone] : new Spot(25f + 5f * (zone - zones.Length), -10f + 6f * (zone - zones.Length));
                zone++;
                at = Jittered(Point(s), d, jitter);
            }
            at = Clear(taken, false, at);
            placed.Add((d, at));
            taken.Add((false, at));
        }
        return placed;
    }

    private static CVector3 Jittered(CVector3 at, PlayerCalculator p, IReadOnlyDictionary<PlayerCalculator, (float X, float Y)> jitter)
    {
        var (jx, jy) = jitter.TryGetValue(p, out var j) ? j : (0f, 0f);
        return new CVector3(at.X + jx, at.Y + jy, 0f);
    }

    private static float Distance(CVector3 a, CVector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    private static bool Crowded(List<(bool Attacker, CVector3 At)> taken, bool attacker, CVector3 at)
    {
        foreach (var t in taken)
            if (t.Attacker == attacker && Distance(t.At, at) < 1.5f) return true;
        return false;
    }

    // A place moved across the pitch, a little at a time, until it keeps its distance from the side's other players;
    // always on the pitch.
    private static CVector3 Clear(List<(bool Attacker, CVector3 At)> taken, bool attacker, CVector3 at)
    {
        var p = new CVector3(Math.Clamp(at.X, 0.5f, FieldConfig.FIELD_X - 0.5f), Math.Clamp(at.Y, 0.5f, FieldConfig.FIELD_Y - 0.5f), 0f);
        for (int tries = 0; tries < 40; tries++)
        {
            bool clear = true;
            foreach (var t in taken)
            {
                if (t.Attacker != attacker || Distance(t.At, p) >= Apart) continue;
                clear = false;
                break;
            }
            if (clear) return p;
            float step = Apart * (tries / 2 + 1) * (tries % 2 == 0 ? 1f : -1f);
            p = new CVector3(p.X, Math.Clamp(at.Y + step, 0.5f, FieldConfig.FIELD_Y - 0.5f), 0f);
        }
        return p;
    }
}
