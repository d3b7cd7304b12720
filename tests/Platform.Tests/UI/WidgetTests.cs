/*
 * Drives the interactive widgets through scripted pointer and keyboard input and checks their
 * state and events. Each test builds one widget on a fresh UIScreen, attaches a listener where the
 * events matter, and then clicks, drags or types. Pointer positions come from UIScreen.At,
 * measured from the middle of the screen like the boxes' own positions. Typed text and keys reach
 * a widget only when the screen steps, so a step follows each of them. The scroll tests share
 * ScrollView, whose sizes give 1200 units of travel.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void ToggleGroup_KeepsOneOn_AndTellsEachToggleOfItsChange()
    {
        var s = new UIScreen();
        var group = s.Root.gameObject.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var toggles = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            var t = UIScreen.Box("tab" + i, s.Root, new Vector2(-300f + 300f * i, 0f), new Vector2(200f, 100f)).gameObject.AddComponent<Toggle>();
            // The listener needs its own copy: the loop variable is shared by the closures and
            // would be 3 by the time they run.
            int n = i;
            // The starting state is set before the listener is added, so the setup leaves nothing
            // in changes.
            t.isOn = i == 0;
            t.group = group;
            t.onValueChanged.AddListener(on => changes.Add(n + ":" + on));
            toggles.Add(t);
        }
        s.Click(UIScreen.At(300f, 0f));
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.isOn));
        // The order matters: the toggle that goes off reports before the one that goes on, and the
        // middle one, which did not change, stays silent.
        Assert.Equal(new[] { "0:False", "2:True" }, changes);
        // Clicking the one that is on does not switch the group off.
        s.Click(UIScreen.At(300f, 0f));
        Assert.True(toggles[2].isOn);
    }

    /// <summary>
    /// The track runs from -300 to 300, so the value is (x + 300) / 600 * 10: 150 gives 0.75 * 10 =
    /// 7.5. At 400 the pointer is past the end and the value is held at 10.
    /// </summary>
    [Theory]
    // where along the 600-unit track the pointer goes, the value 0..10 it gives
    [InlineData(-300f, 0f)]
    [InlineData(0f, 5f)]
    [InlineData(150f, 7.5f)]
    [InlineData(400f, 10f)]
    public void Slider_FollowsThePointerAlongItsTrack(float x, float expected)
    {
        var s = new UIScreen();
        var track = UIScreen.Box("slider", s.Root, Vector2.zero, new Vector2(600f, 60f));
        var slider = track.gameObject.AddComponent<Slider>();
        slider.maxValue = 10f;
        var fill = UIScreen.Node("fill", track.transform, Vector2.zero, Vector2.zero, Vector2.zero);
        slider.fillRect = fill;
        // -1 lies outside the slider's range, so a slider that never calls its listener fails the
        // test, even where 0 is expected.
        float heard = -1f;
        slider.onValueChanged.AddListener(v => heard = v);
        s.Press(UIScreen.At(0f, 0f));
        s.MoveTo(UIScreen.At(x, 0f));
        s.Release(UIScreen.At(x, 0f));
        Assert.Equal(expected, slider.value, 3);
        Assert.Equal(expected, heard, 3);
        // The fill is stretched through its anchor, which holds the value as a share of the range.
        Assert.Equal(expected / 10f, fill.anchorMax.x, 3);
    }

    /// <summary>
    /// Builds a 600-unit view over 1800 units of content, which leaves 1200 to scroll. The content
    /// is anchored and pivoted at its top, so its y is the distance scrolled: 0 at the top, 1200 at
    /// the bottom.
    /// </summary>
    private static (ScrollRect scroll, RectTransform content) ScrollView(UIScreen s, ScrollRect.MovementType movement)
    {
        var view = UIScreen.Box("view", s.Root, Vector2.zero, new Vector2(600f, 600f));
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = movement;
        var content = UIScreen.Node("content", view.transform, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(600f, 1800f));
        content.pivot = new Vector2(0.5f, 1f);
        scroll.content = content;
        return (scroll, content);
    }

    [Fact]
    public void ScrollView_Elastic_SpringsBackAfterADragPastItsTop()
    {
        var s = new UIScreen();
        var (scroll, content) = ScrollView(s, ScrollRect.MovementType.Elastic);
        // Dragging down at the top pulls the content beyond its end, which makes y negative.
        s.Drag(UIScreen.At(0f, 0f), UIScreen.At(0f, -200f));
        // Past the top the content moves less than the pointer.
        Assert.InRange(content.anchoredPosition.y, -199f, -1f);
        s.StepSeconds(1.5f);
        Assert.Equal(0f, content.anchoredPosition.y, 1);
        // The normalised position runs the other way from y: 1 is the top and 0 the bottom.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void ScrollView_Clamped_NeverLeavesItsEnds_AndReportsItsPosition()
    {
        var s = new UIScreen();
        var (scroll, content) = ScrollView(s, ScrollRect.MovementType.Clamped);
        // Without inertia the content stops where the pointer lets go, so exact positions can be
        // checked straight after each drag.
        scroll.inertia = false;
        var heard = new List<Vector2>();
        scroll.onValueChanged.AddListener(heard.Add);
        s.Drag(UIScreen.At(0f, 0f), UIScreen.At(0f, -200f));
        Assert.Equal(0f, content.anchoredPosition.y, 2);
        s.Drag(UIScreen.At(0f, -250f), UIScreen.At(0f, 250f));
        Assert.Equal(500f, content.anchoredPosition.y, 1);
        // This drag asks for 1150 more units from 500, which would be 1650. The content stops at
        // its end, 1200.
        s.Drag(UIScreen.At(0f, -250f), UIScreen.At(0f, 900f));
        Assert.Equal(1200f, content.anchoredPosition.y, 1);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.NotEmpty(heard);
        Assert.Equal(0f, heard[^1].y, 3);
    }

    /// <summary>
    /// The content's y is (1 - position) * 1200, so 0.25 gives 900.
    /// </summary>
    [Theory]
    [InlineData(0f, 1200f)]
    [InlineData(0.25f, 900f)]
    [InlineData(1f, 0f)]
    public void ScrollView_NormalisedPosition_PlacesTheContent(float position, float contentY)
    {
        var s = new UIScreen();
        var (scroll, content) = ScrollView(s, ScrollRect.MovementType.Elastic);
        scroll.verticalNormalizedPosition = position;
        Assert.Equal(contentY, content.anchoredPosition.y, 1);
    }

    [Fact]
    public void ScrollBar_MovesWithTheContent_AndMovesIt()
    {
        var s = new UIScreen();
        var (scroll, content) = ScrollView(s, ScrollRect.MovementType.Clamped);
        var barGo = UIScreen.Box("bar", s.Root, new Vector2(320f, 0f), new Vector2(20f, 600f));
        var bar = barGo.gameObject.AddComponent<Scrollbar>();
        bar.direction = Scrollbar.Direction.BottomToTop;
        scroll.verticalScrollbar = bar;
        // The step lets the scroll view pass its state to the bar: value 1 for the top, and a
        // handle as long as the visible share of the content, one third.
        s.Step();
        Assert.Equal(1f, bar.value, 3);
        Assert.Equal(600f / 1800f, bar.size, 3);
        // Setting the bar moves the content at once, with no step: half of the 1200 units is 600.
        bar.value = 0.5f;
        Assert.Equal(600f, content.anchoredPosition.y, 1);
    }

    [Fact]
    public void InputField_TypesWhileFocused_AndEndsTheEditOnReturn()
    {
        var s = new UIScreen();
        var box = UIScreen.Box("name", s.Root, Vector2.zero, new Vector2(500f, 80f));
        var field = box.gameObject.AddComponent<InputField>();
        var label = UIScreen.Node("label", box.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(480f, 70f)).gameObject.AddComponent<Text>();
        field.textComponent = label;
        field.characterLimit = 8;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        // Text typed before the field has focus must be lost, not kept until the click gives it
        // focus.
        s.Input.Type("ignored");
        s.Step();
        Assert.Equal("", field.text);
        s.Click(UIScreen.At(0f, 0f));
        Assert.True(field.isFocused);
        s.Input.Type("ab cd");
        s.Step();
        // The key is held over one step so that a frame sees it go down, then released before more
        // text is typed.
        s.Input.Press(KeyCode.Backspace);
        s.Step();
        s.Input.Release(KeyCode.Backspace);
        s.Input.Type("efghijk");
        s.Step();
        // Backspace leaves "ab c", four characters. The limit of 8 has room for "efgh", and "ijk"
        // is dropped.
        Assert.Equal("ab cefgh", field.text);
        Assert.Equal("ab cefgh", label.text);
        s.Input.Press(KeyCode.Return);
        s.Step();
        s.Input.Release(KeyCode.Return);
        Assert.False(field.isFocused);
        // The edit ends once, with the final text, and the field loses focus.
        Assert.Equal(new[] { "ab cefgh" }, ended);
    }

    [Fact]
    public void InputField_ClickElsewhere_EndsTheEdit()
    {
        var s = new UIScreen();
        var box = UIScreen.Box("name", s.Root, Vector2.zero, new Vector2(500f, 80f));
        var field = box.gameObject.AddComponent<InputField>();
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        s.Click(UIScreen.At(0f, 0f));
        s.Input.Type("x");
        s.Step();
        // The box reaches only 40 units above and below the middle, so this click lands outside
        // it. Losing focus must end the edit just as Return does.
        s.Click(UIScreen.At(0f, 600f));
        Assert.Equal(new[] { "x" }, ended);
    }

    [Fact]
    public void Dropdown_OpensItsList_AndAClickOnAnOptionChoosesIt()
    {
        var s = new UIScreen();
        var box = UIScreen.Box("league", s.Root, new Vector2(0f, 300f), new Vector2(500f, 80f));
        var dd = box.gameObject.AddComponent<Dropdown>();
        var caption = UIScreen.Node("caption", box.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(480f, 70f)).gameObject.AddComponent<Text>();
        dd.captionText = caption;
        dd.AddOptions(new List<string> { "Premier", "Championship", "League One" });
        var chosen = new List<int>();
        dd.onValueChanged.AddListener(chosen.Add);
        // The caption shows the first option as soon as the options are added, before any click or
        // step.
        Assert.Equal("Premier", caption.text);
        s.Click(UIScreen.At(0f, 300f));
        // The open list is a child of the dropdown, found by its path, with one row for each
        // option under Content.
        var content = box.transform.Find("Dropdown List/Viewport/Content");
        Assert.NotNull(content);
        Assert.Equal(3, content!.childCount);
        // The third row hangs two rows below the list's top, below the dropdown.
        s.Step();
        // The row's rectangle is read after the step above, once the layout has placed it. Its
        // centre can serve as the pointer position because one UI unit is one pixel on this
        // screen.
        var third = (RectTransform)content.GetChild(2);
        var at = third.GetCanvasRect().center;
        s.Click(at);
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("League One", caption.text);
        // The list is looked for again after one more frame, by which time the choice must have
        // removed it.
        s.Step();
        Assert.Null(box.transform.Find("Dropdown List"));
    }
}
