namespace TestSupport;

/// <summary>A Lua state with the script interface, and script functions that record their calls as text: "name(arg,arg)".</summary>
[Collection("lua host")]
public sealed class Script : IDisposable
{
    public readonly LuaState State;

    public Script()
    {
        State = new LuaState();
        LuaScriptInterface.Register(State);
        State.DoString("calls = {}");
    }

    public void Dispose() => State.Dispose();

    /// <summary>A script function that records each call with its arguments.</summary>
    public LuaFunction Recorder(string name) => (LuaFunction)State.DoString(
        "return function(...) local n = select('#', ...); local t = {...}; local s = {}; for i = 1, n do s[i] = tostring(t[i]) end; "
        + "calls[#calls + 1] = '" + name + "(' .. table.concat(s, ',') .. ')' end")[0]!;

    /// <summary>A script function that answers a fixed value.</summary>
    public LuaFunction Answer(string luaValue) => (LuaFunction)State.DoString("return function() return " + luaValue + " end")[0]!;

    /// <summary>The calls so far, in order.</summary>
    public string[] Calls
    {
        get
        {
            var joined = (string?)State.DoString("return table.concat(calls, ';')")[0] ?? "";
            return joined.Length == 0 ? Array.Empty<string>() : joined.Split(';');
        }
    }

    public int Count(string name) => Calls.Count(c => c.StartsWith(name + "(", StringComparison.Ordinal));

    public void Clear() => State.DoString("calls = {}");
}
