/*
 * Holds the pitch rectangles and two tables that assign one of them to a formation slot. An
 * instance copies its bounds from the shared table once and is fixed afterwards. The static
 * lookups need no instance: they return a grid number, which the caller turns into a rectangle.
 * The rectangles cover 110 by 75 without gaps, and the numbers in both tables are row indexes into
 * Bounds, so reordering its rows would silently move every slot.
 */
namespace Pelko;

/// <summary>One of the 24 fixed tactical rectangles of the pitch (1 and 22 the penalty areas).</summary>
public class TacticsGrid
{
    // {minX, minY, maxX, maxY} by grid number.
    private static readonly float[,] Bounds =
    {
        { 0f, 0f, 16.5f, 17.5f }, { 0f, 17.5f, 16.5f, 57.5f }, { 0f, 57.5f, 16.5f, 75f },
        { 16.5f, 0f, 36f, 17.5f }, { 16.5f, 17.5f, 36f, 32.5f }, { 36f, 0f, 55f, 17.5f },
        { 36f, 17.5f, 55f, 32.5f }, { 16.5f, 42.5f, 36f, 57.5f }, { 16.5f, 57.5f, 36f, 75f },
        { 36f, 42.5f, 55f, 57.5f }, { 36f, 57.5f, 55f, 75f }, { 16.5f, 32.5f, 55f, 42.5f },
        { 55f, 0f, 74f, 17.5f }, { 55f, 17.5f, 74f, 32.5f }, { 74f, 0f, 93.5f, 17.5f },
        { 74f, 17.5f, 93.5f, 32.5f }, { 55f, 42.5f, 74f, 57.5f }, { 55f, 57.5f, 74f, 75f },
        { 74f, 42.5f, 93.5f, 57.5f }, { 74f, 57.5f, 93.5f, 75f }, { 55f, 32.5f, 93.5f, 42.5f },
        { 93.5f, 0f, 110f, 17.5f }, { 93.5f, 17.5f, 110f, 57.5f }, { 93.5f, 57.5f, 110f, 75f },
    };

    // posId -> {home atk, home def, away atk, away def}.
    private static readonly Dictionary<int, int[]> Support = new()
    {
        [2] = new[] { 1, 1, 22, 22 }, [10] = new[] { 12, 5, 10, 17 }, [11] = new[] { 6, 4, 16, 18 },
        [12] = new[] { 11, 11, 20, 20 }, [13] = new[] { 9, 7, 13, 15 }, [14] = new[] { 17, 10, 5, 12 },
        [20] = new[] { 12, 5, 17, 10 }, [21] = new[] { 13, 6, 9, 16 }, [22] = new[] { 20, 11, 11, 20 },
        [23] = new[] { 16, 9, 6, 13 }, [24] = new[] { 17, 10, 5, 12 },
        [30] = new[] { 14, 12, 8, 10 }, [40] = new[] { 14, 12, 8, 10 }, [50] = new[] { 14, 12, 8, 10 },
        [31] = new[] { 15, 13, 7, 9 }, [41] = new[] { 15, 13, 7, 9 }, [51] = new[] { 15, 13, 7, 9 },
        [32] = new[] { 20, 20, 11, 11 }, [42] = new[] { 20, 20, 11, 11 }, [52] = new[] { 20, 20, 11, 11 },
        [33] = new[] { 18, 16, 4, 6 }, [43] = new[] { 18, 16, 4, 6 }, [53] = new[] { 18, 16, 4, 6 },
        [34] = new[] { 19, 17, 3, 5 }, [44] = new[] { 19, 17, 3, 5 }, [54] = new[] { 19, 17, 3, 5 },
    };

    private static readonly Dictionary<int, int[]> Defend = new()
    {
        [2] = new[] { 1, 1, 22, 22 }, [10] = new[] { 3, 3, 19, 19 }, [11] = new[] { 4, 4, 18, 18 },
        [12] = new[] { 11, 11, 20, 20 }, [13] = new[] { 7, 7, 15, 15 }, [14] = new[] { 8, 8, 14, 14 },
        [20] = new[] { 3, 5, 19, 17 }, [21] = new[] { 4, 6, 18, 16 }, [22] = new[] { 11, 11, 20, 20 },
        [23] = new[] { 7, 9, 15, 13 }, [24] = new[] { 8, 10, 14, 12 },
        [30] = new[] { 5, 5, 17, 17 }, [31] = new[] { 6, 6, 16, 16 }, [32] = new[] { 11, 11, 20, 20 },
        [33] = new[] { 9, 9, 13, 13 }, [34] = new[] { 10, 10, 12, 12 },
        [40] = new[] { 5, 12, 17, 10 }, [50] = new[] { 5, 12, 17, 10 },
        [41] = new[] { 6, 13, 16, 9 }, [51] = new[] { 6, 13, 16, 9 },
        [42] = new[] { 11, 20, 20, 11 }, [52] = new[] { 11, 20, 20, 11 },
        [43] = new[] { 9, 16, 13, 6 }, [53] = new[] { 9, 16, 13, 6 },
        [44] = new[] { 10, 17, 12, 5 }, [54] = new[] { 10, 17, 12, 5 },
    };

    public readonly int id;
    /// <summary>
    /// Neighbours share their edges, so a test that includes both bounds finds a point at X 55 in
    /// two rectangles.
    /// </summary>
    public readonly float minX, minY, maxX, maxY;

    public TacticsGrid(int id)
    {
        this.id = id;
        // A number outside 0 to 23 does not throw: the id is kept and all four bounds stay 0,
        // leaving an empty rectangle at the corner.
        if (id < 0 || id >= Bounds.GetLength(0)) return;
        minX = Bounds[id, 0];
        minY = Bounds[id, 1];
        maxX = Bounds[id, 2];
        maxY = Bounds[id, 3];
    }

    /// <summary>
    /// Slot 11 gives 6 attacking and 4 defending at home, 16 and 18 away.
    /// </summary>
    public static int GetASurportGrid(int posId, bool home, bool atk) => Look(Support, posId, home, atk);

    /// <summary>
    /// Slot 40 gives 5 attacking and 12 defending at home, 17 and 10 away.
    /// </summary>
    public static int GetADefendGrid(int posId, bool home, bool atk) => Look(Defend, posId, home, atk);

    /// <summary>
    /// The side picks the pair and atk the place in it: away and defending is 2 + 1, the last
    /// column. A slot without a row gives 0, which is also the number of a real corner rectangle,
    /// so the result alone does not show that the slot was unknown.
    /// </summary>
    private static int Look(Dictionary<int, int[]> table, int posId, bool home, bool atk) =>
        table.TryGetValue(posId, out int[]? row) ? row[(home ? 0 : 2) + (atk ? 0 : 1)] : 0;
}
