using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The locomotion, break-through and speed tables of the footballers' clips, and the weighted pickers decisions share.</summary>
/// <remarks>
/// Filled once by the static initialiser and only read afterwards. Lookups are first-match in table order;
/// picks draw from the match's one generator, so the order of calls is part of the match. The per-tick
/// lookups go through keys built with the tables (<see cref="WindowGrid{T}"/> by angle and speed,
/// <see cref="ClipKey"/> by name): no table is scanned and no name compared while a match runs.
/// </remarks>
public static class AnimationConfig
{
    // Multiples of π as the nearest single-precision values.
    private const float Pi = 3.1415927f;
    private const float HalfPi = 1.5707964f;
    private const float QuarterPi = 0.7853982f;
    private const float ThreeQuarterPi = 2.3561945f;
    private const float TwoFifthPi = 1.2566371f;
    private const float ThreeFifthPi = 1.8849556f;
    private const float FourFifthPi = 2.5132742f;
    private const float ThirdPi = 1.0471976f;
    private const float SixthPi = 0.5235988f;
    private const float NinthPi = 0.34906584f;
    private const float TwelfthPi = 0.2617994f;

    /// <summary>Turns on the spot; the repeated windows of rows 5 and 7 make them reachable by name only.</summary>
    public static readonly TurnAnimationData[] turnAnimationConfig =
    {
        new("X_J002", MoveType.TURN_RIGHT_90, 0f, 0f, -QuarterPi, 0f, -HalfPi, -ThreeQuarterPi, -TwoFifthPi),
        new("X_J002_1", MoveType.TURN_RIGHT_90, 0f, 0f, -Pi, -QuarterPi, -HalfPi, -ThreeQuarterPi, -TwoFifthPi),
        new("X_J003", MoveType.TURN_LEFT_90, 0f, 0f, 0f, QuarterPi, HalfPi, ThirdPi, ThreeQuarterPi),
        new("X_J003_1", MoveType.TURN_LEFT_90, 0f, 0f, QuarterPi, Pi, HalfPi, ThirdPi, ThreeQuarterPi),
        new("X_J004", MoveType.TURN_RIGHT_180, 0f, 0f, -Pi, Pi, -Pi, -Pi, -ThreeQuarterPi),
        new("X_J004_1", MoveType.TURN_RIGHT_180, 0f, 0f, -Pi, Pi, -Pi, -Pi, -ThreeQuarterPi),
        new("X_J005", MoveType.TURN_LEFT_180, 0f, 0f, -Pi, Pi, Pi, ThreeQuarterPi, Pi),
        new("X_J005_1", MoveType.TURN_LEFT_180, 0f, 0f, -Pi, Pi, Pi, ThreeQuarterPi, Pi),
    };

