/*
 * Checks the habits that UIHelper calls share when Lua uses them: how colour texts are read, which
 * calls fail without an object, which do nothing, and which getters answer a default. Most tests
 * run a short piece of Lua and look at what it returns. The missing-object tests use pcall, which
 * turns a failure into false and a message, so a script error becomes a value to compare. The last
 * test follows a click from the screen through Lua and back to a label.
 */
using Platform.UI;

namespace Scene.Tests;

/// <summary>
/// Runs in turn with the other classes of this collection. The colour test reads UIHelper.color, a
/// static value that a colour call elsewhere could overwrite.
/// </summary>
[Collection("lua host")]
public sealed class ConventionsTests : FacadeTests
{
    [Theory]
    // text, red, green, blue, alpha (in 255ths)
    [InlineData("ff8000ff", 255, 128, 0, 255)]
    [InlineData("FF8000FF", 255, 128, 0, 255)]
    [InlineData("FF8000FFEE", 255, 128, 0, 255)]
    [InlineData("ACACACFF", 172, 172, 172, 255)]
    [InlineData("00000000", 0, 0, 0, 0)]
    // White space before or after the two digits of a pair is read past.
    [InlineData(" F0 8000", 15, 0, 128, 0)]
    public void HexColour_ReadsEightDigitsAsRedGreenBlueAlpha_IntoTheScratchColour(string hex, int r, int g, int b, int a)
    {
        var c = UIHelper.GetColorByStr(hex);
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), c);
        Assert.Equal(c, UIHelper.color);
    }

    /// <summary>
    /// Where a case holds two calls, it passes as soon as either of them fails.
    /// </summary>
    [Theory]
    [InlineData("UIHelper.GetColorByStr('FF8000')")]
    [InlineData("UIHelper.GetColorByStr('GG8000FF')")]
    [InlineData("UIHelper.SetButtonClickExtensionEvent(nil, nil); UIHelper.GetToggleIsOn(nil)")]
    [InlineData("UIHelper.RegisterClickEvent(nil, function() end)")]
    [InlineData("UIHelper.MoveLocalX(nil, 1, 1, nil)")]
    [InlineData("UIHelper.PutObjIntTail(nil)")]
    public void Operations_ThatNeedTheirObject_FailTheScriptCall(string call)
    {
        var r = _lua.State.DoString("return pcall(function() " + call + " end)");
        Assert.Equal(false, r[0]);
        Assert.IsType<string>(r[1]);
    }

    [Theory]
    [InlineData("UIHelper.SetLabelText(nil, 'x')")]
    [InlineData("UIHelper.SetButtonClickEvent(nil, function() end)")]
    [InlineData("UIHelper.SetProgressValue(nil, 0.5)")]
    [InlineData("UIHelper.MovingBoxY(nil, 1, 1)")]
    [InlineData("UIHelper.SetImage(nil, 'Icons/star')")]
    [InlineData("UIHelper.AddButtonClickEvent(nil, 0)")]
    public void TestedOperations_DoNothingWithoutTheirObject(string call)
    {
        var r = _lua.State.DoString("return pcall(function() " + call + " end)");
        Assert.Equal(true, r[0]);
    }

    /// <summary>
    /// Lua numbers arrive as doubles, so the defaults are written as doubles too. The scroll view
    /// bar answers -1, which sets a missing object apart from a bar at 0.
    /// </summary>
    [Theory]
    // getter, its default without an object
    [InlineData("UIHelper.GetSliderValue(nil)", 0.0)]
    [InlineData("UIHelper.GetScrollViewBarValue(nil)", -1.0)]
    [InlineData("UIHelper.GetObjWidth(nil)", 0.0)]
    [InlineData("UIHelper.GetScrollbarValue(nil)", 0.0)]
    public void Getters_AnswerTheirDefaultWithoutAnObject(string call, double expected) =>
        Assert.Equal(expected, _lua.State.DoString("return " + call)[0]);

    [Fact]
    public void ScriptCalls_ReachTheFacadeByName_AndItsCallBacksReachTheScript()
    {
        var btn = _s.Add<Image>("Play", Vector2.zero, new Vector2(300f, 120f)).gameObject.AddComponent<Button>();
        var label = _s.Add<Text>("Status", new Vector2(0f, 300f), new Vector2(600f, 80f));
        _lua.State["play"] = btn.gameObject;
        _lua.State["status"] = label.gameObject;
        _lua.State.DoString("UIHelper.SetButtonClickEvent(play, function(go) UIHelper.SetLabelText(status, 'Kick off ' .. go.name) end)");
        _s.Click(Screen.At(0f, 0f));
        // The label shows no-break spaces in place of the plain ones that the script passed.
        Assert.Equal("Kick\u00A0off\u00A0Play", label.text);
    }
}
