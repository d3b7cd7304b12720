/*
 * Exercises LuaState directly, without a host or world: values crossing between C# and Lua,
 * errors, access by dotted path, and closing. Each test opens its own state.
 */
namespace Framework.Tests;

public class LuaStateTests
{
    [Fact]
    public void DoString_ReturnsValuesBothWays()
    {
        using var s = new LuaState();
        var r = s.DoString("return 1.5, 'x', true, nil, {1,2}");
        // The nil in the middle keeps its place, so the length is 5. Numbers arrive as doubles,
        // and table indices start at 1.
        Assert.Equal(5, r.Length);
        Assert.Equal(1.5, r[0]);
        Assert.Equal("x", r[1]);
        Assert.Equal(true, r[2]);
        Assert.Null(r[3]);
        var t = Assert.IsType<LuaTable>(r[4]);
        Assert.Equal(2, t.Length);
        Assert.Equal(2.0, t[2]);
    }

    [Fact]
    public void ScriptError_CarriesMessageAndTraceback()
    {
        using var s = new LuaState();
        // The second argument names the chunk, and the error is raised on its first line, hence
        // "Main:1: boom".
        var e = Assert.Throws<LuaException>(() => s.DoString("local function f() error('boom') end\nf()", "Main"));
        Assert.Contains("Main:1: boom", e.LuaMessage);
        Assert.Contains("stack traceback", e.LuaTraceback);
    }

    [Fact]
    public void Strings_CrossAsBytes_WhenTheyAreNoText()
    {
        using var s = new LuaState();
        // 0xFF cannot occur in UTF-8, so the value comes back as byte[], while 'héllo' is valid
        // text and comes back as a string.
        s["blob"] = new byte[] { 0, 0xFF, 0x80, 65 };
        var r = s.DoString("return #blob, blob:byte(2), blob, 'héllo'");
        Assert.Equal(4.0, r[0]);
        Assert.Equal(255.0, r[1]);
        Assert.Equal(new byte[] { 0, 0xFF, 0x80, 65 }, r[2]);
        Assert.Equal("héllo", r[3]);
    }

    [Theory]
    [InlineData("a.b.c", 3.0)]
    [InlineData("a.b", null)]
    [InlineData("a.x.c", null)]
    [InlineData("n.c", null)]
    [InlineData("", null)]
    public void Globals_ByDottedPath(string path, object? expected)
    {
        using var s = new LuaState();
        s.DoString("a = { b = { c = 3 } } n = 5");
        object? v = s[path];
        // Attributes cannot hold a LuaTable, so "a.b" is checked by type. Lookups through the
        // missing x or the number n give null.
        if (path == "a.b") Assert.IsType<LuaTable>(v);
        else Assert.Equal(expected, v);
    }

    [Fact]
    public void GlobalsByPath_AreWrittenIntoExistingTables()
    {
        using var s = new LuaState();
        s.DoString("Network = {}");
        s["Network.Port"] = 8080;
        Assert.Equal(8080.0, s.DoString("return Network.Port")[0]);
        // Writing does not create the tables on the way: an absent parent raises an error.
        Assert.Throws<LuaException>(() => s["Missing.Port"] = 1);
    }

    [Fact]
    public void References_CallBack_AndDieWithTheState()
    {
        var s = new LuaState();
        s.DoString("function add(a, b) return a + b end");
        var add = s.GetFunction("add")!;
        Assert.Equal(new object?[] { 5.0 }, add.Call(2, 3));
        Assert.Null(s.GetFunction("sub", logMiss: false));
        s.Close();
        Assert.False(add.IsAlive);
        // After Close a new lookup quietly gives null, but calling a reference obtained earlier
        // throws.
        Assert.Null(s.GetFunction("add"));
        Assert.Throws<ObjectDisposedException>(() => add.Call(1, 2));
    }

    /// <summary>
    /// Static, so that a script can close the state that is running it; State must be set before
    /// Shut is called.
    /// </summary>
    public static class Closer
    {
        public static LuaState? State;
        public static void Shut() => State!.Close();
    }

    [Fact]
    public void ClosingFromInsideAScriptCall_WaitsUntilTheScriptReturns()
    {
        var s = new LuaState();
        s.Binder.RegisterClass(typeof(Closer));
        Closer.State = s;
        var r = s.DoString("local t = {} for i = 1, 3 do t[i] = i end Closer.Shut() return #t, 'still running'");
        // Both results arrive although Close was called before the return; the state counts as
        // closed only once DoString is back.
        Assert.Equal(new object?[] { 3.0, "still running" }, r);
        Assert.True(s.IsClosed);
    }
}