    /// <summary>Runs and shuffles by direction and speed band; the backward rows wrap through ±π.</summary>
    public static readonly TurnAnimationData[] nonTurnAnimationConfig =
    {
        new("X_J001", MoveType.NON_TURN_FORWARD, 4f, 5f, -QuarterPi, QuarterPi),
        new("X_J001_1", MoveType.NON_TURN_FORWARD, 7.5f, 9f, -QuarterPi, QuarterPi),
        new("X_J001_2", MoveType.NON_TURN_FORWARD, 3f, 4f, -QuarterPi, QuarterPi),
        new("X_J001_3", MoveType.NON_TURN_FORWARD, 9f, 10f, -QuarterPi, QuarterPi),
        new("X_J001_4", MoveType.NON_TURN_FORWARD, 5f, 6f, -QuarterPi, QuarterPi),
        new("X_J001_5", MoveType.NON_TURN_FORWARD, 6.5f, 8f, -QuarterPi, QuarterPi),
        new("X_J001_6", MoveType.NON_TURN_FORWARD, 7.5f, 9f, -QuarterPi, QuarterPi),
        new("X_J001_7", MoveType.NON_TURN_FORWARD, 5f, 6.5f, -QuarterPi, QuarterPi),
        new("X_J001_8", MoveType.NON_TURN_FORWARD, 8f, 9f, -QuarterPi, QuarterPi),
        new("X_J006", MoveType.NON_TURN_RIGHT, 1f, 2.5f, -ThreeQuarterPi, -QuarterPi),
        new("X_J006_1", MoveType.NON_TURN_RIGHT, 2f, 4f, -ThreeQuarterPi, -QuarterPi),
        new("X_J006_2", MoveType.NON_TURN_RIGHT, 4f, 5f, -HalfPi, -QuarterPi),
        new("X_J006_3", MoveType.NON_TURN_RIGHT, 2.5f, 4f, -ThreeQuarterPi, -QuarterPi),
        new("X_J006_4", MoveType.NON_TURN_RIGHT, 4f, 5f, -HalfPi, -QuarterPi),
        new("X_J007", MoveType.NON_TURN_LEFT, 1f, 2.5f, QuarterPi, ThreeQuarterPi),
        new("X_J007_1", MoveType.NON_TURN_LEFT, 2f, 4f, QuarterPi, ThreeQuarterPi),
        new("X_J007_2", MoveType.NON_TURN_LEFT, 4f, 5f, QuarterPi, HalfPi),
        new("X_J007_3", MoveType.NON_TURN_LEFT, 2.5f, 4f, QuarterPi, ThreeQuarterPi),
        new("X_J007_4", MoveType.NON_TURN_LEFT, 4f, 5f, QuarterPi, HalfPi),
        new("X_J008", MoveType.NON_TURN_RIGHT, 2f, 4f, -ThreeFifthPi, -TwoFifthPi),
        new("X_J008_1", MoveType.NON_TURN_RIGHT, 3f, 4.5f, -ThreeFifthPi, -TwoFifthPi),
        new("X_J008_2", MoveType.NON_TURN_RIGHT, 3.5f, 5.5f, -ThreeFifthPi, -TwoFifthPi),
        new("X_J009", MoveType.NON_TURN_LEFT, 2f, 4f, TwoFifthPi, ThreeFifthPi),
        new("X_J009_1", MoveType.NON_TURN_LEFT, 3f, 4.5f, TwoFifthPi, ThreeFifthPi),
        new("X_J009_2", MoveType.NON_TURN_LEFT, 3.5f, 5.5f, TwoFifthPi, ThreeFifthPi),
        new("X_J010", MoveType.NON_TURN_BACKWARD_RIGHT_135, 2f, 3.5f, -FourFifthPi, -ThreeFifthPi),
        new("X_J010_1", MoveType.NON_TURN_BACKWARD_RIGHT_135, 1.5f, 3f, -FourFifthPi, -ThreeFifthPi),
        new("X_J010_2", MoveType.NON_TURN_BACKWARD_RIGHT_135, 3f, 4.5f, -FourFifthPi, -ThreeFifthPi),
        new("X_J010_3", MoveType.NON_TURN_BACKWARD_RIGHT_135, 4f, 5.5f, -FourFifthPi, -ThreeFifthPi),
        new("X_J011", MoveType.NON_TURN_BACKWARD_LEFT_135, 2f, 3.5f, ThreeFifthPi, FourFifthPi),
        new("X_J011_1", MoveType.NON_TURN_BACKWARD_LEFT_135, 1.5f, 3f, ThreeFifthPi, FourFifthPi),
        new("X_J011_2", MoveType.NON_TURN_BACKWARD_LEFT_135, 3f, 4.5f, ThreeFifthPi, FourFifthPi),
        new("X_J011_3", MoveType.NON_TURN_BACKWARD_LEFT_135, 4f, 5.5f, ThreeFifthPi, FourFifthPi),
        new("X_J017", MoveType.NON_TURN_BACKWARD_180, 1f, 2.5f, ThreeQuarterPi, -ThreeQuarterPi),
        new("X_J018", MoveType.NON_TURN_BACKWARD_180, 3f, 4f, ThreeQuarterPi, -ThreeQuarterPi),
        new("X_J019", MoveType.NON_TURN_BACKWARD_180, 3.5f, 5.5f, ThreeQuarterPi, -ThreeQuarterPi),
        new("X_J036", MoveType.NON_TURN_BACKWARD_180, 1f, 2f, ThreeQuarterPi, -ThreeQuarterPi),
        new("X_J039", MoveType.NON_TURN_BACKWARD_180, 2.5f, 4f, ThreeQuarterPi, -ThreeQuarterPi),
        new("X_J040", MoveType.NON_TURN_FORWARD, 2f, 3f, -QuarterPi, QuarterPi),
        new("X_J041", MoveType.NON_TURN_FORWARD, 1f, 2f, -QuarterPi, QuarterPi),
        new("X_J042", MoveType.NON_TURN_RIGHT, 2f, 4f, -ThreeFifthPi, -TwoFifthPi),
        new("X_J042_1", MoveType.NON_TURN_LEFT, 2f, 4f, TwoFifthPi, ThreeFifthPi),
        new("X_J043", MoveType.NON_TURN_LEFT, 3f, 4f, QuarterPi, HalfPi),
        new("X_J043_1", MoveType.NON_TURN_RIGHT, 3f, 4f, -HalfPi, -QuarterPi),
        new("X_J044", MoveType.NON_TURN_RIGHT, 4f, 5f, -HalfPi, -QuarterPi),
        new("X_J044_1", MoveType.NON_TURN_LEFT, 4f, 5f, QuarterPi, HalfPi),
    };

