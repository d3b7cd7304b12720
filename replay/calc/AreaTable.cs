using System.Reflection;

namespace Pelko;

/// <summary>What the attack and defence area tables share: the slots they name, the lookup by slot and stage, and
/// the mirroring of a side's regions for the other side.</summary>
internal static class AreaTable
{
    /// <summary>The stem of each slot's fields: "DL" names DLb, DLm and DLf.</summary>
    private static readonly (int PosId, string Stem)[] Stems =
    {
        (2, "GK"), (10, "DL"), (11, "DCL"), (12, "DC"), (13, "DCR"), (14, "DR"),
        (20, "WBL"), (21, "DML"), (22, "DMC"), (23, "DMR"), (24, "WBR"),
        (30, "ML"), (31, "MCL"), (32, "MC"), (33, "MCR"), (34, "MR"),
        (40, "AML"), (41, "AMCL"), (42, "AMC"), (43, "AMCR"), (44, "AMR"),
        (50, "WFL"), (51, "STL"), (52, "ST"), (53, "STR"), (54, "WFR"),
    };

    /// <summary>Slot to its {Background, Middleground, Frontground} areas, read once from a table's fields.</summary>
    public static Dictionary<int, int[][]> Of(Type table)
    {
        var areas = new Dictionary<int, int[][]>();
        foreach ((int posId, string stem) in Stems)
            areas[posId] = new[] { Read(table, stem + "b"), Read(table, stem + "m"), Read(table, stem + "f") };
        return areas;
    }

    private static int[] Read(Type table, string name) =>
        (int[])(table.GetField(name, BindingFlags.Public | BindingFlags.Static)?.GetValue(null)
            ?? throw new InvalidOperationException($"{table.Name} has no area {name}"));

    /// <summary>The stored area of a slot at a stage (Frontground for Void too); null for a slot without one.</summary>
    public static int[]? Stored(Dictionary<int, int[][]> areas, int posId, Stage stage)
    {
        if (!areas.TryGetValue(posId, out int[][]? byStage)) return null;
        return stage switch
        {
            Stage.Background => byStage[0],
            Stage.Middleground => byStage[1],
            _ => byStage[2],
        };
    }

    /// <summary>A new array of the regions mirrored through the centre spot, in the same order.</summary>
    public static int[] Mirrored(int[] stored)
    {
        var mirrored = new int[stored.Length];
        for (int i = 0; i < stored.Length; i++) mirrored[i] = Field.GetReverseId(stored[i]);
        return mirrored;
    }
}
