/*
 * Answers which pitch regions a formation slot should occupy while its side attacks. AreaTable.Of
 * finds the public static arrays by name through reflection, joining a slot's stem to b, m or f,
 * and files them by position id when the class is initialised. GetArea then looks up slot and
 * stage and turns the regions round for the away side. Renaming or removing an array that
 * AreaTable expects still compiles, but makes that initialisation throw.
 */
namespace Pelko;

/// <summary>Where the player of each formation slot belongs while his side attacks, by stage of the attack: lists of
/// pitch regions, stated for the home side (attacking towards x = 110).</summary>
public class AtkAreaConfig
{
    /// <summary>
    /// An id is column x 10 + row, so 2 is column 0, row 2, in front of the home goal. The repeated
    /// id changes neither the test in Field.IsInArea nor the box in Field.GetRegionMiddlePoint.
    /// </summary>
    public static readonly int[] GKb = { 2, 2 };
    public static readonly int[] GKm = { 2, 2 };
    public static readonly int[] GKf = { 2, 12 };
    public static readonly int[] DLf = { 40, 41 };
    public static readonly int[] DLm = { 30, 31 };
    public static readonly int[] DLb = { 20, 21 };
    public static readonly int[] DRf = { 44, 43 };
    public static readonly int[] DRm = { 34, 33 };
    public static readonly int[] DRb = { 24, 23 };
    public static readonly int[] DCLm = { 21, 22 };
    public static readonly int[] DCLf = { 31, 32 };
    /// <summary>
    /// Four regions forming a block of columns 1 and 2, rows 1 and 2. With a pitch 110 long a
    /// column is about 15.71, so the block spans x from 15.71 to 47.14 and its middle is at 31.43.
    /// </summary>
    public static readonly int[] DCLb = { 11, 12, 21, 22 };
    /// <summary>
    /// Row 2 is the middle row and mirrors onto itself: 22 becomes 42 for the away side, changing
    /// column only.
    /// </summary>
    public static readonly int[] DCm = { 22 };
    public static readonly int[] DCf = { 32 };
    public static readonly int[] DCb = { 12 };
    public static readonly int[] DCRm = { 23, 22 };
    public static readonly int[] DCRf = { 33, 32 };
    public static readonly int[] DCRb = { 13, 12, 23, 22 };
    public static readonly int[] WBLm = { 30, 40 };
    public static readonly int[] WBLf = { 40, 50 };
    public static readonly int[] WBLb = { 20, 30 };
    public static readonly int[] WBRm = { 34, 44 };
    public static readonly int[] WBRf = { 44, 54 };
    public static readonly int[] WBRb = { 24, 34 };
    public static readonly int[] DMLm = { 31, 41 };
    public static readonly int[] DMLf = { 41, 51 };
    public static readonly int[] DMLb = { 21, 31 };
    public static readonly int[] DMCm = { 32, 42 };
    public static readonly int[] DMCf = { 42, 52 };
    public static readonly int[] DMCb = { 22, 32 };
    public static readonly int[] DMRm = { 33, 43 };
    public static readonly int[] DMRf = { 43, 53 };
    public static readonly int[] DMRb = { 23, 33 };
    public static readonly int[] MLm = { 40 };
    public static readonly int[] MLf = { 40, 50, 41, 51 };
    public static readonly int[] MLb = { 30 };
    public static readonly int[] MRm = { 44 };
    public static readonly int[] MRb = { 34 };
    public static readonly int[] MRf = { 43, 53, 44, 54 };
    public static readonly int[] MCLm = { 41 };
    public static readonly int[] MCLf = { 41, 51, 42, 52 };
    public static readonly int[] MCLb = { 31 };
    public static readonly int[] MCm = { 42 };
    public static readonly int[] MCf = { 42, 52 };
    public static readonly int[] MCb = { 32 };
    public static readonly int[] MCRm = { 43 };
    public static readonly int[] MCRf = { 42, 43, 53, 52 };
    public static readonly int[] MCRb = { 33 };
    public static readonly int[] AMLm = { 40, 50 };
    public static readonly int[] AMLf = { 50, 51 };
    public static readonly int[] AMLb = { 30, 40 };
    public static readonly int[] AMRm = { 54, 44 };
    public static readonly int[] AMRf = { 54, 53 };
    public static readonly int[] AMRb = { 44, 34 };
    public static readonly int[] AMCLm = { 41, 51 };
    public static readonly int[] AMCLf = { 51, 52 };
    public static readonly int[] AMCLb = { 31, 41 };
    public static readonly int[] AMCm = { 42, 52 };
    public static readonly int[] AMCf = { 52 };
    public static readonly int[] AMCb = { 32, 42 };
    public static readonly int[] AMCRm = { 43, 53 };
    public static readonly int[] AMCRf = { 52, 53 };
    public static readonly int[] AMCRb = { 33, 43 };
    public static readonly int[] WFLm = { 50 };
    /// <summary>
    /// The slot turns inside here, from row 0 in the two earlier stages to row 1.
    /// </summary>
    public static readonly int[] WFLf = { 51, 61 };
    public static readonly int[] WFLb = { 40 };
    public static readonly int[] WFRm = { 54 };
    public static readonly int[] WFRf = { 53, 63 };
    public static readonly int[] WFRb = { 44 };
    public static readonly int[] STLm = { 51 };
    public static readonly int[] STLf = { 51, 61, 52, 62 };
    public static readonly int[] STLb = { 41 };
    public static readonly int[] STm = { 52 };
    public static readonly int[] STf = { 52, 62 };
    public static readonly int[] STb = { 42 };
    public static readonly int[] STRm = { 53 };
    public static readonly int[] STRf = { 53, 52, 62, 63 };
    public static readonly int[] STRb = { 43 };

    // Position id to its {Background, Middleground, Frontground} areas.
    private static readonly Dictionary<int, int[][]> Areas = AreaTable.Of(typeof(AtkAreaConfig));

    /// <summary>The slot's attack area at a stage (Frontground for Void too); the home side gets the stored array itself,
    /// which callers must not change, the away side a new array of the mirrored regions; null for a slot without an area.</summary>
    public static int[]? GetArea(int posId, Stage stage, bool home)
    {
        // For example, posId 12 at Middleground picks the second array of stem DC, which is DCm.
        int[]? stored = AreaTable.Stored(Areas, posId, stage);
        // Must come before the mirroring, which reads the array's length.
        if (stored == null) return null;
        // DLm {30, 31} stays as it is for the home side and becomes {34, 33} for the away side: 30
        // gives (6 - 3) x 10 + (4 - 0). The result is already in real pitch regions, so a later
        // Field.IsInArea call needs home = true, or the away ids would be mirrored a second time.
        return home ? stored : AreaTable.Mirrored(stored);
    }
}
