using Platform;

namespace Framework.Tests;

/// <summary>
/// Scripts that would take the machine: an endless loop is stopped with an error naming the function the client
/// called, and memory past the bound fails with "not enough memory"; the client goes on either way. The limits are
/// small here (a fraction of a second, 64 MB): the waits are the stop's own, real time on purpose. Checks that must
/// not be stopped take a long limit, so that a loaded machine cannot turn them into a time stop.
/// </summary>
[Collection("lua host")]
public sealed class LuaLimitsTests : IDisposable
{
    private readonly (TimeSpan Time, long Memory) _saved = (LuaLimits.TimeLimit, LuaLimits.MemoryLimit);

    public LuaLimitsTests()
    {
        LuaLimits.TimeLimit = TimeSpan.FromSeconds(0.25);
        LuaLimits.MemoryLimit = 64L << 20;
    }

    public void Dispose() => (LuaLimits.TimeLimit, LuaLimits.MemoryLimit) = _saved;

    private static void NoTimeStop() => LuaLimits.TimeLimit = TimeSpan.FromSeconds(60);

    /// <summary>Loops in the entry functions the client calls; each runs once, then the frames go on.</summary>
    public static TheoryData<string, string> EndlessLoops => new()
    {
        { "function Main() rec:Add('main') while true do end end function Update() rec:Add('frame') end", "Main ran longer than 0.25 s and was stopped" },
        { "local n = 0 function Main() end function Update() n = n + 1 rec:Add('frame') if n == 1 then while true do end end end", "Update ran longer than 0.25 s and was stopped" },
        // A loop that makes garbage, and one that calls into C# on every turn.
        { "local n = 0 function Main() end function Update() n = n + 1 rec:Add('frame') if n == 1 then repeat local t = { n } until false end end", "Update ran longer" },
        { "local n = 0 function Main() end function Update() n = n + 1 rec:Add('frame') if n == 1 then while true do LuaHelper.IsClicked() end end end", "Update ran longer" },
        // A script that catches the error goes on being stopped until the client's call has ended.
        { "local n = 0 function Main() end function Update() n = n + 1 rec:Add('frame') if n == 1 then while true do pcall(function() while true do end end) end end end", "Update ran longer" },
        { "local n = 0 function Main() end function Update() n = n + 1 rec:Add('frame') if n == 1 then while true do xpcall(function() while true do end end, function(e) return e end) end end end", "Update ran longer" },
        // A loop of the scripts' own inside a C# function of theirs: print asking a value's __tostring.
        { "local n = 0 function Main() end function Update() n = n + 1 rec:Add('frame') if n == 1 then print(setmetatable({}, { __tostring = function() while true do end end })) end end", "Update ran longer" },
        // A second endless loop in a later frame is stopped as well.
        { "local n = 0 function Main() end function Update() n = n + 1 rec:Add('frame') if n <= 2 then while true do end end end", "Update ran longer" },
    };

    [Theory]
    [MemberData(nameof(EndlessLoops))]
    public void EndlessLoopInAnEntryFunction_IsStopped_WithItsName_AndTheFramesGoOn(string main, string message)
    {
        using var w = new ScriptedWorld();
        w.StartScripts(main);
        w.Step(4);
        Assert.Contains(w.Lines(LogType.Error), l => l.Contains(message, StringComparison.Ordinal));
        Assert.True(w.Rec.Lines.Count(l => l == "frame") >= 3, string.Join(", ", w.Rec.Lines));
        Assert.Equal(2.0, w.Lua.DoString("return 1 + 1")[0]);
    }

    [Fact]
    public void EndlessLoopInACallBack_IsStopped_NamingWhereTheFunctionIsDefined()
    {
        using var w = new ScriptedWorld();
        w.StartScripts("function Main()\n  onReply = function(text)\n    while true do end\n  end\nend");
        var callback = Assert.IsType<LuaFunction>(w.Lua["onReply"]);
        var e = Assert.Throws<LuaException>(() => callback.Call("reply"));
        Assert.Contains("the function defined at Main:2 ran longer than 0.25 s and was stopped", e.Message);
        Assert.StartsWith("Main:3:", e.Message);
        Assert.Equal(2.0, w.Lua.DoString("return 1 + 1")[0]);
    }

    [Fact]
    public void CallsWithinTheirTime_AreNotStopped()
    {
        NoTimeStop();
        using var w = new ScriptedWorld();
        w.StartScripts("local n = 0 function Main() end function Update() n = n + 1 local s = 0 for i = 1, 10000 do s = s + i end rec:Add('frame ' .. s) end");
        w.Step(10);
        Assert.DoesNotContain(w.Lines(LogType.Error), l => l.Contains("ran longer", StringComparison.Ordinal));
        Assert.Equal(10, w.Rec.Lines.Count(l => l == "frame 50005000"));
    }

    [Fact]
    public void TheScriptsCannotTurnTheCompilerBackOn()
    {
        using var s = new LuaState();
        object?[] r = s.DoString("local ok, e = pcall(jit.on) return ok, e, jit.status()");
        Assert.Equal(false, r[0]);
        Assert.Contains("jit.on is not available", (string)r[1]!);
        Assert.Equal(false, r[2]);
    }