    /// <summary>A defender's forward shuffles while he closes down.</summary>
    public static readonly TurnAnimationData[] defenseAnimationConfig =
    {
        new("X_J045", MoveType.NON_TURN_FORWARD, 1f, 2f, -QuarterPi, QuarterPi),
        new("X_J046", MoveType.NON_TURN_FORWARD, 1.5f, 2.5f, -QuarterPi, QuarterPi),
        new("X_J047", MoveType.NON_TURN_FORWARD, 2.5f, 3.5f, -QuarterPi, QuarterPi),
        new("X_J048", MoveType.NON_TURN_FORWARD, 2.5f, 4f, -QuarterPi, QuarterPi),
    };

    public static readonly BreakThroughAnimationData[] breakThroughAnimationConfig =
    {
        new("X_I001", 1f, 9f, -SixthPi, -TwelfthPi, 0.1f, "T_M004"),
        new("X_I001", 1f, 9f, -ThirdPi, -SixthPi, 0.1f, "T_M005"),
        new("X_I001", 1f, 6.25f, -HalfPi, -ThirdPi, 0.1f, "T_M006"),
        new("X_I002", 9f, 25f, 0f, SixthPi, 0.1f, "T_M002"),
        new("X_I002", 9f, 25f, -SixthPi, 0f, 0.1f, "T_M001"),
        new("X_I003", 9f, 25f, 0f, NinthPi, 0.1f, "T_M003"),
        new("X_I003", 9f, 25f, -NinthPi, 0f, 0.1f, "T_M001"),
        new("X_I004", 6.25f, 20.25f, 0f, NinthPi, 0.1f, "T_M004"),
        new("X_I004", 6.25f, 20.25f, -NinthPi, 0f, 0.1f, "T_M006"),
        new("X_I005", 6.25f, 20.25f, -TwelfthPi, 0f, 0.1f, "T_M001"),
        new("X_I005", 6.25f, 20.25f, 0f, TwelfthPi, 0.1f, "T_M002"),
        new("X_I007", 1f, 9f, -ThirdPi, -NinthPi, 0.2f, "T_M002"),
        new("X_I008", 4f, 16f, -NinthPi, 0f, 0.1f, "T_M002"),
        new("X_I008", 4f, 16f, 0f, NinthPi, 0.1f, "T_M003"),
        new("X_I009", 9f, 25f, -NinthPi, 0f, 0.1f, "T_M002"),
        new("X_I009", 9f, 25f, 0f, NinthPi, 0.1f, "T_M001"),
        new("X_I010", 6.25f, 20.25f, 0f, 0f, 0.1f, "T_M004"),
        new("X_I010", 6.25f, 20.25f, -SixthPi, 0f, 0.1f, "T_M005"),
    };

    /// <summary>Zones of the attacked half and the facings (degrees) a break-through may have in each.</summary>
    public static readonly BreakThroughDirectionData[] breakThroughDirectionConfig =
    {
        new(-37f, -20f, 0f, 55f, -90f, 0f),
        new(20f, 37f, 0f, 55f, 0f, 90f),
        new(-20f, 20f, 0f, 45f, -45f, 45f),
        new(-20f, -9f, 45f, 50f, -90f, -45f),
        new(9f, 20f, 45f, 50f, 45f, 90f),
        new(-20f, -9f, 50f, 55f, -135f, -90f),
        new(-9f, 20f, 50f, 55f, 90f, 135f),
    };

    /// <summary>How fast a receiver can run at an unsigned angle from his facing; the first row holding the angle counts.</summary>
    public static readonly MaxSpeedData[] maxSpeedDatas =
    {
        new(0f, QuarterPi, 8f),
        new(QuarterPi, ThreeFifthPi, 6f),
        new(ThreeFifthPi, ThreeQuarterPi, 3.5f),
        new(ThreeQuarterPi, Pi, 4.5f),
    };

    /// <summary>Speed of a lead pass by flight type.</summary>
    public static readonly Dictionary<FlyType, float> passTypeData0 = new() { [FlyType.Ground] = 20f, [FlyType.High] = 28f };

    /// <summary>Top speed of a pass planned to an opponent's interception point, by flight type.</summary>
    public static readonly Dictionary<FlyType, float> passTypeData1 = new() { [FlyType.Ground] = 25f, [FlyType.High] = 30f };

