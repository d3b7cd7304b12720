using App.Commands;
using Vantor.Share;
using Vantor.Utils;

namespace Engine.Tests.SetPieces;

/// <summary>Over all sample matches play flows: passes are played, cut out and flagged offside at football rates.</summary>
public class SampleMatchPlayTests
{
    // Report columns of a side.
    private const int Intercepts = 4, Steals = 5, Passes = 7, Offsides = 9;

    private static ReportData Run(string file)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int rc = new MatchRunCommand().Run(new[] { file }, o, e);
        Assert.True(rc == 0, e.ToString());
        return JsonUtils.Json2Object<ReportData>(o.ToString());
    }

    [Fact]
    public void OverTheSamples_PassesInterceptionsAndOffsidesHappen_AndMostPassesArrive()
    {
        // The tables load once per process: drop whatever an earlier test left, so the runs read the content's.
        Engine.Tests.Data.TableState.Reset();
        string samples = Path.Combine(Engine.Tests.Data.ContentStore.Root, "samples");
        int passes = 0, intercepts = 0, steals = 0, offsides = 0;
        foreach (var file in Directory.GetFiles(samples, "match-*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            var s = Run(file).statistics!;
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
