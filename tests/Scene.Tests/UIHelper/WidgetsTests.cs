/*
 * Exercises the UIHelper calls that drive larger widgets: the reel, head icons, the scratch mask,
 * animation relays and the experience bar. The tests put the widget's component on an object, call
 * UIHelper with that object and check both the component's state and the script callbacks noted by
 * `_lua`. Calls on the reel need stepped frames to play out; the others are checked at once.
 */
using Platform.UI;

namespace Scene.Tests;

[Collection("lua host")]
public sealed class WidgetsTests : FacadeTests
{
    private OneArmBandit Reel() => OneArmBanditTests.Strip(_s);

    [Fact]
    public void Reel_ReportsEachCellChange_WithNoObject_AndFinishesOnItsCell()
    {
        var reel = Reel();
        UIHelper.OABRegisterUpdateCallback(reel.gameObject, _lua.Recorder("cell"));
        UIHelper.OneArmBanditPlay(reel.gameObject, 4, _lua.Recorder("done"));
        _s.StepSeconds(1.2f);
        var cells = _lua.Calls.Where(c => c.StartsWith("cell(", StringComparison.Ordinal)).ToList();
        Assert.Equal("cell(4,nil)", cells[^1]);
        Assert.All(cells, c => Assert.EndsWith(",nil)", c));
        // No cell may be reported twice, so the callback has to fire on a change of cell and not
        // on each frame.
        Assert.Equal(cells.Count, cells.Distinct().Count());
        Assert.Equal(1, _lua.Count("done"));
        Assert.Equal(4, reel.currentIndex);
    }

    [Fact]
    public void ReelStop_CallsAtOnce_EvenWithoutASpin_AndItsSpinDoesNotFinish()
    {
        var reel = Reel();
        UIHelper.OneArmBanditStop(reel.gameObject, _lua.Recorder("stopped"));
        // No frame has been stepped yet, so the callback must come from within the stop call
        // itself.
        Assert.Equal(1, _lua.Count("stopped"));
        UIHelper.OneArmBanditSetTimes(reel.gameObject, 3);
        UIHelper.OneArmBanditSetDuration(reel.gameObject, 2);
        Assert.Equal(2f, reel.duration);
        UIHelper.OneArmBanditPlay(reel.gameObject, 7, _lua.Recorder("done"));
        _s.StepSeconds(0.5f);
        UIHelper.OneArmBanditStop(reel.gameObject, null);
        // Waits well past the duration of 2 set above, so a spin that was merely paused or still
        // running would have reported its end.
        _s.StepSeconds(8f);
        Assert.Equal(0, _lua.Count("done"));
    }

    [Fact]
    public void ReelPlacement_OnAnObjectWithoutAReel_FailsTheScriptCall()
    {
        var reel = Reel();
        UIHelper.OneArmBanditSetPos(reel.gameObject, 6);
        Assert.Equal(6, reel.currentIndex);
        // A null object is ignored, whereas an existing object without a reel throws.
        UIHelper.OneArmBanditSetPos(null, 6);
        var plain = _s.Node("plain", Vector2.zero, new Vector2(10f, 10f)).gameObject;
        Assert.Throws<InvalidOperationException>(() => UIHelper.OneArmBanditSetPos(plain, 6));
    }

    [Fact]
    public void HeadIcon_MinusOneRemovesTheLook_AndAnotherTypeGrowsASmallIcon()
    {
        var gen = new GameObject("Generator").AddComponent<HeadIconGenerator>();
        var fx = new GameObject("fx", typeof(RectTransform));
        gen.texBgs = new Platform.Rendering.Texture2D?[] { null };
        gen.texFgs = new Platform.Rendering.Texture2D?[] { null };
        gen.objEffects = new GameObject?[] { fx };
        var icon = _s.Add<Image>("head", Vector2.zero, new Vector2(60f, 60f));
        UIHelper.GenHead(icon.gameObject, 1);
        Assert.NotNull(icon.material);
        Assert.NotNull(icon.transform.Find("headEffect"));
        Assert.Equal(new Vector2(80f, 80f), ((RectTransform)icon.transform).sizeDelta);
        UIHelper.GenHead(icon.gameObject, -1);
        Assert.Null(icon.material);
        Assert.Null(icon.transform.Find("headEffect"));
        // Removes the generator without waiting for a frame, so the next call finds none and has
        // to throw.
        EngineObject.DestroyImmediate(gen.gameObject);
        Assert.Throws<InvalidOperationException>(() => UIHelper.GenHead(icon.gameObject, 1));
    }

