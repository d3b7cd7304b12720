/*
 * Parses zone formulas out of text tables and compares them with the zones FormationConfig builds.
 * A row is cut into cells, Expr and Range turn the cells into functions of the ball position, and
 * Check evaluates those functions beside the real zone at a handful of ball positions. One test
 * reads the table that lists formations in a column of their own; the other reads the two phase
 * tables, where Variant first picks the text that applies to a formation. Both tests also prove
 * that no fielded slot was left out. The tables are test input, so their separators and column
 * order matter to the parser.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Tests.Tables.Formation;

/// <summary>The zone table is written out twice, by phase with its variants and by slot with its formations; both
/// transcriptions are checked row by row against the built table, so they also agree with each other.</summary>
public class FormationZoneTableTests
{
    // Slot | formations | attack centre (x; y) | attack x range | attack y range | defence centre | defence x | defence y | defence size
    private const string BySlot = """
| 0 FL | all | 0.4·bx − 0.004·bx² + 27; 0.5·by − 18 | 10 … 35 | −46 … 3 | 0.25·bx + 21; 0.5·by | −32 … 32 | −30 … 55 | 20 × 20 |
| 1 FC | 7, 8, 9, 10, 11, 12 | 0.4·bx + 9; 0.5·by − 21 | −3.5 … 21.5 | −46 … 0 | 0.25·bx + 7; 0.5·by | −32 … 32 | −30 … 55 | 20 × 20 |
| 1 FC | 14, 17, 18 | 0.4·bx + 13.5; 0.5·by − 21 | 1 … 26 | −46 … 0 | 0.25·bx + 10; 0.5·by | −32 … 32 | −30 … 55 | 20 × 20 |
| 2 FC | all | 0.4·bx; 0.5·by − 21 | −12.5 … 12.5 | −46 … 0 | 0.25·bx; 0.5·by | −32 … 32 | −30 … 55 | 20 × 20 |
| 3 FC | 7, 8, 9, 10, 11, 12 | 0.4·bx − 9; 0.5·by − 21 | −21.5 … 3.5 | −46 … 0 | 0.25·bx − 7; 0.5·by | −32 … 32 | −30 … 55 | 20 × 20 |
| 3 FC | 14, 17, 18 | 0.4·bx − 13.5; 0.5·by − 21 | −26 … −1 | −46 … 0 | 0.25·bx − 10; 0.5·by | −32 … 32 | −30 … 55 | 20 × 20 |
| 4 FR | all | 0.4·bx + 0.004·bx² − 27; 0.5·by − 18 | −35 … −10 | −46 … 3 | 0.25·bx − 21; 0.5·by | −32 … 32 | −30 … 55 | 20 × 20 |
| 5 FL | all | 0.4·bx − 0.004·bx² + 27; 0.5·by − 13 | 10 … 35 | −43 … 9.5 | 0.25·bx + 21; 0.5·by + 5 | −32 … 32 | −20 … 55 | 15 × 30 |
| 6 AMC | 1 | 0.4·bx + 9; 0.5·by − 15 | −3.5 … 21.5 | −43 … 7.5 | 0.25·bx + 7; 0.5·by + 5 | −32 … 32 | −20 … 55 | 20 × 20 |
| 6 AMC | 3 | 0.4·bx + 13.5; 0.5·by − 15 | 1 … 26 | −43 … 7.5 | 0.25·bx + 10; 0.5·by + 5 | −32 … 32 | −20 … 55 | 20 × 20 |
| 7 AMC | all | 0.4·bx; 0.5·by − 15 | −12.5 … 12.5 | −43 … 7.5 | 0.25·bx; 0.5·by + 5 | −32 … 32 | −20 … 55 | 20 × 20 |
| 8 AMC | 1 | 0.4·bx − 9; 0.5·by − 15 | −21.5 … 3.5 | −43 … 7.5 | 0.25·bx − 7; 0.5·by + 5 | −32 … 32 | −20 … 55 | 20 × 20 |
| 8 AMC | 3 | 0.4·bx − 13.5; 0.5·by − 15 | −26 … −1 | −43 … 7.5 | 0.25·bx − 10; 0.5·by + 5 | −32 … 32 | −20 … 55 | 20 × 20 |
| 9 FR | all | 0.4·bx + 0.004·bx² − 27; 0.5·by − 13 | −35 … −10 | −43 … 9.5 | 0.25·bx − 21; 0.5·by + 5 | −32 … 32 | −20 … 55 | 15 × 30 |
| 10 ML | all | 0.4·bx − 0.004·bx² + 27; 0.7·by − 9 | 10 … 35 | −40 … 15 | 0.25·bx + 21; 0.6·by + 15 | −32 … 32 | −10 … 40 | 15 × 30 |
| 11 MC | 1, 3, 4, 5, 6, 7, 8, 9, 12, 13, 14 | 0.4·bx + 9; 0.7·by − 9 | −3.5 … 21.5 | −40 … 15 | 0.25·bx + 7; 0.6·by + 15 | −32 … 32 | −10 … 40 | 20 × 20 |
| 11 MC | 16 | 0.4·bx + 13.5; 0.7·by − 9 | 1 … 26 | −40 … 15 | 0.25·bx + 10; 0.6·by + 15 | −32 … 32 | −10 … 40 | 20 × 20 |
| 12 MC | all | 0.4·bx; 0.7·by − 9 | −12.5 … 12.5 | −40 … 15 | 0.25·bx; 0.6·by + 15 | −32 … 32 | −10 … 40 | 20 × 20 |
| 13 MC | 1, 3, 4, 5, 6, 7, 8, 9, 12, 13, 14 | 0.4·bx − 9; 0.7·by − 9 | −21.5 … 3.5 | −40 … 15 | 0.25·bx − 7; 0.6·by + 15 | −32 … 32 | −10 … 40 | 20 × 20 |
| 13 MC | 16 | 0.4·bx − 13.5; 0.7·by − 9 | −26 … −1 | −40 … 15 | 0.25·bx − 10; 0.6·by + 15 | −32 … 32 | −10 … 40 | 20 × 20 |
| 14 MR | all | 0.4·bx + 0.004·bx² − 27; 0.7·by − 9 | −35 … −10 | −40 … 15 | 0.25·bx − 21; 0.6·by + 15 | −32 … 32 | −10 … 40 | 15 × 30 |
| 15 DL | all | 0.4·bx − 0.004·bx² + 27; −0.4·bx + 0.5·by − 5 | 10 … 35 | −55 … 0.5·by − 5 | 0.25·bx + 21; 0.5·by + 20 | −32 … 32 | 0 … 45 | 15 × 30 |
| 16 DMC | all | 0.4·bx + 9; 0.5·by | −3.5 … 21.5 | −55 … 25 | 0.25·bx + 7; 0.5·by + 20 | −32 … 32 | 0 … 45 | 20 × 20 |
| 17 DMC | all | 0.4·bx; 0.5·by | −12.5 … 12.5 | −55 … 25 | 0.25·bx; 0.5·by + 20 | −32 … 32 | 0 … 45 | 20 × 20 |
| 18 DMC | all | 0.4·bx − 9; 0.5·by | −21.5 … 3.5 | −55 … 25 | 0.25·bx − 7; 0.5·by + 20 | −32 … 32 | 0 … 45 | 20 × 20 |
| 19 DR | all | 0.4·bx + 0.004·bx² − 27; 0.4·bx + 0.5·by − 5 | −35 … −10 | −55 … 0.5·by − 5 | 0.25·bx − 21; 0.5·by + 20 | −32 … 32 | 0 … 45 | 15 × 30 |
| 20 DL | all | 0.4·bx − 0.004·bx² + 27; −0.4·bx + 0.7·by + 5 | 10 … 35 | −55 … 0.5·by + 5 | 0.25·bx + 21; 0.5·by + 25 | −32 … 32 | 10 … 50 | 15 × 30 |
| 21 DC | 1, 6, 7, 12, 17 | 0.4·bx + 13.5; 0.5·by + 10 | 1 … 26 | −5 … 35 | 0.25·bx + 10; 0.5·by + 25 | −32 … 32 | 10 … 50 | 20 × 20 |
| 21 DC | 2, 3, 4, 5, 8, 9, 10, 11, 14, 15, 16, 18 | 0.4·bx + 9; 0.5·by + 10 | −3.5 … 21.5 | −5 … 35 | 0.25·bx + 7; 0.5·by + 25 | −32 … 32 | 10 … 50 | 20 × 20 |
| 22 DC | all | 0.4·bx; 0.5·by + 10 | −12.5 … 12.5 | 0 … 35 | 0.25·bx; 0.5·by + 25 | −32 … 32 | 10 … 50 | 20 × 20 |
| 23 DC | 1, 6, 7, 12, 17 | 0.4·bx − 13.5; 0.5·by + 10 | −26 … −1 | −10 … 35 | 0.25·bx − 10; 0.5·by + 25 | −32 … 32 | 10 … 50 | 20 × 20 |
| 23 DC | 2, 3, 4, 5, 8, 9, 10, 11, 14, 15, 16, 18 | 0.4·bx − 9; 0.5·by + 10 | −21.5 … 3.5 | 0 … 35 | 0.25·bx − 7; 0.5·by + 25 | −32 … 32 | 10 … 50 | 20 × 20 |
| 24 DR | all | 0.4·bx + 0.004·bx² − 27; 0.4·bx + 0.7·by + 5 | −35 … −10 | −55 … 0.5·by + 5 | 0.25·bx − 21; 0.5·by + 25 | −32 … 32 | 10 … 50 | 15 × 30 |
| 25 GK | all | 0.1·bx; 0.1·by + 50 | −3 … 3 | 45 … 54.5 | 0.15·bx; 0.1·by + 50 | −3 … 3 | 45 … 54.5 | 5 × 5 |
""";

    // Slot | name | centre x | centre y | x range | y range  (attack; size 74 × 110)
    private const string Attack = """
| 0 | FL | -0.004·bx² + 0.4·bx + 27 | 0.5·by - 18 | [10, 35] | [-46, 3] |
| 1 | FC | 0.4·bx + 9; 0.4·bx + 13.5 in 14, 17, 18 | 0.5·by - 21 | [-3.5, 21.5]; [1, 26] in 14, 17, 18 | [-46, 0] |
| 2 | FC | 0.4·bx | 0.5·by - 21 | [-12.5, 12.5] | [-46, 0] |
| 3 | FC | 0.4·bx - 9; 0.4·bx - 13.5 in 14, 17, 18 | 0.5·by - 21 | [-21.5, 3.5]; [-26, -1] in 14, 17, 18 | [-46, 0] |
| 4 | FR | 0.004·bx² + 0.4·bx - 27 | 0.5·by - 18 | [-35, -10] | [-46, 3] |
| 5 | FL | -0.004·bx² + 0.4·bx + 27 | 0.5·by - 13 | [10, 35] | [-43, 9.5] |
| 6 | AMC | 0.4·bx + 9; 0.4·bx + 13.5 in 3 | 0.5·by - 15 | [-3.5, 21.5]; [1, 26] in 3 | [-43, 7.5] |
| 7 | AMC | 0.4·bx | 0.5·by - 15 | [-12.5, 12.5] | [-43, 7.5] |
| 8 | AMC | 0.4·bx - 9; 0.4·bx - 13.5 in 3 | 0.5·by - 15 | [-21.5, 3.5]; [-26, -1] in 3 | [-43, 7.5] |
| 9 | FR | 0.004·bx² + 0.4·bx - 27 | 0.5·by - 13 | [-35, -10] | [-43, 9.5] |
| 10 | ML | -0.004·bx² + 0.4·bx + 27 | 0.7·by - 9 | [10, 35] | [-40, 15] |
| 11 | MC | 0.4·bx + 9; 0.4·bx + 13.5 in 16 | 0.7·by - 9 | [-3.5, 21.5]; [1, 26] in 16 | [-40, 15] |
| 12 | MC | 0.4·bx | 0.7·by - 9 | [-12.5, 12.5] | [-40, 15] |
| 13 | MC | 0.4·bx - 9; 0.4·bx - 13.5 in 16 | 0.7·by - 9 | [-21.5, 3.5]; [-26, -1] in 16 | [-40, 15] |
| 14 | MR | 0.004·bx² + 0.4·bx - 27 | 0.7·by - 9 | [-35, -10] | [-40, 15] |
| 15 | DL | -0.004·bx² + 0.4·bx + 27 | 0.5·by - 0.4·bx - 5 | [10, 35] | [-55, 0.5·by - 5] |
| 16 | DMC | 0.4·bx + 9 | 0.5·by | [-3.5, 21.5] | [-55, 25] |
| 17 | DMC | 0.4·bx | 0.5·by | [-12.5, 12.5] | [-55, 25] |
| 18 | DMC | 0.4·bx - 9 | 0.5·by | [-21.5, 3.5] | [-55, 25] |
| 19 | DR | 0.004·bx² + 0.4·bx - 27 | 0.5·by + 0.4·bx - 5 | [-35, -10] | [-55, 0.5·by - 5] |
| 20 | DL | -0.004·bx² + 0.4·bx + 27 | 0.7·by - 0.4·bx + 5 | [10, 35] | [-55, 0.5·by + 5] |
| 21 | DC | 0.4·bx + 9; 0.4·bx + 13.5 in 1, 6, 7, 12, 17 | 0.5·by + 10 | [-3.5, 21.5]; [1, 26] in 1, 6, 7, 12, 17 | [-5, 35] |
| 22 | DC | 0.4·bx | 0.5·by + 10 | [-12.5, 12.5] | [0, 35] |
| 23 | DC | 0.4·bx - 9; 0.4·bx - 13.5 in 1, 6, 7, 12, 17 | 0.5·by + 10 | [-21.5, 3.5]; [-26, -1] in 1, 6, 7, 12, 17 | [0, 35]; [-10, 35] in 1, 6, 7, 12, 17 |
| 24 | DR | 0.004·bx² + 0.4·bx - 27 | 0.7·by + 0.4·bx + 5 | [-35, -10] | [-55, 0.5·by + 5] |
| 25 | GK | 0.1·bx | 0.1·by + 50 | [-3, 3] | [45, 54.5] |
""";

    // Slot | name | centre x | centre y | y range | size  (defence; x range −32 … 32, goalkeeper −3 … 3)
    private const string Defense = """
| 0 | FL | 0.25·bx + 21 | 0.5·by | [-30, 55] | 20 × 20 |
| 1 | FC | 0.25·bx + 7; 0.25·bx + 10 in 14, 17, 18 | 0.5·by | [-30, 55] | 20 × 20 |
| 2 | FC | 0.25·bx | 0.5·by | [-30, 55] | 20 × 20 |
| 3 | FC | 0.25·bx - 7; 0.25·bx - 10 in 14, 17, 18 | 0.5·by | [-30, 55] | 20 × 20 |
| 4 | FR | 0.25·bx - 21 | 0.5·by | [-30, 55] | 20 × 20 |
| 5 | FL | 0.25·bx + 21 | 0.5·by + 5 | [-20, 55] | 15 × 30 |
| 6 | AMC | 0.25·bx + 7; 0.25·bx + 10 in 3 | 0.5·by + 5 | [-20, 55] | 20 × 20 |
| 7 | AMC | 0.25·bx | 0.5·by + 5 | [-20, 55] | 20 × 20 |
| 8 | AMC | 0.25·bx - 7; 0.25·bx - 10 in 3 | 0.5·by + 5 | [-20, 55] | 20 × 20 |
| 9 | FR | 0.25·bx - 21 | 0.5·by + 5 | [-20, 55] | 15 × 30 |
| 10 | ML | 0.25·bx + 21 | 0.6·by + 15 | [-10, 40] | 15 × 30 |
| 11 | MC | 0.25·bx + 7; 0.25·bx + 10 in 16 | 0.6·by + 15 | [-10, 40] | 20 × 20 |
| 12 | MC | 0.25·bx | 0.6·by + 15 | [-10, 40] | 20 × 20 |
| 13 | MC | 0.25·bx - 7; 0.25·bx - 10 in 16 | 0.6·by + 15 | [-10, 40] | 20 × 20 |
| 14 | MR | 0.25·bx - 21 | 0.6·by + 15 | [-10, 40] | 15 × 30 |
| 15 | DL | 0.25·bx + 21 | 0.5·by + 20 | [0, 45] | 15 × 30 |
| 16 | DMC | 0.25·bx + 7 | 0.5·by + 20 | [0, 45] | 20 × 20 |
| 17 | DMC | 0.25·bx | 0.5·by + 20 | [0, 45] | 20 × 20 |
| 18 | DMC | 0.25·bx - 7 | 0.5·by + 20 | [0, 45] | 20 × 20 |
| 19 | DR | 0.25·bx - 21 | 0.5·by + 20 | [0, 45] | 15 × 30 |
| 20 | DL | 0.25·bx + 21 | 0.5·by + 25 | [10, 50] | 15 × 30 |
| 21 | DC | 0.25·bx + 7; 0.25·bx + 10 in 1, 6, 7, 12, 17 | 0.5·by + 25 | [10, 50] | 20 × 20 |
| 22 | DC | 0.25·bx | 0.5·by + 25 | [10, 50] | 20 × 20 |
| 23 | DC | 0.25·bx - 7; 0.25·bx - 10 in 1, 6, 7, 12, 17 | 0.5·by + 25 | [10, 50] | 20 × 20 |
| 24 | DR | 0.25·bx - 21 | 0.5·by + 25 | [10, 50] | 15 × 30 |
| 25 | GK | 0.15·bx | 0.1·by + 50 | [45, 54.5] | 5 × 5 |
""";

    /// <summary>
    /// Ball positions at which formulas are compared. (0, 0) leaves just the constants, and the
    /// others bring in both signs of bx and by. A flipped sign on 0.004·bx² shifts the centre by
    /// 3.2 at bx = 20, far beyond the tolerance. (-37, 55) is half of the 74 × 110 attack size in
    /// each direction.
    /// </summary>
    private static readonly (float bx, float by)[] Balls = { (0, 0), (20, -30), (-37, 55), (13.5f, 41), (-8, -52) };

    /// <summary>
    /// Trimming the row first also drops a carriage return left by splitting at newlines, so that
    /// the outer bars can be removed and the cell indices start at 0. The typographic minus becomes
    /// an ASCII one because Expr knows no other; left alone, "− 18" would be read as plus 18.
    /// </summary>
    private static string[] Cells(string row) =>
        row.Trim().Trim('|').Split('|').Select(c => c.Trim().Replace('−', '-')).ToArray();

    /// <summary>
    /// The invariant culture keeps "0.5" readable on machines whose decimal separator is a comma.
    /// </summary>
    private static float Num(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>A sum of terms like 0.4·bx, −0.004·bx², 0.5·by and constants.</summary>
    private static Func<float, float, float> Expr(string text)
    {
        // Spaces go first so that a sign touches its number. "0.4·bx - 0.004·bx² + 27" then
        // becomes the terms (0.4, bx), (-0.004, bx²) and (27, empty), which at bx = 20 add up to 8
        // - 1.6 + 27 = 33.4.
        string s = text.Replace(" ", "");
        var terms = new List<(float k, string v)>();
        // The pattern tries bx² before bx, or a squared term would be taken as a linear one. Each
        // term needs a written coefficient, even 1, because Matches passes over text that does not
        // fit the pattern.
        foreach (System.Text.RegularExpressions.Match m in Regex.Matches(s, @"([+-]?)(\d+(?:\.\d+)?)(?:·(bx²|bx|by))?"))
        {
            float k = Num(m.Groups[2].Value) * (m.Groups[1].Value == "-" ? -1 : 1);
            terms.Add((k, m.Groups[3].Value));
        }
        // The text is parsed once and the returned function reuses the terms for each ball
        // position. A term with no variable falls to the last arm and adds its constant.
        return (bx, by) =>
        {
            float r = 0;
            foreach (var (k, v) in terms)
                r += v switch { "bx²" => k * bx * bx, "bx" => k * bx, "by" => k * by, _ => k };
            return r;
        };
    }

    /// <summary>
    /// Accepts both notations, "-55 … 25" and "[-55, 25]". The bounds are parsed as expressions,
    /// not numbers, because some follow the ball: "0.5·by - 5" is -20 at by = -30. A cell with
    /// variants must go through Variant first, since the commas in its formation list would be
    /// split here as well.
    /// </summary>
    private static (Func<float, float, float>, Func<float, float, float>) Range(string text)
    {
        var parts = text.Trim('[', ']').Split(new[] { "…", "," }, StringSplitOptions.TrimEntries);
        return (Expr(parts[0]), Expr(parts[1]));
    }

    /// <summary>The cell's value for a formation: "A; B in 1, 2" gives B in formations 1 and 2, else A.</summary>
    private static string Variant(string cell, int formation)
    {
        // For "0.4·bx + 9; 0.4·bx + 13.5 in 14, 17, 18", formation 17 finds its id in the second
        // piece and gets "0.4·bx + 13.5", while formation 9 matches nothing and gets the first
        // piece. The default therefore has to be written first, and a cell without a semicolon is
        // returned whole.
        var pieces = cell.Split("; ");
        for (int i = 1; i < pieces.Length; i++)
        {
            int at = pieces[i].IndexOf(" in ", StringComparison.Ordinal);
            if (at < 0) continue;
            var ids = pieces[i][(at + 4)..].Split(',').Select(x => int.Parse(x.Trim(), CultureInfo.InvariantCulture));
            if (ids.Contains(formation)) return pieces[i][..at];
        }
        return pieces[0];
    }

    /// <summary>
    /// Yields the formations that field the slot, narrowed by the row's id list unless it says
    /// "all". Testing the roles first means that "all" stands for the formations that have the
    /// slot, not for the eighteen in the table.
    /// </summary>
    private static IEnumerable<FormationData> Fielding(int slot, string formations) =>
        FormationConfig.DataList.Where(f => f.roles!.Contains(slot) &&
            (formations == "all" || formations.Split(',').Select(x => int.Parse(x.Trim(), CultureInfo.InvariantCulture)).Contains(f.formationId)));

    /// <summary>
    /// Compares one built zone with the parsed centre, ranges and size. Centre and limits are
    /// functions of the ball, so they are evaluated at each sample position, with a tolerance of
    /// 0.001 because the parsed terms may be summed in another order than the built formula and
    /// round differently. The text in where identifies the formation, slot and phase when an
    /// assertion fails.
    /// </summary>
    private static void Check(AreaData zone, Func<float, float, float> cx, Func<float, float, float> cy,
        (Func<float, float, float> lo, Func<float, float, float> hi) xr, (Func<float, float, float> lo, Func<float, float, float> hi) yr,
        Vector2 size, string where)
    {
        foreach (var (bx, by) in Balls)
        {
            var c = zone.relativeCenter(bx, by, 0);
            Assert.True(MathF.Abs(c.x - cx(bx, by)) < 1e-3f, $"{where} centre x at ({bx}, {by}): {c.x} vs {cx(bx, by)}");
            Assert.True(MathF.Abs(c.y - cy(bx, by)) < 1e-3f, $"{where} centre y at ({bx}, {by}): {c.y} vs {cy(bx, by)}");
            Assert.True(MathF.Abs(zone.xMin(bx, by) - xr.lo(bx, by)) < 1e-3f, $"{where} xMin");
            Assert.True(MathF.Abs(zone.xMax(bx, by) - xr.hi(bx, by)) < 1e-3f, $"{where} xMax");
            Assert.True(MathF.Abs(zone.yMin(bx, by) - yr.lo(bx, by)) < 1e-3f, $"{where} yMin at ({bx}, {by})");
            Assert.True(MathF.Abs(zone.yMax(bx, by) - yr.hi(bx, by)) < 1e-3f, $"{where} yMax at ({bx}, {by})");
        }
        // Size is a plain value that does not depend on the ball, so one comparison after the loop
        // is enough, and it needs no tolerance.
        Assert.True(size == zone.size, $"{where} size {zone.size} vs {size}");
    }

    /// <summary>
    /// Splits at the multiplication sign, not the letter x, and takes the x extent first: "15 × 30"
    /// becomes (15, 30).
    /// </summary>
    private static Vector2 Size(string cell)
    {
        var p = cell.Split('×', StringSplitOptions.TrimEntries);
        return new Vector2(Num(p[0]), Num(p[1]));
    }

    /// <summary>
    /// Columns by index: 0 slot and name, 1 formations, 2 to 4 attack centre, x range and y range,
    /// 5 to 7 the same for defence, 8 defence size. Inserting a column means renumbering the cells
    /// used below.
    /// </summary>
    [Fact]
    public void BySlotTable_MatchesEveryZone()
    {
        var covered = new HashSet<(int, int)>();
        foreach (var row in BySlot.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var c = Cells(row);
            // The first cell holds number and name together, so "21 DC" gives 21.
            int slot = int.Parse(c[0].Split(' ')[0], CultureInfo.InvariantCulture);
            // In this table a semicolon separates the x formula from the y formula. In the phase
            // tables it separates variants, so Variant must not be used on these cells.
            var ac = c[2].Split(';');
            var dc = c[5].Split(';');
            foreach (var f in Fielding(slot, c[1]))
            {
                // The table has no column for the attack size; it is expected to be 74 × 110 for
                // each slot, the goalkeeper included.
                Check(FormationConfig.GetForamtionArea(f.formationId, slot, "attack"), Expr(ac[0]), Expr(ac[1]), Range(c[3]), Range(c[4]),
                    new Vector2(74, 110), $"formation {f.formationId} slot {slot} attack");
                Check(FormationConfig.GetForamtionArea(f.formationId, slot, "defense"), Expr(dc[0]), Expr(dc[1]), Range(c[6]), Range(c[7]),
                    Size(c[8]), $"formation {f.formationId} slot {slot} defense");
                covered.Add((f.formationId, slot));
            }
        }
        // Guards against gaps in the id lists. If 9 were dropped from the first "11 MC" row, no
        // comparison would fail, but the pair (9, 11) would turn up here. Covered pairs form a
        // set, so a pair matched by two rows is compared twice and counted once.
        var missing = FormationConfig.DataList.SelectMany(f => f.roles!.Select(r => (f.formationId, r))).Where(k => !covered.Contains(k));
        Assert.Empty(missing);
    }

    /// <summary>
    /// Here a slot has a single row per phase and differences between formations sit inside the
    /// cells, so the rows are matched with "all" and each cell is resolved by Variant before it is
    /// parsed.
    /// </summary>
    [Fact]
    public void ByPhaseTables_MatchEveryZone()
    {
        // Counts the comparisons so that a lost row or a table that parses to nothing cannot pass
        // quietly.
        int checkedZones = 0;
        foreach (var row in Attack.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var c = Cells(row);
            int slot = int.Parse(c[0], CultureInfo.InvariantCulture);
            foreach (var f in Fielding(slot, "all"))
            {
                int id = f.formationId;
                Check(FormationConfig.GetForamtionArea(id, slot, "attack"), Expr(Variant(c[2], id)), Expr(Variant(c[3], id)),
                    Range(Variant(c[4], id)), Range(Variant(c[5], id)), new Vector2(74, 110), $"formation {id} slot {slot} attack");
                checkedZones++;
            }
        }
        // The defence rows have no x range column, so the y range moves up to index 4 and the size
        // takes index 5, without variants.
        foreach (var row in Defense.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var c = Cells(row);
            int slot = int.Parse(c[0], CultureInfo.InvariantCulture);
            // The x range comes from the slot instead: -3 to 3 for the goalkeeper, -32 to 32 for
            // the rest. These literals skip Cells and so must already use the ASCII minus.
            var xr = slot == 25 ? Range("-3 … 3") : Range("-32 … 32");
            foreach (var f in Fielding(slot, "all"))
            {
                int id = f.formationId;
                Check(FormationConfig.GetForamtionArea(id, slot, "defense"), Expr(Variant(c[2], id)), Expr(Variant(c[3], id)),
                    xr, Range(Variant(c[4], id)), Size(c[5]), $"formation {id} slot {slot} defense");
                checkedZones++;
            }
        }
        // 18 formations × 11 slots × 2 phases = 396. Adding a formation raises this by 22.
        Assert.Equal(396, checkedZones);
    }
}
