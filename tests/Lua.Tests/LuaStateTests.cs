/// <summary>
/// Checks what crosses from a Lua script to C#: numbers arrive as double, a table as LuaTable, and
/// an uncaught error as a LuaException.
/// </summary>
public class LuaStateTests
{
    [Fact]
    public void DoString_ReturnsValuesBothWays()
    {
        using var s = new LuaState();
        var r = s.DoString("return 1.5, 'x', true, nil, {1,2}");
        Assert.Equal(5, r.Length);
        Assert.Equal(1.5, r[0]);
        Assert.Equal("x", r[1]);
        Assert.Equal(true, r[2]);
        Assert.Null(r[3]);
        var t = Assert.IsType<LuaTable>(r[4]);
        Assert.Equal(2, t.Length);
        // Lua counts from 1, so this is the last element.
        Assert.Equal(2.0, t[2]);
    }

    [Fact]
    public void ScriptError_CarriesMessageAndTraceback()
    {
        using var s = new LuaState();
        var e = Assert.Throws<LuaException>(() => s.DoString("local function f() error('boom') end\nf()", "Main"));
        // The line is where error was called, not where f was.
        Assert.Contains("Main:1: boom", e.LuaMessage);
        Assert.Contains("stack traceback", e.LuaTraceback);
    }
}
