using System.Text;

namespace Pelko.Tests;

/// <summary>The checked-in replay content, and a headless run of a round text through the headless host.</summary>
internal static class Content
{
    public static string Root { get; } = Platform.ContentFolder.Require();

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public static string Text(string relative) => File.ReadAllText(PathOf(relative));

    public static readonly ITextAssets Assets = new FolderAssets();

    private sealed class FolderAssets : ITextAssets
    {
        public string? LoadText(string name)
        {
            foreach (string ext in new[] { ".json", ".txt" })
            {
                string path = PathOf(name + ext);
                if (File.Exists(path)) return File.ReadAllText(path);
            }
            return null;
        }
    }
}

/// <summary>What the headless host handed out for a round text.</summary>
internal sealed class HeadlessRun
{
    public readonly EmptyEngineObj Host = new(Content.Assets);
    public string Events = "";
    public string Statistics = "";
    public readonly List<(int type, string json, int team)> Formations = new();

    public HeadlessRun()
    {
        Host.getAllEventCb = json => Events = json;
        Host.updateStatisticsCb = json => Statistics = json;
        Host.updateFormationCb = (type, json, team) => Formations.Add((type, json, team));
    }

    public static HeadlessRun Of(params string[] texts)
    {
        var run = new HeadlessRun();
        foreach (string text in texts) run.Host.SetMatchInfo(text);
        return run;
    }

    public Stadium Stadium => Host.Stadium!;

    public Match Match => Stadium.Match;

    public MatchCalculator Calculator => (MatchCalculator)Match.Calculator!;

    public (int home, int away) Score => (Stadium.GetScore(TeamEnum.Home), Stadium.GetScore(TeamEnum.Away));

    /// <summary>Every event of every round, in timeline order within a round.</summary>
    public List<Event> AllEvents()
    {
        var all = new List<Event>();
        for (int i = 0; i < Match.PeriodCount; i++) all.AddRange(Match.GetPeriod(i));
        return all;
    }

    public List<Event> RoundEvents(int round)
    {
        for (int i = 0; i < Match.PeriodCount; i++)
        {
            if (Match.GetPeriod(i).Index == round) return Match.GetPeriod(i).ToList();
        }
        throw new InvalidOperationException("no round " + round);
    }
}

/// <summary>Round texts for the calculator: a set-up round and plays with chosen key duels, instructions and ends.</summary>
internal static class Plays
{
    public static string Play(int ri, int attacker = 1, int roundType = 0, int fw = 0, int ft = 0, bool last = false,
        string keys = "\"a\":[31,51],\"d\":[33,13]", string extra = "") =>
        "{\"ri\":" + ri + ",\"rt\":" + roundType + ",\"at\":0,\"t\":" + attacker + ",\"e\":" + (last ? 1 : 0) + ",\"ft\":" + ft
        + ",\"ts\":{\"h\":[0.5],\"a\":[0.5]},\"ps\":{\"h\":[],\"a\":[]},\"fw\":" + fw + ",\"as\":0"
        + (roundType == 3 ? "" : ",\"st\":{" + keys + "}") + extra + "}";

    public static string Match(params string[] plays)
    {
        var sb = new StringBuilder("[").Append(Rounds.SetUpObject());
        foreach (string p in plays) sb.Append(',').Append(p);
        return sb.Append(']').ToString();
    }
}
