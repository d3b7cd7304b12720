using Engine.Tests.Host;

namespace Engine.Tests.Passing;

/// <summary>
/// Over all sample matches and a few generated ones play flows: passes are played, cut out and flagged offside at
/// football rates (an offside comes about once in five matches, so ten samples alone may hold none).
/// </summary>
public class SampleMatchPlayTests
{
    // Report columns of a side.
    private const int Intercepts = 4, Steals = 5, Passes = 7, Offsides = 9;
    private const int Generated = 20;

    [Fact]
    public void OverTheSamples_PassesInterceptionsAndOffsidesHappen_AndMostPassesArrive()
    {
        int passes = 0, intercepts = 0, steals = 0, offsides = 0;
        var reports = SampleMatches.Files().Select(file => SampleMatches.Run(file))
            .Concat(Enumerable.Range(0, Generated).Select(k => new HeadlessMatchHost(MatchSurvey.MatchGenerator.Create(k, specialStarts: false)).Run()))
            .ToList();
        foreach (var report in reports)
        {
            var s = report.statistics!;
            foreach (var side in new[] { s.atk!, s.def! })
            {
                passes += side[Passes];
                intercepts += side[Intercepts];
                steals += side[Steals];
                offsides += side[Offsides];
            }
        }
        Assert.True(passes > 0, "no passes");
        Assert.True(intercepts > 0, "no interceptions");
        Assert.True(offsides > 0, "no offsides");
        // Professional sides complete roughly 70 to 90 per cent of their passes.
        float success = 1f - (float)(intercepts + steals) / passes;
        Assert.InRange(success, 0.6f, 0.95f);
    }
}
