using Engine.Tests.Host;

namespace Engine.Tests.Passing;

/// <summary>Over all sample matches play flows: passes are played, cut out and flagged offside at football rates.</summary>
public class SampleMatchPlayTests
{
    // Report columns of a side.
    private const int Intercepts = 4, Steals = 5, Passes = 7, Offsides = 9;

    [Fact]
    public void OverTheSamples_PassesInterceptionsAndOffsidesHappen_AndMostPassesArrive()
    {
        int passes = 0, intercepts = 0, steals = 0, offsides = 0;
        foreach (var file in SampleMatches.Files())
        {
            var s = SampleMatches.Run(file).statistics!;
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
