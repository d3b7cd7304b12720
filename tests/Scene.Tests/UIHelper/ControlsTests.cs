/*
 * Checks how UIHelper connects Lua functions to buttons, toggles, input fields, dropdowns, pointer
 * presses and drags. The usual path is to build a control, register a recorder function under a
 * short name, act on the control with simulated input, then compare the recorded texts with the
 * expected arguments and their order. Input takes effect on a step, so the tests step or click
 * before they look. Registering again replaces the earlier function on buttons and click
 * listeners, but adds to it on dropdowns.
 */
using Platform.UI;

namespace Scene.Tests;

/// <summary>
/// Shares its collection with the other Lua-based test classes, so that xUnit does not run them at
/// the same time.
/// </summary>
[Collection("lua host")]
public sealed class ControlsTests : FacadeTests
{
    private Button ButtonAt(string name, Vector2 pos) => _s.Add<Image>(name, pos, new Vector2(300f, 120f)).gameObject.AddComponent<Button>();

    [Theory]
    // fingers down at the click, calls heard
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void ButtonClick_IsDroppedWhileTwoFingersAreDown(int fingers, int calls)
    {
        var b = ButtonAt("Play", Vector2.zero);
        UIHelper.SetButtonClickEvent(b.gameObject, _lua.Recorder("click"));
        // The fingers rest far below the button, which reaches only 60 down from the centre, so
        // they count as touches without pressing it. The step lets the input see them before the
        // click.
        for (int i = 0; i < fingers; i++) _s.Input.HoldFinger(Screen.At(-400f + i * 50f, -800f));
        _s.Step();
        // The click is made by a call, not by the pointer, and is still dropped when two fingers
        // are down.
        UIHelper.SetButtonClicked(b.gameObject);
        Assert.Equal(calls, _lua.Count("click"));
        if (calls == 1) Assert.Equal("click(Play (GameObject))", _lua.Calls[0]);
    }

