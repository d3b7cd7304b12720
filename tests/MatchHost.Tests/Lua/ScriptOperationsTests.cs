using MatchHost.Tests.Fixtures;
using Vantor.Display;
using Vantor.Utils;

namespace MatchHost.Tests.Lua;

/// <summary>The match control as the scripts see it: MatchManager registered by name with its operations, its listener called back from C#.</summary>
public class ScriptOperationsTests : HostTest
{
    private static readonly string[] Operations =
    {
        "CheckAndInitMatchData", "RegisterEventListener", "RemoveEventListener", "ResetMatch", "StartMatch", "StopMatch", "PauseMatch",
        "ResumeMatch", "SkipMatch", "SurrenderMatch", "MatchEnd", "IsSpeed", "SpeedMatch", "SlowTimeScale", "RevertTimeScalse",
        "IsTacticsChanged", "ChangeTactics", "GetTactics", "FinishGuide", "OnCommonEvent", "GetPlayerName", "UploadMatch",
    };

    private static LuaState Scripts()
    {
        _ = typeof(MatchManager);
        var s = new LuaState();
        LuaScriptInterface.Register(s);
        return s;
    }

    private static string TypeOf(LuaState s, string member) =>
        (string)s.DoString("local ok, t = pcall(function() return type(MatchManager." + member + ") end) return ok and t or 'missing'")[0]!;

    [Fact]
    public void TheScripts_ReachTheMatchOperationsByName_AndNoHostWiring()
    {
        using var s = Scripts();
        Assert.Contains("MatchManager", s.Binder.RegisteredNames);
        foreach (var op in Operations)
        {
#if DEBUG
            const bool debugBuild = true;
#else
            const bool debugBuild = false;
#endif
            // The match-log upload is a developer's service: release builds leave it out.
            string expected = op == "UploadMatch" && !debugBuild ? "missing" : "function";
            Assert.True(expected == TypeOf(s, op), op + " is " + TypeOf(s, op));
        }
        Assert.Equal(22, Operations.Length);
        foreach (var hidden in new[] { "GetMatchData", "SetTacticsChanged", "OnMatchEvent", "OnEngineFault", "UpdateTimer", "DebugMatchEnd", "DownloadMatch", "CalcScore" })
            Assert.Equal("missing", TypeOf(s, hidden));
        Assert.Equal("userdata", s.DoString("return type(MatchManager.New())")[0]);
        Assert.Equal("string", s.DoString("return type(tostring(MatchManager.New()))")[0]);
    }

    [Fact]
    public void AScriptDrivesTheControl_AndHearsTheEvents_ThroughOneFunction()
    {
        using var s = Scripts();
        s["input"] = JsonUtils.Object2Json(Sample());
        var r = s.DoString(@"
            local heard = {}
            MatchManager.RegisterEventListener(function(name, a, b)
                heard[#heard + 1] = name
                if name == 'DeployWait' then heard.type = a end
                if name == 'Custom' then heard.first = a[0]; heard.count = #a end
            end)
            local ok = MatchManager.CheckAndInitMatchData(input)
            MatchManager.ChangeTactics('[2,2,3,1]')
            MatchManager.OnCommonEvent('Custom', 7, 'x')
            return ok, heard[1], heard.type, MatchManager.IsTacticsChanged(), MatchManager.GetTactics(), heard[2], heard.first, heard.count,
                MatchManager.GetPlayerName(0), MatchManager.IsSpeed()");
        Assert.Equal(true, r[0]);
        Assert.Equal("DeployWait", r[1]);
        Assert.Equal(2.0, r[2]);
        Assert.Equal(true, r[3]);
        Assert.Contains("\"playerTactics\":[2,2,3,1]", (string)r[4]!);
        Assert.Equal("Custom", r[5]);
        Assert.Equal(7.0, r[6]);
        Assert.Equal(2.0, r[7]);
        Assert.Equal(MatchManager.GetPlayerName(0), r[8]);
        Assert.Equal(false, r[9]);
    }

    [Fact]
    public void AWrongCall_IsAScriptError_AndLeavesTheMatchAsItWas()
    {
        using var s = Scripts();
        MatchManager.InitMatchData(Sample());
        var r = s.DoString(@"
            local a = pcall(MatchManager.GetPlayerName, 40)
            local b = pcall(MatchManager.ChangeTactics, 'not json')
            local c = pcall(MatchManager.SlowTimeScale, 'fast')
            return a, b, c, MatchManager.IsTacticsChanged()");
        Assert.Equal(new object?[] { false, false, false, false }, r);
    }

    [Fact]
    public void AFailingListener_IsTheScriptsFailure_AndTheMatchGoesOn()
    {
        using var s = Scripts();
        MatchManager.InitMatchData(Sample());
        s.DoString("MatchManager.RegisterEventListener(function(name) error('listener broke') end)");
        MatchManager.OnCommonEvent("Anything");
        Assert.Equal(true, s.DoString("MatchManager.RegisterEventListener(42) return true")[0]);
        MatchManager.OnCommonEvent("GuideStart", new GuideFrame());
        // With the listener cleared, a tutorial step is released at once.
        Assert.True(DataHub.TakeSignal());
    }
}
