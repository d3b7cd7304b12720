/*
 * Checks the UIHelper calls for the turning and scrolling item displays: Turnplate, EllipsePath,
 * CurveInfiScroll and the DragHelper press gate. The tests build the control in code with simple
 * curves, set it up through UIHelper, then move it by a call or by a simulated mouse drag. They
 * read the result from the control's centre item or from the calls that Lua recorder functions
 * have noted. Positions inside the controls count from zero, while ToTurnIndex counts from one.
 */
using Platform.UI;
using static TestSupport.Curves;

namespace Scene.Tests;

/// <summary>
/// Test classes that share this collection name run one after another, not in parallel.
/// </summary>
[Collection("lua host")]
public sealed class CarouselsTests : FacadeTests
{
    /// <summary>
    /// Builds a plate with the given number of items, each 180 wide and set 200 apart. The curves
    /// must be in place before SetTurnplateItms, which lays the items out by them.
    /// </summary>
    private Turnplate Plate(int items, out GameObject[] objects)
    {
        var plate = _s.Add<Image>("plate", Vector2.zero, new Vector2(1000f, 300f)).gameObject.AddComponent<Turnplate>();
        // Items across the plate, deepest (and in the middle) at 0.5.
        plate.XpositionCurve = Periodic((0f, 0f), (1f, 1f));
        plate.DepthCurve = Periodic((0f, 0f), (0.5f, 1f), (1f, 0f));
        // Scale and alpha stay at 1 all along the plate, so only position and depth differ between
        // items.
        plate.ScaleCurve = Periodic((0f, 1f), (1f, 1f));
        plate.AlphaCurve = Periodic((0f, 1f), (1f, 1f));
        objects = new GameObject[items];
        for (int i = 0; i < items; i++)
        {
            var it = Screen.Node("item" + i, plate.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(180f, 180f));
            it.gameObject.AddComponent<Image>();
            it.gameObject.AddComponent<TurnItem>().type = 100 + i;
            it.gameObject.AddComponent<TurnItemEvent>();
            objects[i] = it.gameObject;
        }
        UIHelper.SetTurnplateItms(plate.gameObject, objects, 200f);
        return plate;
    }

    /// <summary>
    /// Counts from zero, and needs a plate that has already chosen its centre item.
    /// </summary>
    private static int Middle(Turnplate p) => p.curCenterItem!.curveOffSetIndex;

    [Fact]
    public void TurnIndex_CountsFromOne_AndZeroFails()
    {
        var plate = Plate(5, out _);
        UIHelper.RegisterTurnItemChangeEvent(plate.gameObject, _lua.Recorder("changed"));
        // Index 1 means the first item, which Middle gives as 0. Index 0 lies below the range and
        // throws.
        UIHelper.ToTurnIndex(plate.gameObject, 1);
        Assert.Equal(0, Middle(plate));
        Assert.Throws<ArgumentOutOfRangeException>(() => UIHelper.ToTurnIndex(plate.gameObject, 0));
    }

    [Fact]
    public void DragCheckWithoutAFunction_RefusesDragsAndClicks_ButTurnIndexStillMoves()
    {
        var plate = Plate(5, out _);
        // The number 42 stands where a function is expected. The plate then refuses the drag,
        // which pulls 400 to the left in five moves.
        UIHelper.RegisterOnDragCheckEvent(plate.gameObject, 42);
        int start = Middle(plate);
        _s.Input.MousePosition = Screen.At(0f, 0f);
        _s.Input.Press(KeyCode.Mouse0);
        _s.Step();
        for (int i = 1; i <= 5; i++)
        {
            _s.Input.MousePosition = Screen.At(-80f * i, 0f);
            _s.Step();
        }
        _s.Input.Release(KeyCode.Mouse0);
        // A second passes before the check, so that any turn still under way would have ended.
        _s.StepSeconds(1f);
        Assert.Equal(start, Middle(plate));
        // The drag check governs the pointer only: a direct call still turns to the fifth item,
        // index 4.
        UIHelper.ToTurnIndex(plate.gameObject, 5);
        Assert.Equal(4, Middle(plate));
    }

