namespace Pelko;

/// <summary>The regions of an attack's last pass: where it is played from, where it is received and where the shot
/// follows, by the slots of passer and receiver; stated for a side attacking towards x = 110.</summary>
public class LastStateConfig
{
    /// <summary>Kept for the table's shape; nothing fills or reads it.</summary>
    public readonly Dictionary<string, List<int>[]> config = new();

    // By line kind (lines 1-2, line 5, any other) and lateral slot.
    private static readonly int[][][] PassRegions =
    {
        new[] { new[] { 30, 40, 50, 60 }, new[] { 31, 41 }, new[] { 32, 42 }, new[] { 33, 43 }, new[] { 34, 44, 54, 64 } },
        new[] { new[] { 50, 60 }, new[] { 51, 61 }, new[] { 52, 62 }, new[] { 53, 63 }, new[] { 54, 64 } },
        new[] { new[] { 40, 50, 60 }, new[] { 41, 51 }, new[] { 42, 52 }, new[] { 43, 53 }, new[] { 44, 54, 64 } },
    };

    private static readonly int[][][] ReceiveRegions =
    {
        new[] { new[] { 50, 60 }, new[] { 41, 42 }, new[] { 42 }, new[] { 43, 42 }, new[] { 54, 64 } },
        new[] { new[] { 60, 61 }, new[] { 61, 62 }, new[] { 62 }, new[] { 63, 62 }, new[] { 64, 63 } },
        new[] { new[] { 50 }, new[] { 51 }, new[] { 52 }, new[] { 53 }, new[] { 54 } },
    };

    private static readonly int[][][] ShotRegions =
    {
        new[] { new[] { 51, 61 }, new[] { 51, 52 }, new[] { 52 }, new[] { 53, 52 }, new[] { 53, 63 } },
        new[] { new[] { 61, 62 }, new[] { 61, 62 }, new[] { 62 }, new[] { 63, 62 }, new[] { 63, 62 } },
        new[] { new[] { 51, 61 }, new[] { 51, 52 }, new[] { 52 }, new[] { 53, 52 }, new[] { 53, 63 } },
    };

    /// <summary>Three new lists: the pass regions (by the passer), the receive regions and the shot regions (by the
    /// receiver); a slot outside 0 to 4 leaves that player's lists empty.</summary>
    public List<int>[] GetConfig(int passer, int recver)
    {
        var result = new[] { new List<int>(), new List<int>(), new List<int>() };
        int[] p = Grid.Int2PosId(passer);
        int[] r = Grid.Int2PosId(recver);
        Fill(result[0], PassRegions, p);
        Fill(result[1], ReceiveRegions, r);
        Fill(result[2], ShotRegions, r);
        return result;
    }

    private static void Fill(List<int> into, int[][][] table, int[] pos)
    {
        int slot = pos[1];
        if (slot < 0 || slot > 4) return;
        int kind = pos[0] is 1 or 2 ? 0 : pos[0] == 5 ? 1 : 2;
        into.AddRange(table[kind][slot]);
    }
}
