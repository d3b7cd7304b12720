using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>One row of the position table that a corner and a wing free kick share: its spots and who filled it.</summary>
/// <remarks>The spots are for an attack towards the north goal (+y); an attack towards the south negates them.</remarks>
public class SidePieceRow
{
    public int rank;
    public bool isInVolleyShootArea;
    public bool isInHeaderArea;
    /// <summary>An attacker has been put on this row's attack spot.</summary>
    public bool isFilled;
    /// <summary>The value of the entry that filled the row; 0 while unfilled.</summary>
    public float shootAbility;
    public Player? filledAthlete;

    // The spots of the left and the right side key, each under "attack" and "defense": the table's own, only read.
    internal IReadOnlyDictionary<string, Vector2> left = null!;
    internal IReadOnlyDictionary<string, Vector2> right = null!;

    /// <summary>The row's spot for the side key and the side ("attack" or "defense"), for an attack towards the north goal.</summary>
    public Vector2 spot(bool rightSide, string type) => (rightSide ? right : left)[type];
}

/// <summary>A player's claim on a row of the side table: his own shooting, a skill that suits some rows, or his interception.</summary>
public class SidePieceAbility
{
    public Player? player;
    public float shootAbility;
    public float interceptAbility;
    /// <summary>The skill that made this entry; empty for the player's base entry.</summary>
    public string skillId = "";
    /// <summary>Set once the entry's player has been placed.</summary>
    public bool isInValid;
}

/// <summary>
/// The lay-out of the set pieces played into the box from the side, a corner or a wing free kick: the attackers
/// ranked by shooting take the eleven rows of the table, the header and volley specialists the rows that suit them,
/// the defenders ranked by interception take the same rows' defending spots, and the four best filled rows become
/// the kick's weighted targets.
/// </summary>
/// <remarks>Runs once when the set piece is laid out; the rows and entries are made fresh for each set piece.</remarks>
public static class SidePieceTable
{
    private const char H = 'H', V = 'V', N = '-';

    // rank order: area, left attack, left defense, right attack, right defense (attack towards +y)
    private static readonly (char area, Vector2 la, Vector2 ld, Vector2 ra, Vector2 rd)[] Rows =
    {
        (H, new(4f, 48f), new(3.5f, 48.5f), new(-4f, 48f), new(-3.5f, 48.5f)),
        (H, new(4.5f, 46f), new(5f, 46.5f), new(-4.5f, 46f), new(-5f, 46.5f)),
        (H, new(8f, 48f), new(7.5f, 48.5f), new(-8f, 48f), new(-7.5f, 48.5f)),
        (V, new(0f, 36f), new(-1f, 39f), new(0f, 36f), new(1f, 39f)),
        (V, new(14f, 42f), new(11f, 45f), new(-14f, 42f), new(-11f, 45f)),
        (H, new(1f, 44f), new(-1f, 45.5f), new(-1f, 44f), new(1f, 45.5f)),
        (N, new(-6f, 44f), new(-7f, 45f), new(6f, 44f), new(7f, 45f)),
        (N, new(-9f, 0f), new(3.5f, 54.5f), new(9f, 0f), new(-3.5f, 54.5f)),
        (N, new(5f, -5f), new(0f, 8f), new(-5f, -5f), new(0f, 8f)),
        (N, new(-35f, 48f), new(-25f, 52f), new(35f, 48f), new(25f, 52f)),
        (N, new(0f, -45f), new(-1.5f, 54.2f), new(0f, -45f), new(1.5f, 54.2f)),
    };

    // Each row's spots by side key, built once: every set piece's rows read the same ones.
    private static readonly IReadOnlyDictionary<string, Vector2>[] LeftSpots = SpotsOf(static r => (r.la, r.ld));
    private static readonly IReadOnlyDictionary<string, Vector2>[] RightSpots = SpotsOf(static r => (r.ra, r.rd));

