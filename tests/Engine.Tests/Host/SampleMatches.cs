using Engine.Tests.Tables;
using Vantor.Utils;

namespace Engine.Tests.Host;

/// <summary>Plays the shipped sample matches on the headless host and hands back their reports.</summary>
internal static class SampleMatches
{
    /// <summary>Every sample match file, in a fixed order; the content's tables are loaded first.</summary>
    public static string[] Files()
    {
        // The tables load once per process: drop whatever an earlier test left and load the content's.
        Assert.Empty(TableState.LoadContent().Problems);
        string samples = Path.Combine(ContentStore.Root, "samples");
        return Directory.GetFiles(samples, "match-*.json").OrderBy(f => f, StringComparer.Ordinal).ToArray();
    }

    /// <summary>Runs one sample match to game over and returns its report; afterTick sees the match after every step.</summary>
    public static ReportData Run(string file, Action<Match>? afterTick = null)
    {
        var data = JsonUtils.Json2Object<MatchData>(File.ReadAllText(file));
        return new HeadlessMatchHost(data).Run(afterTick);
    }
}
