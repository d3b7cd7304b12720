/*
 * Feeds randomly damaged copies of a sound JSON text and a sound CSV text to JsonTable and
 * CSVTable. Mutations.Text makes the damaged copies and CsCheck's Sample runs the check on 1000 of
 * them, with a fixed seed and one thread. A copy must either build a well-formed table or be
 * refused with an InvalidDataException; another exception type fails the test.
 */
using CsCheck;

namespace Framework.Tests;

/// <summary>Damaged table texts: a table builds from what is a table and refuses the rest with its own error, keeping the rows it had.</summary>
public class TablePropertyTests
{
    private const string SoundJson = """
        {
         "1001": {"name": "Kalu", "pos": [1, 2.5, 3], "on": true, "skills": [10021, 10022], "x": null},
         "1002": {"name": "Ade", "pos": [0, 0, 0], "on": false, "note": {"a": 1}},
         "1003": {"name": "Ng", "pos": "4 5 6", "f": 0.125}
        }
        """;

    private const string SoundCsv = "id,name,pos\nint,string,vec\n1,Keeper,0 0 1\n2,Back,1 2 3\n3,Wing,4 5 6\n";

    [Fact]
    public void DamagedJsonTable_BuildsFromJson_OrIsRefusedKeepingItsRows()
    {
        Mutations.Text(SoundJson).Sample(text =>
        {
            var t = new JsonTable();
            // This row is there before the damaged text arrives, so a refusal that cleared the
            // table or left half of the new rows would show in the key check below.
            t.BuildTable("{\"kept\":{\"a\":\"1\"}}");
            try
            {
                Assert.True(t.BuildTable(text));
            }
            catch (InvalidDataException e)
            {
                Assert.StartsWith("JSON table: ", e.Message);
                Assert.Equal(new[] { "kept" }, t.ItemList.Keys);
                return;
            }
            // Catches a lenient reader: a text that built must also pass the separate JSON check.
            Assert.True(Mutations.IsJson(text), "a text that is no JSON (or repeats a key) built a table");
            foreach (var row in t.ItemList.Values)
                foreach (string v in row.Values) Assert.NotNull(v);
        }, seed: Mutations.Seed, iter: 1000, threads: 1);
    }

    [Fact]
    public void DamagedCsvTable_BuildsOrIsRefused_AndEveryRowHasEveryColumn()
    {
        Mutations.Text(SoundCsv).Sample(text =>
        {
            var t = new CSVTable();
            try
            {
                Assert.True(t.BuildTable(text));
            }
            catch (InvalidDataException e)
            {
                // A repeated column or row name is the one accepted reason for refusal. Other
                // damage, such as a row with too few cells, must still build.
                Assert.Contains("occurs twice", e.Message);
                Assert.Empty(t.ItemList);
                return;
            }
            // The expected width is worked out from the damaged header itself, since the damage
            // may have added or removed a comma there.
            int columns = text.Replace("\r", "").Split('\n')[0].Split(',').Length;
            foreach (var (key, row) in t.ItemList)
            {
                Assert.Equal(columns, row.Count);
                // The first column holds the row's key. Taking the first value relies on the
                // dictionary listing its entries in the order they were added.
                Assert.Equal(key, row.Values.First());
            }
        }, seed: Mutations.Seed, iter: 1000, threads: 1);
    }
}