    [Theory]
    // audio ids set one after the other, the click sound's id at the end (0: no click sound)
    [InlineData(new[] { 7 }, 7)]
    [InlineData(new[] { 7, 12 }, 12)]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 7, 0 }, 7)]
    public void ButtonClickSound_IsOneComponentWithTheLastAudioId(int[] audioIds, int heard)
    {
        var b = ButtonAt("Play", Vector2.zero);
        // An id of 0 adds no sound and does not take away an earlier one: 7 then 0 leaves 7. A
        // second id other than 0 is written into the component already there, so 7 then 12 leaves
        // one component with 12.
        foreach (int id in audioIds) UIHelper.AddButtonClickEvent(b.gameObject, id);
        var sounds = b.gameObject.GetComponents<ButtonAudioComponent>();
        Assert.Equal(heard == 0 ? 0 : 1, sounds.Length);
        if (heard != 0) Assert.Equal(heard, sounds[0].m_AudioID);
    }

    [Fact]
    public void ButtonClick_RegisteredTwice_CallsOnlyTheSecond()
    {
        var b = ButtonAt("Play", Vector2.zero);
        UIHelper.SetButtonClickEvent(b.gameObject, _lua.Recorder("first"));
        UIHelper.SetButtonClickEvent(b.gameObject, _lua.Recorder("second"));
        _s.Click(Screen.At(0f, 0f));
        // The whole list is compared, so a leftover call to the first function would fail the
        // test.
        Assert.Equal(new[] { "second(Play (GameObject))" }, _lua.Calls);
    }

    [Fact]
    public void ExtensionEvents_CallWithTheirNames()
    {
        var b = ButtonAt("Shoot", Vector2.zero);
        // The press, held and release calls are tested with this component on the button.
        b.gameObject.AddComponent<ButtonPressEvents>();
        UIHelper.SetButtonClickExtensionEvent(b.gameObject, _lua.Recorder("e"));
        _s.Input.MousePosition = Screen.At(0f, 0f);
        _s.Input.Press(KeyCode.Mouse0);
        // Two steps with the button down leave time for a held call after the press. The release
        // then gives OnRelease, and OnClick comes last.
        _s.Step(2);
        _s.Input.Release(KeyCode.Mouse0);
        _s.Step();
        var calls = _lua.Calls;
        Assert.Equal("e(Shoot (GameObject),OnPress)", calls[0]);
        Assert.Contains("e(Shoot (GameObject),OnHeld)", calls);
        Assert.Contains("e(Shoot (GameObject),OnRelease)", calls);
        Assert.Equal("e(Shoot (GameObject),OnClick)", calls[^1]);
    }

    [Fact]
    public void ToggleChange_CallsWithTheValueFirst()
    {
        var t = _s.Add<Image>("Sound", Vector2.zero, new Vector2(100f, 100f)).gameObject.AddComponent<Toggle>();
        UIHelper.SetToggleEvent(t.gameObject, _lua.Recorder("toggle"));
        _s.Click(Screen.At(0f, 0f));
        Assert.Equal(new[] { "toggle(true,Sound (GameObject))" }, _lua.Calls);
        Assert.True(UIHelper.GetToggleIsOn(t.gameObject));
        UIHelper.SetToggleEnabled(t.gameObject, false);
        // Disabling the toggle also switches it off: it was on after the click, and both flags are
        // now false.
        Assert.Equal((false, false), (t.isOn, t.enabled));
    }

    [Fact]
    public void InputEnd_CallsWithTheTypedText_AndTheFieldShowsNoBreakSpaces()
    {
        var f = _s.Add<Image>("Name", Vector2.zero, new Vector2(500f, 80f)).gameObject.AddComponent<InputField>();
        UIHelper.SetInputEvent(f.gameObject, _lua.Recorder("end"));
        _s.Click(Screen.At(0f, 0f));
        _s.Input.Type("a b");
        _s.Step();
        // Return ends the editing, and that is when the function is called.
        _s.Input.Press(KeyCode.Return);
        _s.Step();
        Assert.Equal(new[] { "end(a b)" }, _lua.Calls);
        // The field keeps a no-break space (U+00A0) where a plain one was typed, while the script
        // receives the plain space. Code that compares the field's text with script text has to
        // allow for this.
        Assert.Equal("a\u00A0b", f.text);
    }

    /// <summary>
    /// Gives three options, indices 0 to 2, with the first one chosen.
    /// </summary>
    private Dropdown League()
    {
        var dd = _s.Add<Image>("League", Vector2.zero, new Vector2(400f, 80f)).gameObject.AddComponent<Dropdown>();
        dd.AddOptions(new List<string> { "Premier", "Championship", "League One" });
        return dd;
    }

    [Fact]
    public void DropdownEvents_AddUp_AndAMatchingNewOptionIsChosen()
    {
        var dd = League();
        UIHelper.AddDropdownEvent(dd.gameObject, _lua.Recorder("a"));
        UIHelper.AddDropdownEvent(dd.gameObject, _lua.Recorder("b"));
        // The new option lands at index 3. Its text equals the other text passed in, so it becomes
        // the choice, and that change calls both functions in the order they were added.
        UIHelper.AddDropdownOption(dd.gameObject, "League Two", "League Two");
        Assert.Equal(new[] { "a(3,League Two)", "b(3,League Two)" }, _lua.Calls);
        Assert.Equal(3, dd.value);
    }

    [Fact]
    public void DropdownText_PastTheOptions_AppendsAnOption_AndLeavesTheChoice()
    {
        var dd = League();
        // Index 5 is past the three options, so the text is appended at index 3, not at 5, and no
        // gap is filled.
        UIHelper.UpdateDropdownText(dd.gameObject, 5, "Cup");
        Assert.Equal(4, dd.options.Count);
        Assert.Equal(("Cup", 0), (dd.options[3].text, dd.value));
        // An index past the end is ignored, but a negative one throws.
        UIHelper.RemoveDropdownOption(dd.gameObject, 9);
        Assert.Equal(4, dd.options.Count);
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => UIHelper.RemoveDropdownOption(dd.gameObject, -1));
    }

    [Fact]
    public void PressWithNoFunction_LogsItsMissOncePerPress()
    {
        var img = _s.Add<Image>("Badge", Vector2.zero, new Vector2(200f, 200f));
        // Registering null is accepted. The miss shows only when the object is pressed, with one
        // error line for each of the two presses.
        UIHelper.RegisterPressedDownEvent(img.gameObject, null);
        _s.Click(Screen.At(0f, 0f));
        _s.Click(Screen.At(0f, 0f));
        Assert.Equal(2, _errors.Count(e => e == "Call PressedDown Event Failed"));
    }

    [Fact]
    public void ClickListener_RegisteredTwice_CallsOnlyTheSecond()
    {
        var img = _s.Add<Image>("Badge", Vector2.zero, new Vector2(200f, 200f));
        UIHelper.RegisterClickEvent(img.gameObject, _lua.Recorder("first"));
        UIHelper.RegisterClickEvent(img.gameObject, _lua.Recorder("second"));
        _s.Click(Screen.At(0f, 0f));
        Assert.Equal(1, _lua.Count("second"));
        Assert.Equal(0, _lua.Count("first"));
    }

    /// <summary>A card at the left dragged onto a slot at the right.</summary>
    private (GameObject card, GameObject slot) DragSetup()
    {
        var slot = _s.Add<Image>("Slot", new Vector2(300f, 0f), new Vector2(200f, 200f)).gameObject;
        var card = _s.Add<Image>("Card", new Vector2(-300f, 0f), new Vector2(200f, 200f)).gameObject;
        // The drag gate lifts the card and lets its begin callback be made (a card without one drags silently).
        card.AddComponent<DragHelper>();
        return (card, slot);
    }

    /// <summary>
    /// Carries the pointer from the card's centre at -300 to the slot's centre at 300 in six moves
    /// of 100, with a step after each so that every position is seen. The step after the release
    /// delivers the drop and the end of the drag.
    /// </summary>
    private void DragCard()
    {
        _s.Input.MousePosition = Screen.At(-300f, 0f);
        _s.Input.Press(KeyCode.Mouse0);
        _s.Step();
        for (int i = 1; i <= 6; i++)
        {
            _s.Input.MousePosition = Screen.At(-300f + 100f * i, 0f);
            _s.Step();
        }
        _s.Input.Release(KeyCode.Mouse0);
        _s.Step();
    }

    [Fact]
    public void DragAndDrop_MovesTheCard_AndTheSlotGetsCardAndItsDropFunction()
    {
        var (card, slot) = DragSetup();
        UIHelper.RegisterBeginDragEvent(card, _lua.Recorder("begin"));
        UIHelper.RegisterDragEvent(card, _lua.Recorder("drag"));
        UIHelper.RegisterEndDragEvent(card, _lua.Recorder("end"));
        // This function is not called by the drag itself. It is stored with the card and handed to
        // the slot's drop function as the fourth argument, which the recorder prints as a
        // function.
        UIHelper.RegisterDropCallback(card, _lua.Recorder("cardDrop"));
        UIHelper.RegisterDropEvent(slot, _lua.Recorder("drop"));
        DragCard();
        var calls = _lua.Calls;
        Assert.Equal("begin(Card (GameObject),Platform.UI.PointerEventData)", calls[0]);
        // A lower bound is enough here, since the test does not tie the number of drag calls to
        // the number of moves.
        Assert.True(_lua.Count("drag") >= 3);
        var drop = calls.Single(c => c.StartsWith("drop(", StringComparison.Ordinal));
        Assert.StartsWith("drop(Slot (GameObject),Card (GameObject),Platform.UI.PointerEventData,function", drop);
        Assert.Equal("end(Card (GameObject),Platform.UI.PointerEventData)", calls[^1]);
        // The card has followed the pointer and stays where it was let go.
        Assert.Equal(Screen.At(300f, 0f).x, card.transform.position.x, 1);
        // One more step passes before the look: no CanvasGroup may be left on the card after the
        // drag.
        _s.Step();
        Assert.Null(card.GetComponent<CanvasGroup>());
    }

    [Fact]
    public void Drop_FromAnObjectWithoutDropFunction_HandsNil()
    {
        var (card, slot) = DragSetup();
        UIHelper.RegisterBeginDragEvent(card, _lua.Recorder("begin"));
        UIHelper.RegisterDragEvent(card, _lua.Recorder("drag"));
        UIHelper.RegisterDropEvent(slot, _lua.Recorder("drop"));
        DragCard();
        // Without a registered drop callback on the card, the fourth argument is nil, and the
        // slot's function is still called.
        Assert.Single(_lua.Calls, c => c == "drop(Slot (GameObject),Card (GameObject),Platform.UI.PointerEventData,nil)");
    }

    [Fact]
    public void RemovedDragEvents_StayRemovedAfterRevert_ButNotDragStillCalls()
    {
        var (card, slot) = DragSetup();
        UIHelper.RegisterBeginDragEvent(card, _lua.Recorder("begin"));
        UIHelper.RegisterDragEvent(card, _lua.Recorder("drag"));
        UIHelper.RegisterEndDragEvent(card, _lua.Recorder("end"));
        // Registered before the removal like the others, yet it alone survives it. The revert does
        // not bring the removed functions back.
        UIHelper.RegisterNotDragEvent(card, _lua.Recorder("notdrag"));
        UIHelper.RegisterDropEvent(slot, _lua.Recorder("drop"));
        UIHelper.RemoveAllDragEvent(card);
        UIHelper.RemoveAllDragEvent(slot);
        UIHelper.RevertAllDragEvent(card);
        DragCard();
        // Counts cannot be negative, so a sum of zero means that each of the four is zero.
        Assert.Equal(0, _lua.Count("begin") + _lua.Count("drag") + _lua.Count("end") + _lua.Count("drop"));
        Assert.Equal(new[] { "notdrag(Card (GameObject),Platform.UI.PointerEventData,true)" }, _lua.Calls);
    }

    [Fact]
    public void PreviewEvents_LeaveNeedsAListener_EnterAddsOne()
    {
        var slot = _s.Add<Image>("Slot", Vector2.zero, new Vector2(100f, 100f)).gameObject;
        // Registering for leave neither adds a listener nor fails when there is none. Registering
        // for enter adds it, so a script that wants both has to register enter first.
        UIHelper.RegisterLeavePreviewEvent(slot, _lua.Recorder("leave"));
        Assert.Null(slot.GetComponent<DragPreviewListener>());
        UIHelper.RegisterEnterPreviewEvent(slot, _lua.Recorder("enter"));
        Assert.NotNull(slot.GetComponent<DragPreviewListener>());
    }

    [Fact]
    public void CanvasGroupAlpha_AddsTheGroup_AndSetTransformCopiesThePlacement()
    {
        var a = _s.Node("A", new Vector2(10f, 20f), new Vector2(30f, 40f));
        var b = _s.Node("B", Vector2.zero, Vector2.zero);
        UIHelper.SetCanvasGroupAlpha(b.gameObject, 0.25f);
        Assert.Equal(0.25f, b.gameObject.GetComponent<CanvasGroup>()!.alpha);
        // The target comes first and the source second. B starts with zero position and size, so
        // equal values can only have been copied from A.
        UIHelper.SetTransform(b.gameObject, a);
        Assert.Equal((a.anchoredPosition, a.sizeDelta), (b.anchoredPosition, b.sizeDelta));
    }
}