    private static IReadOnlyDictionary<string, Vector2>[] SpotsOf(
        Func<(char area, Vector2 la, Vector2 ld, Vector2 ra, Vector2 rd), (Vector2 attack, Vector2 defense)> side)
    {
        var spots = new IReadOnlyDictionary<string, Vector2>[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            var (attack, defense) = side(Rows[i]);
            spots[i] = new System.Collections.ObjectModel.ReadOnlyDictionary<string, Vector2>(
                new OrderedDictionary<string, Vector2> { ["attack"] = attack, ["defense"] = defense });
        }
        return spots;
    }

    /// <summary>How many of the best rows become the kick's targets.</summary>
    public const int ListCount = 4;

    /// <summary>The eleven rows in rank order, none filled.</summary>
    public static T[] Build<T>() where T : SidePieceRow, new()
    {
        var rows = new T[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            char area = Rows[i].area;
            rows[i] = new T
            {
                rank = i + 1,
                isInHeaderArea = area == H,
                isInVolleyShootArea = area == V,
                left = LeftSpots[i],
                right = RightSpots[i],
            };
        }
        return rows;
    }

    /// <summary>
    /// The attackers' entries, best first: each player's shooting (0 for the kicker, −1 for the keeper) and, for the
    /// others, one entry per ready header, volley or knife-guard skill; the kicker's master skill doubles header entries.
    /// </summary>
    public static List<T> AttackerEntries<T>(Team attack, Player? kicker, SkillType masterOfKicker) where T : SidePieceAbility, new()
    {
        var list = new List<T>();
        float m = kicker?.getCooldownSkill(masterOfKicker) is not null ? 2f : 1f;
        var players = attack.athletesAll;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            float shoot = p.getAbilities().shoot;
            float initShoot = p.initAbilities?.shoot ?? 0f;
            if (p.isGoalkeeper())
            {
                list.Add(new T { player = p, shootAbility = -1f });
                continue;
            }
            if (p == kicker)
            {
                list.Add(new T { player = p, shootAbility = 0f });
                continue;
            }
            list.Add(new T { player = p, shootAbility = shoot });
            if (p.getCooldownSkill(SkillType.PowerfulHeader) is { } header)
                list.Add(new T { player = p, skillId = header.id, shootAbility = m * (shoot + initShoot * header.addShootMultiply) });
            if (p.getCooldownSkill(SkillType.VolleyShoot) is { } volley)
                list.Add(new T { player = p, skillId = volley.id, shootAbility = shoot + initShoot * volley.addShootMultiply });
            if (p.getCooldownSkill(SkillType.KnifeGuard) is { } knife)
                list.Add(new T
                {
                    player = p, skillId = knife.id,
                    shootAbility = shoot + p.initAbilitiesSum * knife.abilitiesSumMultiply - initShoot,
                });
        }
        return ZMath.maxn(list, list.Count, static e => e.shootAbility);
    }

    /// <summary>The defenders' entries, best interceptor first (a ready flak tower adds to it); the keeper last at −1.</summary>
    public static List<T> DefenderEntries<T>(Team defense) where T : SidePieceAbility, new()
    {
        var list = new List<T>();
        var players = defense.athletesAll;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            float v;
            if (p.isGoalkeeper())
                v = -1f;
            else
            {
                v = p.getAbilities().intercept;
                if (p.getCooldownSkill(SkillType.FlakTower) is { } flak)
                    v += (p.initAbilities?.intercept ?? 0f) * flak.addInterceptMultiply;
            }
            list.Add(new T { player = p, interceptAbility = v });
        }
        return ZMath.maxn(list, list.Count, static e => e.interceptAbility);
    }

    /// <summary>Whether an entry may take the row: a header skill only a header row, a volley skill only a volley row, a knife guard either.</summary>
    public static bool suits(SidePieceAbility entry, SidePieceRow row)
    {
        string id = entry.skillId;
        if (AIConfig.isSkillIdCorrespondSkill(id, SkillType.PowerfulHeader)) return row.isInHeaderArea;
        if (AIConfig.isSkillIdCorrespondSkill(id, SkillType.VolleyShoot)) return row.isInVolleyShootArea;
        if (AIConfig.isSkillIdCorrespondSkill(id, SkillType.KnifeGuard)) return row.isInHeaderArea || row.isInVolleyShootArea;
        return true;
    }

    /// <summary>Puts each attacker, by his best entry that finds a free row it suits, on that row's spot facing the kick.</summary>
    public static void PlaceAttackers<TRow, TEntry>(TRow[] rows, List<TEntry> entries, bool rightSide, int ys, Vector2 kickSpot)
        where TRow : SidePieceRow where TEntry : SidePieceAbility
    {
        for (int e = 0; e < entries.Count; e++)
        {
            var entry = entries[e];
            if (entry.isInValid || entry.player is not { } p)
                continue;
            for (int r = 0; r < rows.Length; r++)
            {
                var row = rows[r];
                if (row.isFilled || !suits(entry, row))
                    continue;
                p.Position = Spot(row, rightSide, "attack", ys);
                RestartPlacement.Face(p, kickSpot);
                row.isFilled = true;
                row.filledAthlete = p;
                row.shootAbility = entry.shootAbility;
                for (int k = 0; k < entries.Count; k++)
                    if (entries[k].player == p)
                        entries[k].isInValid = true;
                break;
            }
        }
    }

    /// <summary>The i-th best interceptor on row i + 1's defending spot, facing the kick.</summary>
    public static void PlaceDefenders<TRow, TEntry>(TRow[] rows, List<TEntry> entries, bool rightSide, int ys, Vector2 kickSpot)
        where TRow : SidePieceRow where TEntry : SidePieceAbility
    {
        int n = Math.Min(rows.Length, entries.Count);
        for (int i = 0; i < n; i++)
        {
            if (entries[i].player is not { } p)
                continue;
            p.Position = Spot(rows[i], rightSide, "defense", ys);
            RestartPlacement.Face(p, kickSpot);
        }
    }

    private static Vector2 Spot(SidePieceRow row, bool rightSide, string type, int ys)
    {
        var v = row.spot(rightSide, type);
        return ys == 1 ? v : -v;
    }

    /// <summary>The filled rows, highest value first; rows of equal value keep their rank order.</summary>
    public static List<T> Ranked<T>(T[] rows) where T : SidePieceRow
    {
        var filled = new List<T>(rows.Length);
        for (int i = 0; i < rows.Length; i++)
            if (rows[i].isFilled)
                filled.Add(rows[i]);
        return ZMath.maxn(filled, filled.Count, static r => r.shootAbility);
    }

    /// <summary>
    /// The kick's targets: the players of the best <paramref name="count"/> ranked rows, each weighted by his share of
    /// their sum. The kicker, who stands on the ball, is never one of them; a value below 0 (the keeper's) counts as
    /// 0, and when the values add up to nothing every target weighs the same.
    /// </summary>
    public static void WriteTargets<T>(List<CandidateAthlete> targets, List<T> ranked, Player? kicker, int count) where T : SidePieceRow
    {
        targets.Clear();
        float sum = 0f;
        for (int i = 0; i < ranked.Count && targets.Count < count; i++)
        {
            var row = ranked[i];
            if (row.filledAthlete is null || row.filledAthlete == kicker)
                continue;
            float w = MathF.Max(row.shootAbility, 0f);
            targets.Add(new CandidateAthlete { key = row.filledAthlete, weight = w });
            sum += w;
        }
        bool even = ZMath.cmpf(sum, 0f) <= 0;
        for (int i = 0; i < targets.Count; i++)
            targets[i].weight = even ? 1f / targets.Count : targets[i].weight / sum;
    }
}
