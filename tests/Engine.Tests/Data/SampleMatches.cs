using App.Commands;
using Vantor.Share;
using Vantor.Utils;

namespace Engine.Tests.Data;

/// <summary>Plays the shipped sample matches through the match-run command and hands back their reports.</summary>
internal static class SampleMatches
{
    /// <summary>Every sample match file, in a fixed order; the tables are reset first so the runs read the content's.</summary>
    public static string[] Files()
    {
        // The tables load once per process: drop whatever an earlier test left.
        TableState.Reset();
        string samples = Path.Combine(ContentStore.Root, "samples");
        return Directory.GetFiles(samples, "match-*.json").OrderBy(f => f, StringComparer.Ordinal).ToArray();
    }

    /// <summary>Runs one sample match and reads its report; a failing run fails the test with its error output.</summary>
    public static ReportData Run(string file)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int rc = new MatchRunCommand().Run(new[] { file }, o, e);
        Assert.True(rc == 0, e.ToString());
        return JsonUtils.Json2Object<ReportData>(o.ToString());
    }
}
