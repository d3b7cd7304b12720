using System.Text;

namespace Pelko.Tests;

/// <summary>The checked-in replay content, and a headless run of a round text through a stadium.</summary>
internal static class Content
{
    public static string Root { get; } = Platform.ContentFolder.Require();

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public static string Text(string relative) => File.ReadAllText(PathOf(relative));

    /// <summary>The sample matches, each as the files that hand it in: whole, with a shoot-out, and in three pieces.</summary>
    public static readonly TheoryData<string[]> Samples = new()
    {
        new[] { "samples/replay-full.json" },
        new[] { "samples/replay-shootout.json" },
        new[] { "samples/replay-split/01-rounds-00-06.json", "samples/replay-split/02-rounds-07-12.json",
            "samples/replay-split/03-rounds-13-18.json" },
    };

    /// <summary>The named asset's text as the hosts load it by resource name ("Localization/stancedata"), or null.</summary>
    public static string? LoadText(string name)
    {
        foreach (string ext in new[] { ".json", ".txt" })
        {
            string path = PathOf(name + ext);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        return null;
    }

    private static readonly Lazy<StanceCollection> stances = new(() =>
    {
        var sc = new StanceCollection();
        sc.Deserialize(Text("Localization/stancedata.json"));
        return sc;
    });

    /// <summary>The shipped stance library, read once and shared as the hosts share theirs.</summary>
    public static StanceCollection Stances => stances.Value;
}

/// <summary>What a round text worked out at once hands out, as the headless host tells it: the events, the final
/// statistics and both formations (the hosts' tests check that the headless host tells exactly this).</summary>
internal sealed class HeadlessRun
{
    public readonly Stadium Stadium = new(CalculationMode.SingleThread);
    public string Events = "";
    public string Statistics = "";
    public readonly List<(int type, string json, int team)> Formations = new();

    public HeadlessRun() => Stadium.SetStanceData(Content.Stances);

    /// <summary>Reads and calculates the text, jumps to the end of what is calculated and takes the results.</summary>
    public void SetMatchInfo(string text)
    {
        Stadium.SetMatchInfo(text);
        Stadium.Skip();
        if (Stadium.GetEvents() is { } events) Events = events;
        Statistics = Stadium.Statistics();
        foreach (TeamEnum team in new[] { TeamEnum.Home, TeamEnum.Away })
            Formations.Add(((int)EventType.UpdateFormation, Stadium.Formation(team), (int)team));
    }

    public static HeadlessRun Of(params string[] texts)
    {
        var run = new HeadlessRun();
        foreach (string text in texts) run.SetMatchInfo(text);
        return run;
    }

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