    // The rows by the windows the lookups test: turns by toward and move angle, turns by toward angle alone,
    // runs and shuffles by move angle and speed.
    private static readonly WindowGrid<TurnAnimationData> turnsByAngles =
        new(turnAnimationConfig, r => (r.towardAngleMin, r.towardAngleMax), r => (r.moveAngleMin, r.moveAngleMax));
    private static readonly WindowGrid<TurnAnimationData> turnsByToward =
        new(turnAnimationConfig, r => (r.towardAngleMin, r.towardAngleMax), null);
    private static readonly WindowGrid<TurnAnimationData> runsByAngleAndSpeed =
        new(nonTurnAnimationConfig, r => (r.moveAngleMin, r.moveAngleMax), r => (r.speedMin, r.speedMax));
    // A defender's runs: the defence rows that fit, else the runs and shuffles that do.
    private static readonly WindowGrid<TurnAnimationData> defenceThenRunsByAngleAndSpeed =
        new(defenseAnimationConfig, nonTurnAnimationConfig, r => (r.moveAngleMin, r.moveAngleMax), r => (r.speedMin, r.speedMax));
    private static readonly WindowGrid<TurnAnimationData> runsBySpeed =
        new(nonTurnAnimationConfig, r => (r.speedMin, r.speedMax), null);
    // Runs and shuffles by their move window as the nearest-band pick tests it, wrapping through ±π.
    private static readonly WindowGrid<TurnAnimationData> runsByWrappingAngle =
        new(nonTurnAnimationConfig, r => Animations.angleRangeKeys(r.moveAngleMin, r.moveAngleMax));
    // The nearest-band picks take the first row of the least distance, so a later row with the very same band
    // as an earlier one never wins (for a number: a distance that is not one makes every row win in turn).
    private static readonly WindowGrid<TurnAnimationData> runsBySpeedOneByMoveWindow =
        runsBySpeed.WithoutLaterAlike((a, b) => sameBits(a.moveAngleMin, b.moveAngleMin) && sameBits(a.moveAngleMax, b.moveAngleMax));
    private static readonly WindowGrid<TurnAnimationData> runsByWrappingAngleOneBySpeedBand =
        runsByWrappingAngle.WithoutLaterAlike((a, b) => sameBits(a.speedMin, b.speedMin) && sameBits(a.speedMax, b.speedMax));

    // Per speed cell of the runs and of the defender's runs, the cell of the speed among the runs by speed alone:
    // the nearest-band pick by angle reads it from the speed cell the exact lookup has found.
    private static readonly int[] runSpeedCellBySpeedOnly = runsByAngleAndSpeed.CellsOfYAlongXOf(runsBySpeed);
    private static readonly int[] defenceThenRunSpeedCellBySpeedOnly = defenceThenRunsByAngleAndSpeed.CellsOfYAlongXOf(runsBySpeed);

    // The angle axes of the grids above, for angles held as cosines.
    private static readonly AngleAxis turnTowardAxis = new(turnsByAngles.XCuts);
    private static readonly AngleAxis turnMoveAxis = new(turnsByAngles.YCuts);
    // Where the cells' slots and the turns' angles begin in turnAxes, and the number of move-angle cells of a toward cell.
    private const int TurnCellsAt = 2 * AngleAxis.Length;
    private static readonly int turnMoveCells = turnsByAngles.YCuts.Length + 1;
    private static readonly int turnAnglesAt = TurnCellsAt + (turnsByAngles.XCuts.Length + 1) * turnMoveCells;

    private static int[] TurnTableOf(AngleAxis toward, AngleAxis move, WindowGrid<TurnAnimationData> grid)
    {
        int towardCells = grid.XCuts.Length + 1, moveCells = grid.YCuts.Length + 1;
        int anglesAt = TurnCellsAt + towardCells * moveCells;
        var table = new int[anglesAt + turnAnimationConfig.Length];
        toward.CopyTo(table, 0);
        move.CopyTo(table, AngleAxis.Length);
        for (int cx = 0; cx < towardCells; cx++)
            for (int cy = 0; cy < moveCells; cy++)
            {
                var first = grid.HeadAtCells(cx, cy).First;
                // The turn rows take the first slots (KeyedClipNames), so each has its angle at its slot.
                if (first is not null && (uint)first.slot >= (uint)turnAnimationConfig.Length)
                    throw new InvalidOperationException("a turn row outside the turns' slots: " + first.name);
                table[TurnCellsAt + cx * moveCells + cy] = first?.slot ?? -1;
            }
        foreach (var r in turnAnimationConfig)
        {
            if ((uint)r.slot >= (uint)turnAnimationConfig.Length)
                throw new InvalidOperationException("a turn row outside the turns' slots: " + r.name);
            table[anglesAt + r.slot] = BitConverter.SingleToInt32Bits(r.angle);
        }
        return table;
    }

    // Per toward-angle cell of the turns, whether no turn fits it whatever the move angle: then the move angle's
    // cell need not be found. Held as the bits of a number, which the compiled lookup reads as a constant.
    private static readonly uint noTurnAtToward = BitsOf(turnsByAngles.EmptyRows());