    [Fact]
    public void DragCheck_GetsTheStepAndTheCentre_AndItsAnswerDecides()
    {
        var plate = Plate(5, out _);
        // The function writes into the global calls table that _lua.Calls reads. It notes whether
        // the step went left and which item was in the centre, and its true answer lets the drag
        // go on.
        var check = (LuaFunction)_lua.State.DoString("return function(dx, i) calls[#calls + 1] = 'check(' .. tostring(dx < 0) .. ',' .. i .. ')' return true end")[0]!;
        UIHelper.RegisterOnDragCheckEvent(plate.gameObject, check);
        int start = Middle(plate);
        _s.Input.MousePosition = Screen.At(0f, 0f);
        _s.Input.Press(KeyCode.Mouse0);
        _s.Step();
        for (int i = 1; i <= 5; i++)
        {
            _s.Input.MousePosition = Screen.At(-60f * i, 0f);
            _s.Step();
        }
        _s.Input.Release(KeyCode.Mouse0);
        _s.StepSeconds(1f);
        // The centre is handed over counted from zero, the same number that Middle gave before the
        // drag. Dragging to the left then brings a higher index to the centre.
        Assert.Contains("check(true," + start + ")", _lua.Calls);
        Assert.True(Middle(plate) > start);
    }

    [Fact]
    public void EllipseRing_ReportsEveryItemBeforeReturning()
    {
        var ring = _s.Add<Image>("ring", Vector2.zero, new Vector2(600f, 300f)).gameObject.AddComponent<EllipsePath>();
        ring.goTemp = Screen.Node("Item", ring.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(80f, 80f)).gameObject;
        ring.goTemp.SetActive(false);
        ring.animCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        UIHelper.SetEllipseUpdate(ring.gameObject, 12, _lua.Recorder("item"));
        // Slot 0 starts at the top and is relabelled at once with the next entry, then every slot is reported.
        Assert.Equal(11, _lua.Count("item"));
        Assert.Equal("item(0,10,Item(Clone) (GameObject))", _lua.Calls[0]);
        Assert.Equal("item(1,1,Item(Clone) (GameObject))", _lua.Calls[2]);
        UIHelper.SetEllipseTarget(ring.gameObject, 7, _lua.Recorder("stopped"));
        _s.StepSeconds(3.5f);
        // The ring has come to rest within the 3.5 seconds and must report its stop once, not on
        // every frame after it.
        Assert.Equal(1, _lua.Count("stopped"));
    }

    [Fact]
    public void DragPress_AddsTheGate_WithBothValues()
    {
        var card = _s.Node("card", Vector2.zero, new Vector2(100f, 100f)).gameObject;
        // The card has no DragHelper beforehand, so the call has to add one.
        UIHelper.SetDragNeedPress(card, true, 0.5f);
        var gate = card.GetComponent<DragHelper>()!;
        Assert.Equal((true, 0.5f), (gate.needPress, gate.pressSec));
    }

    [Fact]
    public void CurveCarousel_IgnoresAnEmptyInit()
    {
        var c = _s.Node("curve", Vector2.zero, new Vector2(1000f, 300f)).gameObject.AddComponent<CurveInfiScroll>();
        c.Item = Screen.Node("slot", c.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f)).gameObject;
        c.Item.SetActive(false);
        c.DepthCurve = Periodic((0f, 0f), (0.5f, 1f), (1f, 0f));
        // With no slots or with no entries the call returns before making a list, and a later
        // valid call still sets the carousel up.
        UIHelper.SetCIScrollInit(c.gameObject, 0, 10);
        UIHelper.SetCIScrollInit(c.gameObject, 5, 0);
        Assert.Null(c.itemList);
        UIHelper.SetCIScrollInit(c.gameObject, 5, 10);
        Assert.Equal(5, c.itemList!.Length);
        // Five slots show entries 5 to 1 from slot 0; slot 2, at the depth peak, shows entry 3.
        Assert.Equal(3, c.CenterItem!.RealIndex);
    }
}
