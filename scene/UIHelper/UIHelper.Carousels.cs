/*
 * Lets scripts drive scrolling and dragging widgets through static calls that take the widget's
 * game object. A call looks up the component on that object, then forwards a command, sets a value
 * or stores a callback. Where the lookup is optional, an object that No rejects or that lacks the
 * component makes the call end without effect; the prize wheel uses NeedComponent instead, and the
 * drag gate adds its component when absent. Script functions are wrapped in lambdas that pass the
 * widget's arguments to ScriptCall when the widget raises the event.
 */
using Platform;

// The carousel, wheel, ring and drag bindings: curve carousel, turnplate, prize wheel, ellipse ring, drag gate, double click,
// recruit pager and follow view.
public static partial class UIHelper
{
    // ---- curve carousel ----

    private static CurveInfiScroll? Curve(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<CurveInfiScroll>();

    /// <summary>
    /// The four curve callbacks below live on the item's component, not on the scroll's, so they
    /// are registered with the item object; passing the scroll object finds no CurveInfiItem unless
    /// it carries one too.
    /// </summary>
    private static CurveInfiItem? CurveItem(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<CurveInfiItem>();

    public static void SetCIScrollInit(GameObject? kObj, int viewCout, int maxCount) => Curve(kObj)?.SetInit(viewCout, maxCount);

    public static void SetCIScrollNoUseNum(GameObject? kObj, int num) => Curve(kObj)?.SetNoUseNum(num);

    public static void CreatCIItem(GameObject? kObj, int viewCout) => Curve(kObj)?.CreatItems(viewCout);

    public static void SetReBackValue(GameObject? kObj, int value) => Curve(kObj)?.SetReBack(value);

    public static void CloseReBack(GameObject? kObj) => Curve(kObj)?.CloseReBack();

    public static void CIScrollMoveTo(GameObject? kObj, int index) => Curve(kObj)?.MovingTo(index);

    public static void CIScrollSetTo(GameObject? kObj, int index) => Curve(kObj)?.SetTo(index);

    /// <summary>The item's function gets (real index, slot index, item object) each time the item shows a new real index.</summary>
    public static void RegisterCIScrollUpdateItem(GameObject? kObj, object? kLuaFunc)
    {
        if (CurveItem(kObj) is not { } it) return;
        var f = kLuaFunc;
        // Plain assignment, so a later registration replaces the earlier one. The slot holds a
        // lambda even when kLuaFunc is null; the null then reaches ScriptCall at the time of the
        // event.
        it.OnUpdateItem = (real, slot, go) => ScriptCall.Silent(f, real, slot, go);
    }

    public static void RegisterCIScrollGoCenter(GameObject? kObj, object? kLuaFunc)
    {
        if (CurveItem(kObj) is not { } it) return;
        var f = kLuaFunc;
        it.OnGoCenter = (real, slot, go) => ScriptCall.Silent(f, real, slot, go);
    }

    public static void RegisterCIScrollLeaveCenter(GameObject? kObj, object? kLuaFunc)
    {
        if (CurveItem(kObj) is not { } it) return;
        var f = kLuaFunc;
        it.OnLeaveCenter = (real, slot, go) => ScriptCall.Silent(f, real, slot, go);
    }

    public static void RegisterCIScrollOnClick(GameObject? kObj, object? kLuaFunc)
    {
        if (CurveItem(kObj) is not { } it) return;
        var f = kLuaFunc;
        it.OnClick = (real, slot, go) => ScriptCall.Silent(f, real, slot, go);
    }

    // ---- turnplate ----

    private static Turnplate? Plate(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<Turnplate>();

    public static void SetTurnplateItms(GameObject? kObj, GameObject[] x, float itemWidth)
    {
        if (Plate(kObj) is not { } p) return;
        // Checked only after the plate is found: a null array throws for a real turnplate but
        // passes unnoticed on an object without one.
        if (x == null) throw new ArgumentNullException(nameof(x), "the turnplate needs its item objects");
        // The cast drops the fraction, so a width of 120.9 reaches the plate as 120.
        p.SetItems(x, (int)itemWidth);
    }

    public static void SetInitTurnItemIndex(GameObject? kObj, int index)
    {
        if (Plate(kObj) is not { } p) return;
        // Only assigns the start index and requests no jump. The value is passed as given, without
        // the shift by one that ToTurnIndex applies.
        p.startIndex = index;
    }

    public static void ToTurnItem(GameObject? kObj, GameObject? turnItem)
    {
        if (Plate(kObj) is not { } p) return;
        var go = Need(turnItem, nameof(turnItem));
        var item = go.GetComponent<TurnItem>();
        if (item == null)
        {
            // An object without a TurnItem is an error only while the plate may change its item
            // and already has a centre item. In any other state the request is dropped quietly, so
            // callers can't rely on an exception to spot a wrong object.
            if (p.canChangeItem && p.curCenterItem != null) throw new InvalidOperationException($"'{go.name}' is no item of the turnplate");
            return;
        }
        p.JumpToItem(item);
    }

    /// <summary>Brings the item at the 1-based position of the plate's list to the centre.</summary>
    public static void ToTurnIndex(GameObject? kObj, int index)
    {
        if (Plate(kObj) is not { } p) return;
        // Script positions start at 1 and the list at 0. With five items, 1 to 5 select entries 0
        // to 4, while 0 and 6 throw; an empty list rejects every position.
        if (index - 1 < 0 || index - 1 >= p.listTurnItems.Count) throw new ArgumentOutOfRangeException(nameof(index), index, "no turnplate item at that position (they count from 1)");
        p.JumpToItem(p.listTurnItems[index - 1]);
    }

    public static void RegisterTurnItemEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (Plate(kObj) is not { } p) return;
        var f = kLuaFunc;
        p.onItemClick = type => ScriptCall.Silent(f, type);
    }

    public static void RegisterTurnItemChangeEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (Plate(kObj) is not { } p) return;
        var f = kLuaFunc;
        p.OnItemChanged = i => ScriptCall.Silent(f, i);
    }

    public static void RegisterTurnItemDragingToCenterEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (Plate(kObj) is not { } p) return;
        var f = kLuaFunc;
        p.OnDragingToCenterHandler = i => ScriptCall.Silent(f, i);
    }

    public static void RegisterTurnItemDragingEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (Plate(kObj) is not { } p) return;
        var f = kLuaFunc;
        p.OnDragingHandler = d => ScriptCall.Silent(f, d);
    }

    /// <summary>The plate asks the function (horizontal step, centre index) before every move and click-to-centre; no function answers no.</summary>
    public static void RegisterOnDragCheckEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (Plate(kObj) is not { } p) return;
        var f = kLuaFunc;
        // Uses Ask, not Silent as the other callbacks do, because the plate needs the function's
        // answer back.
        p.OnDragCheck = (dx, index) => ScriptCall.Ask(f, dx, index);
    }

    // ---- prize wheel ----

    public static void SetTurntableStart(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj)) return;
        // Only the object itself is optional here. The wheel component is fetched through
        // NeedComponent, not by the quiet null test used for the turnplate, and the other two
        // wheel calls follow the same pattern.
        var w = NeedComponent<Turntable>(kObj!);
        var f = kLuaFunc;
        w.onTurnStart = () => ScriptCall.Silent(f);
    }

    public static void SetTurntableEnd(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj)) return;
        var w = NeedComponent<Turntable>(kObj!);
        var f = kLuaFunc;
        w.onTurnComplete = () => ScriptCall.Silent(f);
    }

    public static void StartTurntable(GameObject? kObj, float value)
    {
        if (No(kObj)) return;
        NeedComponent<Turntable>(kObj!).restartTurn(value);
    }

    // ---- ring on an ellipse ----

    public static void SetEllipseUpdate(GameObject? kObj, int maxCount, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<EllipsePath>() is not { } e) return;
        var f = kLuaFunc;
        // Stored before setMaxCount, so any item update raised during that call already reaches
        // the new function. Swapping the two lines would send such updates to the previous
        // callback, or to none.
        e.onUpdateItem = (slot, data, go) => ScriptCall.Silent(f, slot, data, go);
        e.setMaxCount(maxCount);
    }

    public static void SetEllipseTarget(GameObject? obj, int index, LuaFunction? func)
    {
        if (No(obj) || obj!.GetComponent<EllipsePath>() is not { } e) return;
        var f = func;
        // Set before the move is requested, so that a move finishing at once would still report to
        // this call's function. Each call overwrites the callback, so a null func also displaces
        // the function of an earlier target.
        e.finishedCallback = () => ScriptCall.Silent(f);
        e.setTarget(index);
    }

    public static void SetEllipseRestart(GameObject? obj)
    {
        if (No(obj) || obj!.GetComponent<EllipsePath>() is not { } e) return;
        e.reStart();
    }

    public static void EllipseRefresh(GameObject? obj)
    {
        if (No(obj) || obj!.GetComponent<EllipsePath>() is not { } e) return;
        e.refreshAll();
    }

    // ---- drag gate ----

    private static DragHelper? Gate(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<DragHelper>() ?? kObj.AddComponent<DragHelper>();

    /// <summary>
    /// Gate attaches a DragHelper when the object has none, so any of these four setters can change
    /// the object's components, even when it only switches an option off. Later calls find the same
    /// helper and adjust it, which lets the options be set in any number of separate calls.
    /// </summary>
    public static void SetDragAngleMode(GameObject? kObj, bool isHorizontal) => Gate(kObj)?.SetAngleMode(isHorizontal);

    public static void SetDragNeedCone(GameObject? kObj, bool needClone)
    {
        if (Gate(kObj) is { } g) g.needClone = needClone;
    }

    public static void SetDragNeedAngle(GameObject? kObj, bool needAngle)
    {
        if (Gate(kObj) is { } g) g.needAngle = needAngle;
    }

    public static void SetDragNeedPress(GameObject? kObj, bool needPress, float time)
    {
        if (Gate(kObj) is not { } g) return;
        g.needPress = needPress;
        // The press time is stored even when needPress is false, so it overwrites an earlier
        // duration either way.
        g.pressSec = time;
    }

    // ---- other widgets ----

    public static void SetDoubleClickEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<DoubleClick>() is not { } d) return;
        var f = kLuaFunc;
        d.onClickEvent = () => ScriptCall.Silent(f);
    }

    public static void SetRecruitCount(GameObject? kObj, int count)
    {
        if (No(kObj) || kObj!.GetComponent<RecruitControl>() is not { } r) return;
        r.Initialize(count);
    }

    public static void SetFllowTarget(GameObject? obj, GameObject? target)
    {
        if (No(obj) || obj!.GetComponent<FollowView>() is not { } v) return;
        // The target goes on as given, null included; only the following object is checked here.
        v.SetTarget(target);
    }

    public static void SetFllow(GameObject? obj, bool isFollow)
    {
        if (No(obj) || obj!.GetComponent<FollowView>() is not { } v) return;
        v.SetFollow(isFollow);
    }
}