    [Fact]
    public void EraseMask_ResetRestoresEveryTexel()
    {
        var cover = _s.Add<RawImage>("scratch", Vector2.zero, new Vector2(480f, 480f));
        var mask = cover.gameObject.AddComponent<EraseMask>();
        mask.allowTouch = true;
        UIHelper.EraseMaskByRoutes(mask.gameObject, new[] { Screen.At(-200f, 0f), Screen.At(200f, 0f) });
        UIHelper.EraseMaskByPoint(mask.gameObject, Screen.At(0f, 200f));
        Assert.InRange(mask.colorA / mask.maxColorA, 0.1f, 0.6f);
        // An empty route is accepted and erases nothing that matters to the reset; a null one
        // throws, as checked at the end.
        UIHelper.EraseMaskByRoutes(mask.gameObject, Array.Empty<Vector2>());
        UIHelper.EraseMaskReset(mask.gameObject);
        var px = mask.MyTex!.pixels;
        // Texels take four bytes each with alpha last, so i * 4 + 3 walks the alpha values, which
        // must be fully opaque again.
        Assert.All(Enumerable.Range(0, px.Length / 4), i => Assert.Equal(255, px[i * 4 + 3]));
        Assert.Throws<ArgumentNullException>(() => UIHelper.EraseMaskByRoutes(mask.gameObject, null!));
    }

    [Fact]
    public void AnimEvents_OnHideAndEnd_ShareASlot_AndClearingNodeActionKeepsTheEngineEvent()
    {
        var go = _s.Node("pop", Vector2.zero, new Vector2(100f, 100f)).gameObject;
        var relay = go.AddComponent<AnimEvent>();
        int engine = 0;
        relay.nodeFunc.AddListener(() => engine++);
        UIHelper.SetAnimationOnHide(go, _lua.Recorder("hide"));
        // Takes the slot that the hide callback held, so both the end event and the hide below
        // report "end()" and "hide" is never heard. Clearing the node action removes the script's
        // callback but not the listener added directly to nodeFunc.
        UIHelper.SetAnimEndEvent(go, _lua.Recorder("end"));
        UIHelper.SetAnimationNodeAction(go, _lua.Recorder("node"));
        UIHelper.ClearAnimationNodeAction(go);
        relay.AnimEndEvent();
        relay.NodeAction();
        relay.HideThis();
        Assert.Equal(new[] { "end()", "end()" }, _lua.Calls);
        Assert.Equal(1, engine);
        // By default the relay hides its parent, the pop-up that carries the animated part; otherwise its own object.
        Assert.False(go.transform.parent!.gameObject.activeSelf);
        Assert.True(go.activeSelf);
        // HideThis switched the parent off, so it is turned on again before the second hide, which
        // acts on the object itself. JustHide also raises nodeFunc, which takes the engine count
        // from 1 to 2.
        go.transform.parent!.gameObject.SetActive(true);
        relay.hasParent = false;
        relay.JustHide();
        Assert.False(go.activeSelf);
        Assert.Equal(2, engine);
    }

    [Fact]
    public void ExpBar_WithoutCallBacks_KeepsTheEarlierOnes()
    {
        var bar = _s.Node("xp", Vector2.zero, new Vector2(0f, 20f)).gameObject.AddComponent<ExpSupport>();
        UIHelper.SetExpAnimData(bar.gameObject, 10f, _lua.Recorder("up"), _lua.Recorder("end"));
        var up = bar.UpdateCallback;
        UIHelper.SetExpAnimDataNoCb(bar.gameObject, 5f);
        Assert.Same(up, bar.UpdateCallback);
        // The second amount replaces the first: 5 remains, not 10 + 5 = 15.
        Assert.Equal(5f, bar.RemainingWidth);
    }
}