    private static uint BitsOf(bool[] flags)
    {
        if (flags.Length > 32)
            throw new InvalidOperationException("more than 32 cells to hold as bits");
        uint bits = 0;
        for (int i = 0; i < flags.Length; i++)
            if (flags[i])
                bits |= 1u << i;
        return bits;
    }
    private static readonly AngleAxis turnTowardOnlyAxis = new(turnsByToward.XCuts);
    private static readonly AngleAxis runAngleAxis = new(runsByAngleAndSpeed.XCuts);
    private static readonly AngleAxis defenceThenRunAngleAxis = new(defenceThenRunsByAngleAndSpeed.XCuts);
    private static readonly AngleAxis wrappingRunAngleAxis = new(runsByWrappingAngleOneBySpeedBand.XCuts);

    private static bool sameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>The names the locomotion pushes by name: every turn and run row, the accelerate and the brake.</summary>
    internal static readonly string[] KeyedClipNames = BuildKeyedClipNames();

    /// <summary>Gives the turn, run and shuffle rows their keys, in the order of <see cref="KeyedClipNames"/>.</summary>
    private static readonly int rowKeyCount = BuildRowKeys();

    /// <summary>The key of the accelerate into a run.</summary>
    internal static readonly ClipKey AccelerateKey = new("M_D001", GetTurnAnimationConfig("M_D001"), Array.IndexOf(KeyedClipNames, "M_D001"));

    /// <summary>The key of the brake out of a fast run.</summary>
    internal static readonly ClipKey DecelerateKey = new("M_D002", GetTurnAnimationConfig("M_D002"), Array.IndexOf(KeyedClipNames, "M_D002"));

    /// <summary>The slots of the accelerate and the brake among <see cref="KeyedClipNames"/>.</summary>
    internal static readonly int AccelerateSlot = AccelerateKey.slot;
    internal static readonly int DecelerateSlot = DecelerateKey.slot;

    // Per slot, the row of that name (none for the accelerate and the brake) and the name's key.
    private static readonly TurnAnimationData?[] rowsBySlot = BuildRowsBySlot();
    private static readonly ClipKey[] keysBySlot = BuildKeysBySlot();

    // The turns' angle axes in one array, the toward axis first: every move asks the toward axis, and its reads wait on
    // nothing but the array's place. After them, per pair of cells (toward, then move), the slot of the first turn that
    // fits both (-1 for none), then per turn slot the bits of its angle: the turn a move finds is read from this array
    // alone. Made once the rows have their slots.
    private static readonly int[] turnAxes = TurnTableOf(turnTowardAxis, turnMoveAxis, turnsByAngles);

    /// <summary>Per slot of <see cref="KeyedClipNames"/>, what the locomotion reads of its row and key.</summary>
    internal static readonly RunRow[] runRows = BuildRunRows();

    // The run lookups for angles held as cosines, each in one array, their rows as slots, with the rows of the
    // nearest-band picks: by angle among the rows of the speed's band, by speed among the rows whose window holds the angle.
    private static readonly int[] runTable = RunTableOf(runAngleAxis, runsByAngleAndSpeed, runSpeedCellBySpeedOnly);
    private static readonly int[] defenceThenRunTable = RunTableOf(defenceThenRunAngleAxis, defenceThenRunsByAngleAndSpeed, defenceThenRunSpeedCellBySpeedOnly);

    private static int[] RunTableOf(AngleAxis axis, WindowGrid<TurnAnimationData> grid, int[] speedCellBySpeedOnly)
    {
        var byAngleCell = new TurnAnimationData[runsByWrappingAngleOneBySpeedBand.CellCount][];
        for (int cx = 0; cx < byAngleCell.Length; cx++)
            byAngleCell[cx] = runsByWrappingAngleOneBySpeedBand.AtCells(cx, 0);
        return RunTable.Build(axis, grid, r => r.slot,
            cy => runsBySpeedOneByMoveWindow.AtCells(speedCellBySpeedOnly[cy], 0), r => (r.moveAngleMin, r.moveAngleMax),
            wrappingRunAngleAxis, byAngleCell, r => (r.speedMin, r.speedMax));
    }

    private static TurnAnimationData?[] BuildRowsBySlot()
    {
        var rows = new TurnAnimationData?[KeyedClipNames.Length];
        foreach (var table in new[] { turnAnimationConfig, nonTurnAnimationConfig, defenseAnimationConfig })
            foreach (var r in table)
                rows[r.slot] = r;
        return rows;
    }