    [Fact]
    public void AllocationsPastTheBound_FailWithNotEnoughMemory_AndTheScriptGoesOn()
    {
        NoTimeStop();
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        // At most 300 MB even if the bound did not hold: the test fails rather than taking the machine.
        object?[] r = s.DoString("""
            kept = {}
            local ok, e = pcall(function() for i = 1, 300 do kept[i] = string.rep('x', 2^20) .. i end end)
            return ok, e, #kept
            """);
        Assert.Equal(false, r[0]);
        Assert.Equal("not enough memory", r[1]);
        Assert.InRange((double)r[2]!, 30, 64);
        r = s.DoString("local ok, e = pcall(string.rep, 'x', 2^30) return ok, e");
        Assert.Equal(new object?[] { false, "not enough memory" }, r);
        // The scripts' own code inside a C# function of theirs is theirs too: print asking a value's __tostring.
        r = s.DoString("local ok, e = pcall(print, setmetatable({}, { __tostring = function() local t = {} for i = 1, 300 do t[i] = string.rep('z', 2^20) .. i end end })) return ok, e");
        Assert.Equal(false, r[0]);
        Assert.Contains("not enough memory", (string)r[1]!);
        // A call the client makes for the script is not refused: the script's own next allocation is.
        r = s.DoString("local ok, e = pcall(function() local b = LuaHelper.ConvertStringToBytes(kept[1]) return #b .. string.rep('y', 2^22) end) return ok, e");
        Assert.Equal(new object?[] { false, "not enough memory" }, r);
        Assert.Equal(1048576.0, s.DoString("kept = nil collectgarbage() return #string.rep('y', 2^20)")[0]);
    }

    [Fact]
    public void AllocationLoopInUpdate_FailsEachFrame_AndTheClientGoesOn()
    {
        NoTimeStop();
        using var w = new ScriptedWorld();
        w.StartScripts("""
            local n = 0
            function Main() end
            function Update()
              n = n + 1
              rec:Add('frame')
              local t = {}
              for i = 1, 300 do t[i] = string.rep('x', 2^20) .. i end
            end
            """);
        w.Step(3);
        Assert.True(w.Lines(LogType.Error).Count(l => l.Contains("not enough memory", StringComparison.Ordinal)) >= 3);
        Assert.True(w.Rec.Lines.Count >= 3);
        Assert.InRange(w.Lua.MemoryKB, 0, 64 << 10);
    }

    /// <summary>Endless recursions that pass through the client on every turn: a callback, a script file run again, a text conversion.</summary>
    public static TheoryData<string> RecursionsThroughTheClient => new()
    {
        "n = 0 local function f() n = n + 1 return System.Action(f):Invoke() end return pcall(f)",
        "again = 0 return pcall(LuaHelper.DoFile, 'Main')",
        "n = 0 local t = setmetatable({}, { __tostring = function(self) n = n + 1 print(self) return 'x' end }) return pcall(print, t)",
    };

    [Theory]
    [MemberData(nameof(RecursionsThroughTheClient))]
    public void EndlessRecursionThroughTheClient_FailsWithAScriptError_AndTheClientGoesOn(string chunk)
    {
        NoTimeStop();
        using var w = new ScriptedWorld();
        // "Main" runs itself again through the host while the global "again" counts.
        w.StartScripts("if again then again = again + 1 LuaHelper.DoFile('Main') end function Main() end");
        object?[] r = w.Lua.DoString(chunk);
        Assert.Equal(false, r[0]);
        Assert.Contains(LuaState.CallDepthExceeded, (string)r[1]!);
        // Deep enough for any nesting the scripts mean.
        Assert.True((double)(w.Lua["n"] ?? w.Lua["again"])! >= LuaLimits.CallDepthLimit / 2);
        Assert.Equal(2.0, w.Lua.DoString("return 1 + 1")[0]);
    }

    /// <summary>The libraries' C functions that call the scripts back, each turn nesting on the native stack.</summary>
    public static TheoryData<string> NestedCallBacks => new()
    {
        "n = 0 local function f() n = n + 1 return (('a'):gsub('a', f)) end return pcall(f)",
        "n = 0 local function f() n = n + 1 local ok, e = coroutine.resume(coroutine.create(f)) if not ok then error(e, 0) end end return pcall(f)",
        "n = 0 local function f() n = n + 1 return coroutine.wrap(f)() end return pcall(f)",
        "n = 0 local lpeg = require('lpeg') local p p = lpeg.Cmt(lpeg.P(true), function() n = n + 1 lpeg.match(p, 'x') return true end) return pcall(lpeg.match, p, 'x')",
    };

    [Theory]
    [MemberData(nameof(NestedCallBacks))]
    public void EndlessNestingOfTheLibrariesCallBacks_FailsWithCStackOverflow_AndTheCountStartsAgain(string chunk)
    {
        NoTimeStop();
        var results = new List<(object? Ok, object? Error, object? Depth)>();
        object? nested = null;
        Exception? failure = null;
        // On a thread with the stack of the client's main thread, where the scripts run.
        var thread = new Thread(() =>
        {
            try
            {
                using var s = new LuaState();
                LuaModules.OpenAll(s);
                for (int i = 0; i < 2; i++)
                {
                    object?[] r = s.DoString(chunk);
                    results.Add((r[0], r[1], s["n"]));
                }
                // Nesting that stays under the bound works, also right after an overflow in the same call.
                nested = s.DoString("""
                    local function g(k) if k > 0 then return (('a'):gsub('a', function() return g(k - 1) end)) end return 'z' end
                    pcall(function() local function f() return (('a'):gsub('a', f)) end f() end)
                    return g(150)
                    """)[0];
            }
            catch (Exception e)
            {
                failure = e;
            }
        }, 8 << 20);
        thread.Start();
        thread.Join();
        Assert.Null(failure);
        Assert.Equal(2, results.Count);
        foreach (var (ok, error, depth) in results)
        {
            Assert.Equal(false, ok);
            Assert.Contains("C stack overflow", (string)error!);
            Assert.InRange((double)depth!, LuaSandbox.MaxCallbackNesting, LuaSandbox.MaxCallbackNesting + 1);
        }
        Assert.Equal("z", nested);
    }
}
