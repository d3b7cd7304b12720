/*
 * Covers the small LuaHelper functions that scripts call: walking the object tree, setting
 * positions, language texts, messages and byte conversion. Most tests call the C# methods directly
 * on objects in a fresh world; some also go through a LuaState after LuaScriptInterface.Register,
 * to see how arguments, results and exceptions cross into Lua. Much of what is checked is the
 * edge: indexes out of range, destroyed or null objects, and services that are not there.
 */
using Platform;

namespace Framework.Tests;

[Collection("lua host")]
public class LuaHelperTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so objects left by one test are not in the world
    /// of the next.
    /// </summary>
    public LuaHelperTests() => new World().MakeCurrent();

    /// <summary>
    /// The order of the SetParent calls fixes the child indexes: a is 0 and b is 1.
    /// </summary>
    static GameObject Tree(out GameObject a, out GameObject b)
    {
        var root = new GameObject("root");
        a = new GameObject("a");
        b = new GameObject("b");
        a.transform.SetParent(root.transform, false);
        b.transform.SetParent(root.transform, false);
        return root;
    }

    /// <summary>
    /// The valid indexes are 0 and 1; -1 and 2, just outside on either side, give null instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "a")]
    [InlineData(1, "b")]
    [InlineData(2, null)]
    public void GetChild_ReturnsNullOutsideTheChildren(int index, string? name)
    {
        var root = Tree(out _, out _);
        Assert.Equal(name, LuaHelper.GetChild(root, index)?.name);
        Assert.Equal(name, LuaHelper.GetChildName(root, index));
    }

    /// <summary>
    /// The search tests the object before going up, so a finds itself. Names are compared with
    /// case, so "ROOT" finds nothing.
    /// </summary>
    [Fact]
    public void FindParent_StartsAtTheObjectItself()
    {
        var root = Tree(out var a, out _);
        Assert.Same(a, LuaHelper.FindParent(a, "a"));
        Assert.Same(root, LuaHelper.FindParent(a, "root"));
        Assert.Null(LuaHelper.FindParent(a, "ROOT"));
        Assert.Same(a, LuaHelper.FindChild(root, "a"));
    }

    /// <summary>
    /// Setting only x or y keeps the other of the two but puts z to 0: (1, 2, 3) with x = 5 becomes
    /// (5, 2, 0). Scripts that need a depth must set it again afterwards.
    /// </summary>
    [Fact]
    public void LocalSetters_WithFewerCoordinates_ResetZ()
    {
        var go = new GameObject("x");
        go.transform.localPosition = new Vector3(1, 2, 3);
        LuaHelper.SetLocalPositionX(go, 5);
        Assert.Equal(new Vector3(5, 2, 0), go.transform.localPosition);
        go.transform.localPosition = new Vector3(1, 2, 3);
        LuaHelper.SetLocalPositionY(go, 6);
        Assert.Equal(new Vector3(1, 6, 0), go.transform.localPosition);
        LuaHelper.SetLocalPositionVector2(go, 7, 8);
        Assert.Equal(new Vector3(7, 8, 0), go.transform.localPosition);
        // The 100 is dropped and y stays 8 from the call before. The object has no parent, so its
        // world and local positions are equal.
        LuaHelper.SetPositionIgonreY(go, new Vector3(1, 100, 2));
        Assert.Equal(new Vector3(1, 8, 2), go.transform.position);
    }

    /// <summary>
    /// A destroyed object is treated like null. Setters and simple queries do nothing or return 0
    /// or false, but GetPosition has no sensible answer and throws.
    /// </summary>
    [Fact]
    public void NoObject_IsQuietWhereAllowed_AndAnErrorWhereNeeded()
    {
        var dead = new GameObject("dead");
        EngineObject.DestroyImmediate(dead);
        LuaHelper.SetLocalPositionX(dead, 1);
        LuaHelper.SetSizeDelta(null, 1, 1);
        LuaHelper.DestroyGameObject(dead);
        Assert.Equal(0, LuaHelper.GetChildCount(dead));
        Assert.False(LuaHelper.GetObjActive(null));
        Assert.Throws<ArgumentNullException>(() => LuaHelper.GetPosition(dead));

        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        // The C# exception reaches the script as a Lua error, which pcall turns into false and a
        // message.
        var r = s.DoString("return pcall(LuaHelper.GetPosition, nil)");
        Assert.Equal(false, r[0]);
        Assert.Contains("missing", (string)r[1]!);
    }

    /// <summary>
    /// The size and position set first must not survive: with anchors at (0, 0) and (1, 1) and zero
    /// offsets, the rectangle matches its parent's edges.
    /// </summary>
    [Fact]
    public void InitailRectTrans_StretchesOverTheParent()
    {
        var go = new GameObject("panel", typeof(RectTransform));
        var rect = (RectTransform)go.transform;
        rect.sizeDelta = new Vector2(30, 40);
        rect.anchoredPosition = new Vector2(3, 4);
        LuaHelper.InitailRectTrans(go);
        Assert.Equal(Vector2.zero, rect.anchorMin);
        Assert.Equal(Vector2.one, rect.anchorMax);
        Assert.Equal(Vector2.zero, rect.offsetMin);
        Assert.Equal(Vector2.zero, rect.offsetMax);
        Assert.Equal(Vector2.zero, rect.anchoredPosition);
    }

    /// <summary>
    /// Without a manager the language is a fixed default, a text key comes back as its own text,
    /// and a missing text file reads as empty.
    /// </summary>
    [Fact]
    public void Language_FallsBackWithoutAManager()
    {
        Assert.Equal("zh_cn", LuaHelper.GetCurrentLanguage());
        Assert.Equal("shop_title", LuaHelper.GetLanguageString("shop_title"));
        Assert.Equal("goal", LuaHelper.GetMatchLanguageString("goal"));
        Assert.Null(LuaHelper.GetGSNetManager());
        Assert.Equal("", LuaHelper.LoadText("TableConfig/x"));
    }

    /// <summary>
    /// The number 5 arrives as the text "5". A table without a Name and a nil message are both
    /// skipped, so exactly one command is sent.
    /// </summary>
    [Fact]
    public void SendMessageCommand_NamesTheMessageByText_AndSkipsNameless()
    {
        var sent = new List<(string, object?)>();
        LuaHelperServices.SendCommand = (n, b) => sent.Add((n, b));
        try
        {
            using var s = new LuaState();
            LuaScriptInterface.Register(s);
            s.DoString("LuaHelper.SendMessageCommand({ Name = 5, Body = 'x' }) LuaHelper.SendMessageCommand({ Body = 1 }) LuaHelper.SendMessageCommand(nil)");
            Assert.Equal(new[] { ("5", (object?)"x") }, sent);
        }
        finally
        {
            // The handler is static, so it would otherwise go on receiving commands in later
            // tests.
            LuaHelperServices.SendCommand = null;
        }
    }

    [Fact]
    public void TextBytes_RoundTripAsUtf8()
    {
        byte[] b = LuaHelper.ConvertStringToBytes("球队 ok");
        Assert.Equal("球队 ok", LuaHelper.ConvertBytesToString(b));
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        // The doubled backslash leaves the escape to Lua, which makes a zero byte followed by
        // "ab". The length of 3 shows that the zero does not end the text on the way in or out; it
        // is 3.0 because Lua numbers arrive as doubles.
        var r = s.DoString("local b = LuaHelper.ConvertStringToBytes('\\0ab') return #b, LuaHelper.ConvertBytesToString(b)");
        Assert.Equal(new object?[] { 3.0, "\0ab" }, r);
    }
}