    private static ClipKey[] BuildKeysBySlot()
    {
        var keys = new ClipKey[KeyedClipNames.Length];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = rowsBySlot[i]?.key ?? (i == AccelerateSlot ? AccelerateKey : i == DecelerateSlot ? DecelerateKey
                : throw new InvalidOperationException("a keyed name of no row: " + KeyedClipNames[i]));
        return keys;
    }

    private static RunRow[] BuildRunRows()
    {
        var rows = new RunRow[KeyedClipNames.Length];
        for (int i = 0; i < rows.Length; i++)
            rows[i] = rowsBySlot[i] is { } r ? RunRow.Of(r) : RunRow.Of(keysBySlot[i]);
        return rows;
    }

    private static string[] BuildKeyedClipNames()
    {
        var names = new List<string>();
        foreach (var r in turnAnimationConfig) names.Add(r.name);
        foreach (var r in nonTurnAnimationConfig) names.Add(r.name);
        foreach (var r in defenseAnimationConfig) names.Add(r.name);
        names.Add("M_D001");
        names.Add("M_D002");
        return names.ToArray();
    }

    private static int BuildRowKeys()
    {
        int slot = 0;
        foreach (var table in new[] { turnAnimationConfig, nonTurnAnimationConfig, defenseAnimationConfig })
            foreach (var r in table)
            {
                r.slot = slot;
                r.key = new ClipKey(r.name, GetTurnAnimationConfig(r.name), slot++);
            }
        return slot;
    }

    /// <summary>The key of a row's clip name.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ClipKey KeyOf(TurnAnimationData row) => row.key ?? NoKey(row);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ClipKey NoKey(TurnAnimationData row) => throw new ArgumentException("a row of no locomotion table: " + row.name);

    /// <summary>The key of a clip's name, made at its first use and kept on the clip.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ClipKey KeyOf(RawData clip)
    {
        var key = clip.nameKey;
        // A clip renamed since its key was made gets a new one (names are compared by reference only).
        return key is not null && ReferenceEquals(key.name, clip.name) ? key : NewKeyOf(clip);
    }

    /// <summary>The key of the name of the clip the record plays, kept on the record once asked for: a clip is renamed
    /// only when no record plays it, so the key asked of the clip again would be this one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ClipKey KeyOf(Animation record) => record.clipKey ?? (record.clipKey = KeyOf(record.animationInfo));

    /// <summary>What the locomotion reads of the key of the clip the record plays (<see cref="KeyOf(Animation)"/>), kept
    /// on the record once asked for.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ref readonly RunRow RowOf(Animation record)
    {
        if (!record.clipRowKnown)
            KeepRowOf(record);
        return ref record.clipRow;
    }

