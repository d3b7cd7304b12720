using System.Text;
using System.Text.RegularExpressions;

namespace ReplayContentGen.Tests;

/// <summary>The match commentary table: text-table lines, one per commentary id, placeholders per event.</summary>
public sealed partial class MatchTextTableTests
{
    /// <summary>
    /// Every commentary id the match events can carry: first id, how many from there, how many players the
    /// event lists (the placeholders {1}..{n} stand for them in order), and a placeholder that is always
    /// empty (the pass lists its receiver third, after an empty second entry).
    /// </summary>
    public static TheoryData<string, int, int, int, int> Families => new()
    {
        { "match start", 600000, 1, 0, 0 },
        { "first half end", 800000, 1, 0, 0 },
        { "second half start", 800001, 1, 0, 0 },
        { "second half end", 800002, 1, 0, 0 },
        { "extra time first half start", 850000, 1, 0, 0 },
        { "extra time first half end", 850001, 1, 0, 0 },
        { "extra time second half end", 850002, 1, 0, 0 },
        { "extra time second half start", 850003, 1, 0, 0 },
        { "shoot-out start", 900000, 1, 0, 0 },
        { "match end", 700000, 1, 0, 0 },
        { "goal", 350000, 6, 2, 0 }, // scorer, keeper; the supporter may be missing
        { "shot", 300000, 1, 1, 0 },
        { "header", 300001, 1, 1, 0 },
        { "shot wide", 310000, 1, 2, 0 },
        { "save", 305001, 1, 1, 0 },
        { "short pass", 100000, 13, 3, 2 },
        { "long pass", 150000, 6, 3, 2 },
        { "break", 400000, 2, 2, 0 },
        { "steal", 200000, 6, 2, 0 },
        { "foul", 1400000, 1, 2, 0 },
        { "yellow card", 1000000, 1, 1, 0 },
        { "red card", 1100000, 1, 1, 0 },
        { "second yellow", 1200000, 1, 1, 0 },
        { "injury", 1300000, 5, 1, 0 },
        { "knock", 1500000, 6, 1, 0 },
        { "shoot-out goal", 960000, 12, 2, 0 },
        { "shoot-out miss", 970000, 9, 2, 0 },
    };

    private static readonly byte[] Bytes = File.ReadAllBytes(ContentFiles.PathOf(ContentFiles.MatchText));
    private static readonly Dictionary<string, string> Table = Parse(Encoding.UTF8.GetString(Bytes));

    [Fact]
    public void EveryLine_IsACommentOrOneKeyAndOneText()
    {
        Assert.False(Bytes.Length >= 3 && Bytes[0] == 0xEF && Bytes[1] == 0xBB && Bytes[2] == 0xBF, "the table starts with a byte-order mark");
        string text = Encoding.UTF8.GetString(Bytes);
        Assert.DoesNotContain('\r', text);
        var keys = new HashSet<string>();
        foreach (string line in text.Split('\n'))
        {
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            string[] parts = line.Split("==");
            Assert.True(parts.Length == 2, $"line \"{line}\" does not split into one key and one text");
            Assert.Matches("^[1-9][0-9]*$", parts[0]);
            Assert.True(keys.Add(parts[0]), $"key {parts[0]} appears twice; only its first line would count");
            Assert.True(parts[1].Length > 0, $"key {parts[0]} has an empty text");
            // Square brackets would turn into colour tags, a backslash-n into a line break.
            Assert.DoesNotContain('[', parts[1]);
            Assert.DoesNotContain("\\n", parts[1]);
            Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", parts[1]);
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void EveryCommentaryId_HasALine_WithOnlyThePlayersItsEventNames(string family, int firstId, int count, int players, int alwaysEmpty)
    {
        for (int id = firstId; id < firstId + count; id++)
        {
            Assert.True(Table.TryGetValue(id.ToString(System.Globalization.CultureInfo.InvariantCulture), out string? line),
                $"{family}: no line for commentary id {id}");
            var used = new HashSet<int>();
            foreach (Match m in Placeholder().Matches(line!))
            {
                used.Add(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            }
            Assert.All(used, n => Assert.InRange(n, 1, players));
            Assert.DoesNotContain(alwaysEmpty, used);
            if (players > 0)
            {
                Assert.Contains(1, used); // every line with players names the first one
            }
        }
    }

    [Fact]
    public void Table_HoldsNoIdThatNoEventCarries()
    {
        var known = new HashSet<string>();
        foreach (object[] row in Families)
        {
            for (int id = (int)row[1]; id < (int)row[1] + (int)row[2]; id++)
            {
                known.Add(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        Assert.Equal(known.OrderBy(k => k, StringComparer.Ordinal), Table.Keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    /// <summary>The text-table reading rules: blank and "#" lines skipped, "==" splits, the first key wins.</summary>
    private static Dictionary<string, string> Parse(string text)
    {
        var table = new Dictionary<string, string>();
        foreach (string line in text.Replace("\r", "").Split('\n'))
        {
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            string[] parts = line.Split("==");
            if (parts.Length == 2)
            {
                table.TryAdd(parts[0], parts[1]);
            }
        }
        return table;
    }

    [GeneratedRegex(@"\{([0-9]+)\}")]
    private static partial Regex Placeholder();
}
