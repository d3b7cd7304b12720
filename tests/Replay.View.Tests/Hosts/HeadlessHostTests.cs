/*
 * Feeds match texts to an EmptyEngineObj and compares what its three callbacks receive with a
 * HeadlessRun of the same texts. No frames are stepped: the callbacks have fired by the time
 * SetMatchInfo returns.
 */
namespace Pelko.Tests;

/// <summary>The headless host hands the scripts exactly what its stadium works out: the events, the final statistics
/// and both formations, after every text it is given; a text that cannot be worked out is heard by no callback.</summary>
public class HeadlessHostTests
{
    /// <summary>
    /// Keeps every callback value in order of arrival, so tests can check counts and sequence as
    /// well as the last value.
    /// </summary>
    private sealed class Heard
    {
        public readonly List<string> Events = new();
        public readonly List<string> Statistics = new();
        public readonly List<(int type, string json, int team)> Formations = new();

        public EmptyEngineObj Host()
        {
            var host = new EmptyEngineObj(ContentAssets.Instance);
            host.getAllEventCb = Events.Add;
            host.updateStatisticsCb = Statistics.Add;
            host.updateFormationCb = (type, json, team) => Formations.Add((type, json, team));
            return host;
        }
    }

    [Theory]
    [MemberData(nameof(Content.Samples), MemberType = typeof(Content))]
    public void Sample_IsHandedOutAsTheStadiumWorksItOut(string[] files)
    {
        string[] texts = files.Select(Content.Text).ToArray();
        var heard = new Heard();
        EmptyEngineObj host = heard.Host();
        foreach (string text in texts) host.SetMatchInfo(text);

        HeadlessRun worked = HeadlessRun.Of(texts);
        Assert.Equal(worked.Events, heard.Events[^1]);
        // One events callback per text; the last therefore covers the whole match, which is why
        // the comparisons use the final entry.
        Assert.Equal(texts.Length, heard.Events.Count);
        Assert.Equal(worked.Statistics, heard.Statistics[^1]);
        Assert.Equal(worked.Formations, heard.Formations);
        // Home comes before away, both under type 36.
        Assert.Equal(new[] { (36, 1), (36, 2) }, heard.Formations.TakeLast(2).Select(f => (f.type, f.team)));
        Assert.Equal(worked.Score, (host.Stadium!.GetScore(TeamEnum.Home), host.Stadium.GetScore(TeamEnum.Away)));
    }

    [Fact]
    public void TextThatCannotBeWorkedOut_IsHeardByNoCallback()
    {
        // Spliced into the second play, so a good first play precedes the failure and must not be
        // reported either.
        string c = ",\"c\":[{\"t\":0,\"d\":[51,\"h12\"],\"tm\":1}]";
        var heard = new Heard();
        EmptyEngineObj host = heard.Host();
        // The exception reaches the caller of SetMatchInfo.
        Assert.Throws<RoundCalculationException>(() => host.SetMatchInfo(Plays.Match(Plays.Play(1),
            Plays.Play(2, attacker: 2, extra: c), Plays.Play(3, last: true))));
        Assert.Empty(heard.Events);
        Assert.Empty(heard.Statistics);
        Assert.Empty(heard.Formations);
    }
}