    /// <summary>Keeps on a record just pushed what is read of the key of its clip's name: <paramref name="row"/>, which
    /// must be <see cref="RunRow.Of(ClipKey)"/> of that key or the entry of <see cref="runRows"/> at its slot (the
    /// locomotion, which pushed the clip by name, has it at hand).</summary>
    internal static void KeepRow(Animation record, in RunRow row)
    {
        record.clipRow = row;
        record.clipRowKnown = true;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void KeepRowOf(Animation record) => KeepRow(record, RunRow.Of(KeyOf(record)));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ClipKey NewKeyOf(RawData clip) =>
        clip.nameKey = new ClipKey(clip.name, GetTurnAnimationConfig(clip.name), -1);

    /// <summary>The first turn whose toward and move windows hold the two angles (inclusive, tolerant, no wrapping).</summary>
    public static TurnAnimationData? GetTurnAnimationConfig(float towardAngle, float moveAngle)
    {
        var rows = turnsByAngles.At(towardAngle, moveAngle);
        return rows.Length > 0 ? rows[0] : null;
    }

    /// <summary><see cref="GetTurnAnimationConfig(float, float)"/> of the two angles, mostly without their values.</summary>
    public static TurnAnimationData? GetTurnAnimationConfig(SignedAngle towardAngle, SignedAngle moveAngle)
    {
        int slot = GetTurnSlot(towardAngle, moveAngle, out _);
        return slot < 0 ? null : rowsBySlot[slot];
    }

    /// <summary>The slot (<see cref="KeyedClipNames"/>, <see cref="runRows"/>) of the turn <see cref="GetTurnAnimationConfig(SignedAngle, SignedAngle)"/>
    /// finds, with its angle; -1 and 0 for none. Found without reaching the row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int GetTurnSlot(SignedAngle towardAngle, SignedAngle moveAngle, out float angle)
    {
        if (!towardAngle.IsNumber || !moveAngle.IsNumber)
            return TurnSlotOf(GetTurnAnimationConfig(towardAngle.Value, moveAngle.Value), out angle);
        ref int table = ref MemoryMarshal.GetArrayDataReference(turnAxes);
        int cx = AngleAxis.CellOf(ref table, towardAngle);
        if (((noTurnAtToward >> cx) & 1u) != 0)
        {
            angle = 0f;
            return -1;
        }
        int cy = AngleAxis.CellOf(ref Unsafe.Add(ref table, AngleAxis.Length), moveAngle);
        int slot = Unsafe.Add(ref table, TurnCellsAt + cx * turnMoveCells + cy);
        angle = slot < 0 ? 0f : BitConverter.Int32BitsToSingle(Unsafe.Add(ref table, turnAnglesAt + slot));
        return slot;
    }

    private static int TurnSlotOf(TurnAnimationData? row, out float angle)
    {
        angle = row?.angle ?? 0f;
        return row?.slot ?? -1;
    }

    /// <summary>The row of that clip: turns first, then runs; null when neither table has it.</summary>
    public static TurnAnimationData? GetTurnAnimationConfig(string? name)
    {
        if (name is null)
            return null;
        foreach (var r in turnAnimationConfig)
            if (r.name == name)
                return r;
        foreach (var r in nonTurnAnimationConfig)
            if (r.name == name)
                return r;
        return null;
    }

    /// <summary>The first turn whose toward window holds the angle.</summary>
    public static TurnAnimationData? GetTowardTurnAnimationConfig(float towardAngle)
    {
        var rows = turnsByToward.At(towardAngle);
        return rows.Length > 0 ? rows[0] : null;
    }

    /// <summary><see cref="GetTowardTurnAnimationConfig(float)"/> of the angle, without its value.</summary>
    public static TurnAnimationData? GetTowardTurnAnimationConfig(SignedAngle towardAngle)
    {
        if (!towardAngle.IsNumber)
            return GetTowardTurnAnimationConfig(towardAngle.Value);
        return turnsByToward.HeadAtCells(turnTowardOnlyAxis.CellOf(towardAngle), 0).First;
    }

    /// <summary>
    /// A run or shuffle for the move angle and speed: one drawn among the rows that fit both exactly (defence rows
    /// first for a defender), else the nearest row by what the priority favours; null when none qualifies.
    /// </summary>
    public static TurnAnimationData? GetNoTurnAnimationConfig(float angle, float speed, MovePriority priority, bool isDefend)
    {
        var exact = isDefend ? defenceThenRunsByAngleAndSpeed.At(angle, speed) : runsByAngleAndSpeed.At(angle, speed);
        if (exact.Length > 0)
            return exact[ZMath.randomInt(exact.Length, 0)];
        return nearestRun(angle, speed, priority);
    }

    /// <summary><see cref="GetNoTurnAnimationConfig(float, float, MovePriority, bool)"/> of the angle, its value worked out only for a nearest-band pick.</summary>
    public static TurnAnimationData? GetNoTurnAnimationConfig(SignedAngle angle, float speed, MovePriority priority, bool isDefend)
    {
        int slot = GetNoTurnSlot(angle, speed, priority, isDefend, ZMath.random0);
        return slot < 0 ? null : rowsBySlot[slot];
    }

    /// <summary>The slot (<see cref="KeyedClipNames"/>, <see cref="runRows"/>) of the row <see cref="GetNoTurnAnimationConfig(SignedAngle, float, MovePriority, bool)"/>
    /// gives; -1 for none. An exact fit is found and drawn without reaching a row. The draw is made from the given
    /// generator, the thread's one as its caller holds it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int GetNoTurnSlot(SignedAngle angle, float speed, MovePriority priority, bool isDefend, Vantor.Share.Random generator)
    {
        if (angle.IsNumber && !float.IsNaN(speed))
        {
            var table = isDefend ? defenceThenRunTable : runTable;
            // The packed cell says how many rows fit and which comes first; the later rows' slots follow elsewhere.
            uint cell = RunTable.CellOf(table, angle, speed, out int speedCell);
            int count = RunTable.Count(cell);
            if (count > 0)
            {
                // The draw among a single row is made, since it moves the generator on, but any value of it (in
                // [0, 1)) picks the row, so the value is not turned into an index.
                if (count == 1)
                {
                    generator.skip();
                    return RunTable.First(cell);
                }
                int pick = ZMath.randomInt(generator, count, 0);
                return pick == 0 ? RunTable.First(cell) : RunTable.SlotAt(table, cell, pick);
            }
            // No row fits both exactly: the nearest row by what the priority favours, from the same table.
            return RunTable.NearestSlot(table, speedCell, angle, speed, priority);
        }
        return SlotOf(nearestRun(angle.Value, speed, priority));
    }

    private static int SlotOf(TurnAnimationData? row) => row?.slot ?? -1;

    // No row fits both exactly: the nearest row by what the priority favours.
    private static TurnAnimationData? nearestRun(float angle, float speed, MovePriority priority)
    {
        TurnAnimationData? best = null;
        float bestMetric = 3.4028235e38f;
        if (priority == MovePriority.speed)
        {
            // The nearest by angle among the rows whose speed band holds the speed.
            var rows = float.IsNaN(angle) ? runsBySpeed.At(speed) : runsBySpeedOneByMoveWindow.At(speed);
            for (int i = 0; i < rows.Length; i++)
            {
                var r = rows[i];
                float metric = MathF.Min(MathF.Abs(r.moveAngleMin - angle), MathF.Abs(r.moveAngleMax - angle));
                if (ZMath.cmpf(metric, bestMetric) < 0)
                {
                    bestMetric = metric;
                    best = r;
                }
            }
            return best;
        }
        // The nearest by speed among the rows whose move window (wrapping) holds the angle.
        return nearestBySpeed(float.IsNaN(speed) ? runsByWrappingAngle.At(angle) : runsByWrappingAngleOneBySpeedBand.At(angle), speed);
    }

    // The first of the rows whose speed band comes nearest the speed; null for none.
    private static TurnAnimationData? nearestBySpeed(TurnAnimationData[] holding, float speed)
    {
        TurnAnimationData? best = null;
        float bestMetric = 3.4028235e38f;
        for (int i = 0; i < holding.Length; i++)
        {
            var r = holding[i];
            float metric = MathF.Min(MathF.Abs(r.speedMin - speed), MathF.Abs(r.speedMax - speed));
            if (ZMath.cmpf(metric, bestMetric) < 0)
            {
                bestMetric = metric;
                best = r;
            }
        }
        return best;
    }

    /// <summary>One skill drawn by its probability (one draw of 0 to 0.99 against the running sum); null when the sum stays below the draw.</summary>
    public static WeightProbability? random(List<WeightProbability>? list)
    {
        float r = ZMath.random(0, 1);
        if (list is null)
            return null;
        float sum = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            sum += list[i].probability;
            if (ZMath.cmpf(r, sum) <= 0)
                return list[i];
        }
        return null;
    }

