/*
 * Checks small UI components by driving them directly: a text limiter, a growing bar, a destroy
 * notifier and the marks that name an object's component kind. A test builds game objects in a
 * scripted world, sets the component's fields, then calls it or steps frames. The bar reports
 * through Lua functions that count in globals, and the limiter works on a fake input field. Both
 * classes share one xUnit collection, so their tests do not run in parallel over static state such
 * as Time.
 */
using Platform;
using Platform.UI;

namespace Framework.Tests;

[Collection("lua host")]
public class SmallComponentTests
{
    readonly World _world = new();

    /// <summary>
    /// A Latin letter costs 1 and a Chinese character 2. Fifteen letters and one 球 would make 17,
    /// so the fifteen letters stay and the last unit goes unused.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnop", "abcdefghijklmnop")]
    [InlineData("abcdefghijklmnopq", "abcdefghijklmnop")]
    [InlineData("球员球员球员球员", "球员球员球员球员")]
    [InlineData("球员球员球员球员球", "球员球员球员球员")]
    [InlineData("abcdefghijklmno球", "abcdefghijklmno")]
    [InlineData("", "")]
    // a character beyond the first plane (two UTF-16 units, 2 each) is kept or cut whole
    [InlineData("abcdefghijklmn\U0001F600", "abcdefghijklmn")]
    [InlineData("abcdefghijkl\U0001F600x", "abcdefghijkl\U0001F600")]
    public void CheckLimit_KeepsTheLongestPrefixWithin16(string typed, string kept)
    {
        var limit = new GameObject("name").AddComponent<CheckLimit>();
        Assert.Equal(kept, limit.SplitNameByGB(typed));
    }

    [Fact]
    public void CheckLimit_CutsTheFieldAsTheUserTypes()
    {
        var go = new GameObject("name");
        // Kept inactive until input is set, so the component has its field when activation and the
        // next step start it.
        go.SetActive(false);
        var limit = go.AddComponent<CheckLimit>();
        var field = new FakeInput();
        limit.input = field;
        go.SetActive(true);
        _world.Step(0.02f);
        field.Type("abcdefghijklmnopqrs");
        Assert.Equal("abcdefghijklmnop", field.text);
    }

    [Fact]
    public void ExpSupport_FillsUp_Restarts_AndEnds()
    {
        using var lua = new LuaState();
        lua.DoString("ups, ends = 0, 0 function Up() ups = ups + 1 end function End() ends = ends + 1 end");
        var bar = new GameObject("bar", typeof(RectTransform));
        ((RectTransform)bar.transform).sizeDelta = new Vector2(95, 10);
        var light = new GameObject("light").AddComponent<Image>();
        light.transform.SetParent(bar.transform, false);
        var exp = bar.AddComponent<ExpSupport>();
        exp.Light = light;
        exp.UpdateCallback = lua.GetFunction("Up");
        exp.EndCallback = lua.GetFunction("End");
        Time.fixedDeltaTime = 0.02f;
        _world.Step(0.02f);
        // The bar is full at 100: 95 + 10 passes it once, so Up runs once and the width ends at
        // 105 - 100 = 5.
        exp.DoExp(10);
        for (int i = 0; i < 60 && exp.IsMoving; i++)
        {
            _world.Step(0.02f);
            // Between the fill-up and the end the bar has restarted from empty, so its width may
            // not pass the final 5. Lua numbers arrive as doubles, hence the 1.0 and 0.0 patterns.
            if (lua["ups"] is 1.0 && lua["ends"] is 0.0) Assert.True(((RectTransform)bar.transform).sizeDelta.x < 5.01f);
        }
        Assert.False(exp.IsMoving);
        Assert.Equal(1.0, lua["ups"]);
        Assert.Equal(1.0, lua["ends"]);
        Assert.Equal(5f, ((RectTransform)bar.transform).sizeDelta.x, 3);
        Assert.Equal(10f, ((RectTransform)bar.transform).sizeDelta.y);
        Assert.False(light.gameObject.activeSelf);
    }

    [Fact]
    public void ExpSupport_DoExpZero_StartsNothing_ButRestartsTheHighlight()
    {
        var bar = new GameObject("bar", typeof(RectTransform));
        var light = new GameObject("light").AddComponent<Image>();
        light.gameObject.SetActive(false);
        var exp = bar.AddComponent<ExpSupport>();
        exp.Light = light;
        // No frame is stepped here, so the call itself must switch the hidden light on.
        exp.DoExp(0);
        Assert.False(exp.IsMoving);
        Assert.True(light.gameObject.activeSelf);
    }

    [Fact]
    public void GameObjectLifeFunc_TellsOfTheDestroy()
    {
        var go = new GameObject("portrait");
        GameObject? told = null;
        var life = go.AddComponent<GameObjectLifeFunc>();
        // A new one holds no text and calls nobody.
        Assert.Null(life.otherStringData);
        Assert.Null(life.LifeOnDestroy);
        life.LifeOnDestroy = g => told = g;
        EngineObject.DestroyImmediate(go);
        Assert.Same(go, told);
    }

    sealed class FakeInput : ILimitedTextInput
    {
        public string text { get; set; } = "";
        public event Action<string>? ValueChanged;

        public void Type(string s)
        {
            // Set before the event, so that the typed text does not overwrite what a handler
            // shortens.
            text = s;
            ValueChanged?.Invoke(s);
        }
    }
}

[Collection("lua host")]
public class MarkTests
{
    public MarkTests() => new World().MakeCurrent();

    [Fact]
    public void LuaMark_NamesTheFirstKindInOrder()
    {
        var go = new GameObject("btn", typeof(RectTransform));
        var mark = go.AddComponent<LuaMark>();
        // The name follows components added after the mark: Button wins over Image, Image over
        // RectTransform, and Transform is the fallback.
        Assert.Equal("RectTransform", mark.ComponentName);
        go.AddComponent<Platform.UI.Image>();
        Assert.Equal("Image", mark.ComponentName);
        go.AddComponent<Platform.UI.Button>();
        Assert.Equal("Button", mark.ComponentName);
        Assert.Equal("Transform", new GameObject("plain").AddComponent<LuaMark>().ComponentName);
        Assert.Equal("Transform", go.AddComponent<LuaSubMark>().ComponentName);
        Assert.Same(go.transform, mark.Transform);
    }
}
