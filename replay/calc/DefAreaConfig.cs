/*
 * Answers which pitch regions a formation slot should fall back to while its side defends. The
 * arrays are gathered by name when the class is initialised, as AreaTable.Of joins each slot's
 * stem to b, m or f, and GetArea reads them from the resulting table. Since the regions are
 * written for the side defending x = 110, it is the home side that gets a mirrored copy. The
 * arrays must stay public, static and declared above Areas: static initialisers run in textual
 * order, and an array still null when Areas is built makes it throw.
 */
namespace Pelko;

/// <summary>Where the player of each formation slot belongs while his side defends, by stage of the opponent's attack:
/// lists of pitch regions, stated for the away side (defending the goal at x = 110).</summary>
public class DefAreaConfig
{
    /// <summary>
    /// Column 6, row 2 lies in front of the goal at x = 110; mirrored for the home side, 62 becomes
    /// 2.
    /// </summary>
    public static readonly int[] GKb = { 62, 62 };
    public static readonly int[] GKm = { 62, 62 };
    public static readonly int[] GKf = { 62, 62 };
    public static readonly int[] DLf = { 62, 63 };
    public static readonly int[] DLm = { 54, 54, 53, 52 };
    /// <summary>
    /// The left flank has the high rows here because this side faces x = 0. For the home side the
    /// list becomes {20, 10, 21, 22}, which puts the left back in row 0.
    /// </summary>
    public static readonly int[] DLb = { 44, 54, 43, 42 };
    public static readonly int[] DRf = { 62, 61 };
    public static readonly int[] DRm = { 50, 50, 51, 52 };
    public static readonly int[] DRb = { 40, 50, 41, 42 };
    public static readonly int[] DCLm = { 53, 52, 54, 53 };
    public static readonly int[] DCLf = { 62, 62, 63 };
    public static readonly int[] DCLb = { 43, 53, 44, 42 };
    public static readonly int[] DCm = { 52, 52, 51, 53 };
    public static readonly int[] DCf = { 62, 62, 61, 63 };
    public static readonly int[] DCb = { 42, 52, 41, 43 };
    public static readonly int[] DCRm = { 51, 52, 50, 51 };
    public static readonly int[] DCRf = { 62, 62, 61 };
    public static readonly int[] DCRb = { 41, 51, 40, 42 };
    public static readonly int[] WBLm = { 44, 54, 43 };
    public static readonly int[] WBLf = { 54, 54, 52, 64, 63, 62 };
    public static readonly int[] WBLb = { 44, 44, 34, 33, 43 };
    public static readonly int[] WBRm = { 40, 50, 41 };
    public static readonly int[] WBRf = { 50, 50, 52, 60, 61, 62 };
    public static readonly int[] WBRb = { 40, 40, 30, 31, 41 };
    public static readonly int[] DMLm = { 43, 53, 44, 42, 54, 52 };
    public static readonly int[] DMLf = { 62, 63, 54, 52, 64 };
    public static readonly int[] DMLb = { 43, 43, 44, 42 };
    public static readonly int[] DMCm = { 42, 52, 41, 43, 51, 53 };
    /// <summary>
    /// Region 52 is not listed, so Field.IsInArea rejects a point inside it, yet the bounding box
    /// that Field.GetRegionMiddlePoint takes over columns 5 and 6, rows 1 to 3, does cover it. That
    /// box runs from x = 78.57 to 110, with its middle at 94.29.
    /// </summary>
    public static readonly int[] DMCf = { 62, 62, 51, 53, 61, 63 };
    public static readonly int[] DMCb = { 42, 42, 41, 43 };
    public static readonly int[] DMRm = { 41, 51, 40, 42, 50, 52 };
    public static readonly int[] DMRf = { 62, 61, 50, 52, 60 };
    public static readonly int[] DMRb = { 41, 41, 40, 42 };
    public static readonly int[] MLm = { 44, 44, 43, 42 };
    public static readonly int[] MLf = { 54, 53, 52, 64, 63, 62 };
    public static readonly int[] MLb = { 34, 44, 33, 43 };
    public static readonly int[] MRm = { 40, 40, 41, 42 };
    public static readonly int[] MRb = { 30, 40, 31, 41, 60, 61, 62 };
    public static readonly int[] MRf = { 51, 50, 52, 60, 61, 62 };
    public static readonly int[] MCLm = { 43, 43, 42, 44 };
    public static readonly int[] MCLf = { 63, 53, 44, 42, 54, 52, 64, 62 };
    public static readonly int[] MCLb = { 33, 43, 34, 32 };
    public static readonly int[] MCm = { 42, 42, 41, 43 };
    public static readonly int[] MCf = { 62, 52, 51, 53, 61, 63 };
    public static readonly int[] MCb = { 32, 42, 31, 33 };
    public static readonly int[] MCRm = { 41, 41, 42, 40 };
    public static readonly int[] MCRf = { 61, 51, 40, 42, 50, 52, 51, 60, 62 };
    public static readonly int[] MCRb = { 31, 41, 30, 32 };
    public static readonly int[] AMLm = { 34, 44, 43, 42 };
    public static readonly int[] AMLf = { 44, 44, 43, 42 };
    public static readonly int[] AMLb = { 34, 34, 33, 32 };
    public static readonly int[] AMRm = { 30, 40, 41, 42 };
    public static readonly int[] AMRf = { 40, 40, 41, 42 };
    public static readonly int[] AMRb = { 30, 30, 31, 32 };
    public static readonly int[] AMCLm = { 33, 43, 44, 42 };
    public static readonly int[] AMCLf = { 43, 43, 42, 44 };
    public static readonly int[] AMCLb = { 33, 33, 32, 34 };
    public static readonly int[] AMCm = { 32, 42, 41, 43 };
    public static readonly int[] AMCf = { 42, 42, 41, 43 };
    public static readonly int[] AMCb = { 32, 32, 31, 33 };
    public static readonly int[] AMCRm = { 31, 41, 40, 42 };
    public static readonly int[] AMCRf = { 41, 41, 42, 40 };
    public static readonly int[] AMCRb = { 31, 31, 32, 30 };
    public static readonly int[] WFLm = { 34, 34, 33, 32 };
    /// <summary>
    /// With a single distinct region, the middle point is simply the centre of region 34.
    /// </summary>
    public static readonly int[] WFLf = { 34, 34 };
    public static readonly int[] WFLb = { 24, 34, 23, 22 };
    public static readonly int[] WFRm = { 30, 30, 31, 32 };
    public static readonly int[] WFRf = { 30, 30 };
    public static readonly int[] WFRb = { 20, 30, 21, 22 };
    public static readonly int[] STLm = { 33, 33, 23, 22, 32 };
    public static readonly int[] STLf = { 33, 33 };
    public static readonly int[] STLb = { 23, 33, 13, 12, 22 };
    public static readonly int[] STm = { 32, 32, 33, 31 };
    public static readonly int[] STf = { 32, 32 };
    /// <summary>
    /// Spreads over columns 1 to 3, though column 3 contributes only its middle region, 32.
    /// </summary>
    public static readonly int[] STb = { 22, 32, 13, 12, 11, 23, 21 };
    public static readonly int[] STRm = { 31, 31, 21, 22, 32 };
    public static readonly int[] STRf = { 31, 31 };
    public static readonly int[] STRb = { 21, 31, 11, 12, 22 };

    // Position id to its {Background, Middleground, Frontground} areas.
    private static readonly Dictionary<int, int[][]> Areas = AreaTable.Of(typeof(DefAreaConfig));

    /// <summary>The slot's defence area at a stage (Frontground for Void too); the away side gets the stored array
    /// itself, which callers must not change, the home side a new array of the mirrored regions; null for a slot
    /// without an area.</summary>
    public static int[]? GetArea(int posId, Stage stage, bool home)
    {
        // A position id missing from the table, such as 0, gives null here instead of throwing.
        int[]? stored = AreaTable.Stored(Areas, posId, stage);
        // Passes the missing slot on to the caller, as Mirrored cannot take null.
        if (stored == null) return null;
        // The opposite choice to AtkAreaConfig.GetArea, because these lists are written for the
        // away side. For example, DCf {62, 62, 61, 63} reaches the home side as {2, 2, 3, 1},
        // order and repeats kept. Either way the ids are final pitch regions, so Field.IsInArea
        // must be told home = true to take them unmirrored.
        return home ? AreaTable.Mirrored(stored) : stored;
    }
}