    /// <summary>The candidate of highest weight; the first of equal weights wins; null for an empty list.</summary>
    public static T? max<T>(List<T>? list) where T : CandidateBase
    {
        T? best = null;
        float bestWeight = -3.4028235e38f;
        if (list is null)
            return null;
        for (int i = 0; i < list.Count; i++)
            if (ZMath.cmpf(list[i].weight, bestWeight) > 0)
            {
                bestWeight = list[i].weight;
                best = list[i];
            }
        return best;
    }

    /// <summary>One candidate drawn by its share of the total weight (one draw, also for an empty list, which gives null).</summary>
    public static T? weightedRandom<T>(List<T>? list) where T : CandidateBase => weightedRandom(list, list?.Count ?? 0);

    private static T? weightedRandom<T>(List<T>? list, int count) where T : CandidateBase
    {
        float total = 0f;
        for (int i = 0; i < count; i++)
            total += list![i].weight;
        float r = ZMath.random(0, 1);
        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            sum += list![i].weight / total;
            if (ZMath.cmpf(r, sum) <= 0)
                return list[i];
        }
        return null;
    }

    // Candidates of the player pick, reused: a match's set pieces ask for one player at a time on its thread.
    [ThreadStatic]
    private static List<CandidateAthlete>? threadAthleteCandidates;

    /// <summary>
    /// One player drawn by weight: a player on the emphasised side weighs <see cref="FormationConfig.AttackEmphasisDetailWeight"/>,
    /// the others 1; null, without a draw, for no players.
    /// </summary>
    public static Player? playerWeightedRandom(int attackEmphasisDetail, List<Player>? players)
    {
        if (players is null || players.Count == 0)
            return null;
        var athleteCandidates = threadAthleteCandidates ??= new List<CandidateAthlete>(11);
        while (athleteCandidates.Count < players.Count)
            athleteCandidates.Add(new CandidateAthlete());
        for (int i = 0; i < players.Count; i++)
        {
            var c = athleteCandidates[i];
            c.key = players[i];
            c.weight = FormationConfig.SideAthlete[players[i].role] == attackEmphasisDetail ? FormationConfig.AttackEmphasisDetailWeight : 1f;
        }
        var pick = weightedRandom(athleteCandidates, players.Count)?.key;
        for (int i = 0; i < players.Count; i++)
            athleteCandidates[i].key = null;
        return pick;
    }

    private static bool within(float v, float min, float max) => ZMath.cmpf(v, min) >= 0 && ZMath.cmpf(v, max) <= 0;
}
