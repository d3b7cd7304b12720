/*
 * Checks the callback adapters of UIHelper from a table. Each entry of Rows pairs a lambda, which
 * builds a widget, registers a script function on it and makes the widget's event happen, with the
 * exact calls the script must have recorded. The main theory receives only the entry's name, looks
 * the entry up, runs it with a recording function and compares the whole recorded list. Two
 * further theories run the same lambdas with a disposed function, so a row's setup serves several
 * tests. The remaining facts cover what the table cannot express: return values, tween updates and
 * null functions. Scene, script host and logged errors come in through the inherited _s, _lua and
 * _errors.
 */
using Platform.Tweening;
using Platform.UI;

namespace Scene.Tests;

/// <summary>The script callback adapters, one row each: the facade operation registers a recording script function, the widget's event fires, and the script hears exactly the arguments of the row, in order.</summary>
[Collection("lua host")]
public sealed class AdapterRowsTests : FacadeTests
{
    /// <summary>
    /// Counts the objects Obj has placed. xUnit builds a new instance of the class for each test
    /// case, so the count starts at zero in every row.
    /// </summary>
    private int _placed;

    /// <summary>An object with a graphic, each at a place of its own.</summary>
    private GameObject Obj(string name)
    {
        // Counting up first puts the first object in slot 1, at (-310, -800). Slots run nine to a
        // line, 90 units apart for objects 80 wide, which leaves a gap of 10. The ninth object
        // gives 9 % 9 = 0 and 9 / 9 = 1, so it starts the next line at (-400, -710).
        _placed++;
        return _s.Add<Image>(name, new Vector2(-400f + 90f * (_placed % 9), -800f + 90f * (_placed / 9)), new Vector2(80f, 80f)).gameObject;
    }

    /// <summary>
    /// One instance shared by the rows that need event data. Its contents never show in the
    /// expected calls, because the recorded text holds only the type name.
    /// </summary>
    private static readonly PointerEventData Data = new();

    /// <summary>
    /// The text a PointerEventData argument leaves in a recorded call. Objects are recorded as
    /// their name followed by "(GameObject)", which is why the names given to Obj turn up in the
    /// expected strings.
    /// </summary>
    private const string Ev = "Platform.UI.PointerEventData";

    /// <summary>Registers with the script function and fires the event; the row's expected calls follow.</summary>
    private delegate void Row(AdapterRowsTests t, LuaFunction fn);

    /// <summary>
    /// The keys serve as test names and are repeated in the InlineData of the theories below, so
    /// renaming one here means renaming it there. The initializer assigns through the indexer: a
    /// second row with the same key would replace the first without an error. The lambdas live in a
    /// static field and so reach the scene and the script host only through the instance passed as
    /// t.
    /// </summary>
    private static readonly Dictionary<string, (Row Run, string[] Calls)> Rows = new()
    {
        // ---- controls of the engine's UI ----
        ["SetButtonClickEvent"] = ((t, fn) =>
        {
            var b = t.Obj("B").AddComponent<Button>();
            UIHelper.SetButtonClickEvent(b.gameObject, fn);
            b.onClick.Invoke();
        }, new[] { "fn(B (GameObject))" }),
        ["SetButtonClickExtensionEvent, click"] = ((t, fn) =>
        {
            var b = t.Obj("B").AddComponent<Button>();
            UIHelper.SetButtonClickExtensionEvent(b.gameObject, fn);
            b.onClick.Invoke();
        }, new[] { "fn(B (GameObject),OnClick)" }),
        ["SetButtonClickExtensionEvent, press, release, held"] = ((t, fn) =>
        {
            var go = t.Obj("B");
            go.AddComponent<Button>();
            // The press component is put on by the row itself, so that the row holds a reference
            // on which it can raise down and up directly.
            var ext = go.AddComponent<ButtonPressEvents>();
            UIHelper.SetButtonClickExtensionEvent(go, fn);
            ext.OnPointerDown(Data);
            // The step between down and up is what produces OnHeld. Exactly one such call is
            // expected, so a second step here would break the row, and without any step the held
            // call would be missing.
            t._s.Step();
            ext.OnPointerUp(Data);
        }, new[] { "fn(B (GameObject),OnPress)", "fn(B (GameObject),OnHeld)", "fn(B (GameObject),OnRelease)" }),
        ["SetToggleEvent"] = ((t, fn) =>
        {
            var tg = t.Obj("T").AddComponent<Toggle>();
            UIHelper.SetToggleEvent(tg.gameObject, fn);
            // The value is flipped through the property, so the toggle's own change event does the
            // calling. The expected "true" also fixes that a new toggle starts switched off.
            tg.isOn = !tg.isOn;
        }, new[] { "fn(true,T (GameObject))" }),
        ["SetInputEvent"] = ((t, fn) =>
        {
            var f = t.Obj("F").AddComponent<InputField>();
            UIHelper.SetInputEvent(f.gameObject, fn);
            // The event is invoked with its text directly and the field's own text is never set,
            // so what the script hears can only come from the event's argument.
            f.onEndEdit.Invoke("top scorer");
        }, new[] { "fn(top scorer)" }),
        ["RegistInputEndCallback"] = ((t, fn) =>
        {
            var f = t.Obj("F").AddComponent<InputField>();
            UIHelper.RegistInputEndCallback(f.gameObject, fn);
            f.onEndEdit.Invoke("Hale");
        }, new[] { "fn(Hale)" }),
        ["RegisterInputFieldEndEditEvent"] = ((t, fn) =>
        {
            var f = t.Obj("F").AddComponent<InputField>();
            UIHelper.RegisterInputFieldEndEditEvent(f.gameObject, fn);
            f.onEndEdit.Invoke("Vidal");
        }, new[] { "fn(Vidal)" }),
        ["SetSliderEvent"] = ((t, fn) =>
        {
            var s = t.Obj("S").AddComponent<Slider>();
            UIHelper.SetSliderEvent(s.gameObject, fn);
            // Assigning the property raises the change event. The value has to differ from the one
            // the slider starts with, since an unchanged value raises nothing.
            s.value = 0.5f;
        }, new[] { "fn(0.5)" }),
        ["RegisterScrollBarEvent"] = ((t, fn) =>
        {
            var b = t.Obj("Bar").AddComponent<Scrollbar>();
            UIHelper.RegisterScrollBarEvent(b.gameObject, fn);
            b.value = 0.25f;
        }, new[] { "fn(0.25)" }),
        ["RegisterScrollRectEvent"] = ((t, fn) =>
        {
            var s = t.Obj("View").AddComponent<ScrollRect>();
            UIHelper.RegisterScrollRectEvent(s.gameObject, fn);
            // The expected string is built from the same vector's own text form, so the row does
            // not depend on how Vector2 formats its numbers.
            s.onValueChanged.Invoke(new Vector2(0.5f, 1f));
        }, new[] { "fn(" + new Vector2(0.5f, 1f) + ")" }),
        ["AddDropdownEvent"] = ((t, fn) =>
        {
            var d = t.Obj("D").AddComponent<Dropdown>();
            // Both options must exist before the value is set: the script hears the index together
            // with that option's caption, and index 1 is the second entry, "4-3-3".
            d.options.Add(new Dropdown.OptionData("4-4-2"));
            d.options.Add(new Dropdown.OptionData("4-3-3"));
            UIHelper.AddDropdownEvent(d.gameObject, fn);
            d.value = 1;
        }, new[] { "fn(1,4-3-3)" }),
        ["RegisterDropdownClickEvent"] = ((t, fn) =>
        {
            var d = t.Obj("D").AddComponent<CustomDropdown>();
            UIHelper.RegisterDropdownClickEvent(d.gameObject, fn);
            d.OnPointerClick(Data);
        }, new[] { "fn(D (GameObject)," + Ev + ")" }),

        // ---- pointer listeners and link texts ----
        ["RegisterClickEvent"] = ((t, fn) =>
        {
            var o = t.Obj("O");
            UIHelper.RegisterClickEvent(o, fn);
            // Get must hand back the very listener that the registration filled. If it made a new
            // one each time, the event would find no handler and the row would record nothing.
            EventTriggerListener.Get(o).OnPointerClick(Data);
        }, new[] { "fn(O (GameObject)," + Ev + ")" }),
        ["RegisterPressedDownEvent"] = ((t, fn) =>
        {
            var o = t.Obj("O");
            UIHelper.RegisterPressedDownEvent(o, fn);
            EventTriggerListener.Get(o).OnPointerDown(Data);
        }, new[] { "fn(O (GameObject)," + Ev + ")" }),
        ["RegisterPressedUpEvent"] = ((t, fn) =>
        {
            var o = t.Obj("O");
            UIHelper.RegisterPressedUpEvent(o, fn);
            EventTriggerListener.Get(o).OnPointerUp(Data);
        }, new[] { "fn(O (GameObject)," + Ev + ")" }),
        ["RegisterBeginDragEvent"] = ((t, fn) =>
        {
            var o = t.Obj("O");
            UIHelper.RegisterBeginDragEvent(o, fn);
            // The delegate is called directly, without a simulated drag. The "!" only quiets the
            // compiler: if registration had left the delegate unset, the call would throw and the
            // row would fail rather than pass unnoticed. The same holds for the other rows that
            // call a delegate this way.
            DragEventListener.Get(o).onBeginDrag!(o, Data);
        }, new[] { "fn(O (GameObject)," + Ev + ")" }),
        ["RegisterDragEvent"] = ((t, fn) =>
        {
            var o = t.Obj("O");
            UIHelper.RegisterDragEvent(o, fn);
            DragEventListener.Get(o).onDrag!(o, Data);
        }, new[] { "fn(O (GameObject)," + Ev + ")" }),
        ["RegisterEndDragEvent"] = ((t, fn) =>
        {
            var o = t.Obj("O");
            UIHelper.RegisterEndDragEvent(o, fn);
            DragEventListener.Get(o).onEndDrag!(o, Data);
        }, new[] { "fn(O (GameObject)," + Ev + ")" }),
        ["RegisterNotDragEvent"] = ((t, fn) =>
        {
            var o = t.Obj("O");
            UIHelper.RegisterNotDragEvent(o, fn);
            // The trailing flag is handed through to the script as a third argument, which the
            // other drag rows do not have.
            DragEventListener.Get(o).onNotDrag!(o, Data, true);
        }, new[] { "fn(O (GameObject)," + Ev + ",true)" }),
        ["RegisterEnterPreviewEvent"] = ((t, fn) =>
        {
            var o = t.Obj("Slot");
            UIHelper.RegisterEnterPreviewEvent(o, fn);
            // The row adds no DragPreviewListener of its own, so the registration has to supply
            // it; otherwise GetComponent returns null here and the row throws.
            o.GetComponent<DragPreviewListener>()!.OnEnterPreview(Data);
        }, new[] { "fn(Slot (GameObject)," + Ev + ")" }),
        ["RegisterLeavePreviewEvent"] = ((t, fn) =>
        {
            var o = t.Obj("Slot");
            // Here the listener is put on before registering, unlike in the enter row, where
            // registration must bring it along.
            o.AddComponent<DragPreviewListener>();
            UIHelper.RegisterLeavePreviewEvent(o, fn);
            o.GetComponent<DragPreviewListener>()!.OnLeavePreview(Data);
        }, new[] { "fn(Slot (GameObject)," + Ev + ")" }),
        ["RegisterDropEvent"] = ((t, fn) =>
        {
            var o = t.Obj("Slot");
            UIHelper.RegisterDropEvent(o, fn);
            // An event with nothing set makes the second and fourth arguments nil. It is a new one
            // instead of the shared Data, so nothing that another row's handlers left on that
            // instance can turn a nil into a value.
            DragEventListener.Get(o).onDrop!(o, new PointerEventData());
        }, new[] { "fn(Slot (GameObject),nil," + Ev + ",nil)" }),
        ["RegisterPointClickPressEvent"] = ((t, fn) =>
        {
            var o = t.Obj("P");
            UIHelper.RegisterPointClickPressEvent(o, fn);
            // The component comes from the registration, and the event data stops at the adapter:
            // the script is called with no arguments. The three rows after this one follow the
            // same pattern.
            o.GetComponent<PointClickEvent>()!.OnPointerDown(Data);
        }, new[] { "fn()" }),
        ["RegisterPointClickUpEvent"] = ((t, fn) =>
        {
            var o = t.Obj("P");
            UIHelper.RegisterPointClickUpEvent(o, fn);
            o.GetComponent<PointClickEvent>()!.OnPointerUp(Data);
        }, new[] { "fn()" }),
        ["RegisterPointClickDragEndEvent"] = ((t, fn) =>
        {
            var o = t.Obj("P");
            UIHelper.RegisterPointClickDragEndEvent(o, fn);
            o.GetComponent<PointClickEvent>()!.OnEndDrag(Data);
        }, new[] { "fn()" }),
        ["RegisterPointClickEvent"] = ((t, fn) =>
        {
            var o = t.Obj("P");
            UIHelper.RegisterPointClickEvent(o, fn);
            o.GetComponent<PointClickEvent>()!.OnPointerClick(Data);
        }, new[] { "fn()" }),
        ["SetDoubleClickEvent"] = ((t, fn) =>
        {
            var d = t.Obj("D").AddComponent<DoubleClick>();
            UIHelper.SetDoubleClickEvent(d.gameObject, fn);
            // Calls the delegate that a recognised double click would end in, so the timing
            // between two clicks plays no part in this row.
            d.onClickEvent!();
        }, new[] { "fn()" }),
        ["RegistLinkImageClick"] = ((t, fn) =>
        {
            var l = t.Obj("Rules").AddComponent<LinkImageText>();
            UIHelper.RegistLinkImageClick(l.gameObject, fn);
            l.onHrefClick.Invoke("shop");
        }, new[] { "fn(shop)" }),
        ["RegistLinkImageOtherClick"] = ((t, fn) =>
        {
            var l = t.Obj("Rules").AddComponent<LinkImageText>();
            UIHelper.RegistLinkImageOtherClick(l.gameObject, fn);
            l.onOtherClick.Invoke("not click herf");
        }, new[] { "fn(not click herf)" }),

        // ---- lists, pages and scroll widgets ----
        ["RestMultiScrollUpdateItem"] = ((t, fn) =>
        {
            var o = t.Obj("Scroller");
            var s = o.AddComponent<UIMultiScroller>();
            UIHelper.RestMultiScrollUpdateItem(o, fn);
            s.onUpdateItem!(3, 1, o);
        }, new[] { "fn(3,1,Scroller (GameObject))" }),
        ["SetListUpdateFunc, cells"] = ((t, fn) =>
        {
            var o = t.Obj("List");
            var l = o.AddComponent<ReuseList>();
            // One registration takes two functions, the first for cells and the second for titles.
            // This row and the next each leave the other one null.
            UIHelper.SetListUpdateFunc(o, fn, null);
            l.onUpdateItem!(1, 4, 6, o);
        }, new[] { "fn(1,4,6,List (GameObject))" }),
        ["SetListUpdateFunc, titles"] = ((t, fn) =>
        {
            var o = t.Obj("List");
            var l = o.AddComponent<ReuseList>();
            UIHelper.SetListUpdateFunc(o, null, fn);
            // Four values go in and three come out: one of the two zeros is dropped before the
            // script is called.
            l.onUpdateTitle!(2, 0, 0, o);
        }, new[] { "fn(2,0,List (GameObject))" }),
        ["BindPullItemUpdate"] = ((t, fn) =>
        {
            var p = t.Obj("Pull").AddComponent<PullToLoadOrRefresh>();
            UIHelper.BindPullItemUpdate(p.gameObject, fn);
            p.onUpdateItem!(4, p.gameObject);
        }, new[] { "fn(4,Pull (GameObject))" }),
        ["BindPullTips1Update"] = ((t, fn) =>
        {
            var p = t.Obj("Pull").AddComponent<PullToLoadOrRefresh>();
            UIHelper.BindPullTips1Update(p.gameObject, fn);
            p.onUpdateTips1!(2, p.gameObject);
        }, new[] { "fn(2,Pull (GameObject))" }),
        ["BindPullTips2Update"] = ((t, fn) =>
        {
            var p = t.Obj("Pull").AddComponent<PullToLoadOrRefresh>();
            UIHelper.BindPullTips2Update(p.gameObject, fn);
            // A null object must arrive in the script as nil, and the call must still be made.
            p.onUpdateTips2!(3, null);
        }, new[] { "fn(3,nil)" }),
        ["BindPullRequestRefresh"] = ((t, fn) =>
        {
            var p = t.Obj("Pull").AddComponent<PullToLoadOrRefresh>();
            UIHelper.BindPullRequestRefresh(p.gameObject, fn);
            p.onRequestRefresh!();
        }, new[] { "fn()" }),
        ["BindPullRequestLoadMore"] = ((t, fn) =>
        {
            var p = t.Obj("Pull").AddComponent<PullToLoadOrRefresh>();
            UIHelper.BindPullRequestLoadMore(p.gameObject, fn);
            p.onRequestLoadMore!();
        }, new[] { "fn()" }),
        ["InitScrollViewEx"] = ((t, fn) =>
        {
            var list = t.RecyclingList();
            // No event is fired by hand. With a count of 1 the list builds its only item during
            // this call, and that is when the script is called. The script counts from one, so the
            // first item is heard as 1.
            UIHelper.InitScrollViewEx(list.gameObject, 1, fn);
        }, new[] { "fn(ItemPrefab0 (GameObject),1,1)" }),
        ["InitGridScrollViewEx"] = ((t, fn) =>
        {
            var grid = t.RecyclingGrid();
            UIHelper.InitGridScrollViewEx(grid.gameObject, 1, fn);
        }, new[] { "fn(ItemPrefab0 (GameObject),1,1)" }),
        ["RegisterOnSnapItemFinishedScrollViewEx"] = ((t, fn) =>
        {
            var list = t.RecyclingList();
            // The list is filled by a C# callback rather than through the facade, so building the
            // items records nothing. Three items of height 100 fit the view of height 300, which
            // keeps item 2 on show for the lookup below.
            list.InitListView(3, (l, i) => l.NewListViewItem("ItemPrefab"));
            UIHelper.RegisterOnSnapItemFinishedScrollViewEx(list.gameObject, fn);
            // Item index 2 counts from zero on the C# side, and the script hears 3 for both
            // arguments.
            list.onSnapItemFinished!(list, list.GetShownItemByItemIndex(2));
        }, new[] { "fn(3,3)" }),
        ["BindPageViewItemUpdate"] = ((t, fn) =>
        {
            var v = t.Obj("Pages").AddComponent<RecyclingPageView>();
            UIHelper.BindPageViewItemUpdate(v.gameObject, fn);
            // Both numbers go through unchanged here, with no shift to counting from one as in the
            // scroll view rows.
            v.onItemUpdate!(2, 1, v.gameObject);
        }, new[] { "fn(2,1,Pages (GameObject))" }),
        ["BindPageIndexChanged"] = ((t, fn) =>
        {
            var v = t.Obj("Pages").AddComponent<RecyclingPageView>();
            UIHelper.BindPageIndexChanged(v.gameObject, fn);
            v.onIndexChanged!(3);
        }, new[] { "fn(3)" }),
        ["BindHorizontalGalleryItemUpdate"] = ((t, fn) =>
        {
            var g = t.Obj("Gallery").AddComponent<RecyclingGallery>();
            UIHelper.BindHorizontalGalleryItemUpdate(g.gameObject, fn);
            g.onItemUpdate!(5, 0, g.gameObject);
        }, new[] { "fn(5,0,Gallery (GameObject))" }),
        ["BindHorizontalGalleryIndexChanged"] = ((t, fn) =>
        {
            var g = t.Obj("Gallery").AddComponent<RecyclingGallery>();
            UIHelper.BindHorizontalGalleryIndexChanged(g.gameObject, fn);
            g.onIndexChanged!(1);
        }, new[] { "fn(1)" }),
        ["SetNestControlerValue"] = ((t, fn) =>
        {
            var o = t.Obj("Nest");
            o.AddComponent<ScrollViewHelper>();
            var c = o.AddComponent<NestScrollControler>();
            // The 3 and the 0 leave no trace in the expected call. Only the page number given to
            // OnPageChanged below is heard, and setting the values must not itself call the
            // function.
            UIHelper.SetNestControlerValue(o, 3, 0, fn);
            c.OnPageChanged!(2);
        }, new[] { "fn(2)" }),
        ["SetScrollHelperMoveEndCb"] = ((t, fn) =>
        {
            var h = t.Obj("Nest").AddComponent<ScrollViewHelper>();
            UIHelper.SetScrollHelperMoveEndCb(h.gameObject, fn);
            h.OnMoveTo(1);
        }, new[] { "fn(1)" }),
        ["NestedDragRegisterUpOrLeft"] = ((t, fn) =>
        {
            var d = t.Obj("Inner").AddComponent<NestedDrag>();
            UIHelper.NestedDragRegisterUpOrLeft(d.gameObject, fn);
            // The widget tells its two events apart only by number. This row ties event1 to up or
            // left, and the next ties event2 to down or right.
            d.event1.Invoke();
        }, new[] { "fn()" }),
        ["NestedDragRegisterDownOrRight"] = ((t, fn) =>
        {
            var d = t.Obj("Inner").AddComponent<NestedDrag>();
            UIHelper.NestedDragRegisterDownOrRight(d.gameObject, fn);
            d.event2.Invoke();
        }, new[] { "fn()" }),
        ["RegisterScrollPanelEvent, left"] = ((t, fn) =>
        {
            var p = t.Obj("Panel").AddComponent<autoScrollPanel>();
            UIHelper.RegisterScrollPanelEvent(p.gameObject, fn, null);
            // Both directions are fired although only one has a function. The single expected call
            // shows that the side registered with null stays silent and does not throw.
            p.ToLeft();
            p.ToRight();
        }, new[] { "fn()" }),
        ["RegisterScrollPanelEvent, right"] = ((t, fn) =>
        {
            var p = t.Obj("Panel").AddComponent<autoScrollPanel>();
            UIHelper.RegisterScrollPanelEvent(p.gameObject, null, fn);
            p.ToLeft();
            p.ToRight();
        }, new[] { "fn()" }),
        ["RegisterbpBarEvent"] = ((t, fn) =>
        {
            var b = t.Obj("Steps").AddComponent<BreakpointBar>();
            UIHelper.RegisterbpBarEvent(b.gameObject, fn);
            b.onBreakJump!(0.5f);
        }, new[] { "fn(0.5)" }),
        ["PageViewTouchEvent"] = ((t, fn) =>
        {
            var p = t.Obj("Pager").AddComponent<PageView>();
            UIHelper.PageViewTouchEvent(p.gameObject, fn);
            // Starting a drag is enough to count as a touch, and the event data is not passed on.
            p.OnBeginDrag(Data);
        }, new[] { "fn()" }),
        ["SetHandBookScrollHandle"] = ((t, fn) =>
        {
            var h = t.Obj("Handbook").AddComponent<HandbookScrollView>();
            UIHelper.SetHandBookScrollHandle(h.gameObject, fn);
            h.onIndexChange!(2);
        }, new[] { "fn(2)" }),

        // ---- carousels ----
        ["RegisterCIScrollUpdateItem"] = ((t, fn) =>
        {
            var it = t.Obj("CurveItem0").AddComponent<CurveInfiItem>();
            UIHelper.RegisterCIScrollUpdateItem(it.gameObject, fn);
            // The index has to be set before SetRealIndex, because that call fires the update at
            // once with both numbers: the real index 7 first, then the index 2.
            it.index = 2;
            it.SetRealIndex(7);
        }, new[] { "fn(7,2,CurveItem0 (GameObject))" }),
        ["RegisterCIScrollGoCenter"] = ((t, fn) =>
        {
            var it = t.Obj("CurveItem0").AddComponent<CurveInfiItem>();
            UIHelper.RegisterCIScrollGoCenter(it.gameObject, fn);
            // RealIndex comes first because assigning IsCenter raises the callback with whatever
            // the item holds at that moment. The index is never set here, so it is heard as 0.
            it.RealIndex = 7;
            it.IsCenter = true;
        }, new[] { "fn(7,0,CurveItem0 (GameObject))" }),
        ["RegisterCIScrollLeaveCenter"] = ((t, fn) =>
        {
            var it = t.Obj("CurveItem0").AddComponent<CurveInfiItem>();
            UIHelper.RegisterCIScrollLeaveCenter(it.gameObject, fn);
            it.RealIndex = 4;
            // The item was never set to the centre beforehand, so assigning false is enough by
            // itself to raise the leave callback.
            it.IsCenter = false;
        }, new[] { "fn(4,0,CurveItem0 (GameObject))" }),
        ["RegisterCIScrollOnClick"] = ((t, fn) =>
        {
            var it = t.Obj("CurveItem0").AddComponent<CurveInfiItem>();
            // The item is given its scroll before the click is registered and fired, which the
            // other item rows do without.
            it.SetCIScorll(t.Obj("Curve").AddComponent<CurveInfiScroll>());
            UIHelper.RegisterCIScrollOnClick(it.gameObject, fn);
            it.RealIndex = 9;
            // The row adds no Button of its own. It relies on one being on the object by now, and
            // throws if there is none.
            it.GetComponent<Button>()!.onClick.Invoke();
        }, new[] { "fn(9,0,CurveItem0 (GameObject))" }),
        ["RegisterTurnItemEvent"] = ((t, fn) =>
        {
            var p = t.Obj("Plate").AddComponent<Turnplate>();
            UIHelper.RegisterTurnItemEvent(p.gameObject, fn);
            p.onItemClick!(105);
        }, new[] { "fn(105)" }),
        ["RegisterTurnItemChangeEvent"] = ((t, fn) =>
        {
            var p = t.Obj("Plate").AddComponent<Turnplate>();
            UIHelper.RegisterTurnItemChangeEvent(p.gameObject, fn);
            p.OnItemChanged!(3);
        }, new[] { "fn(3)" }),
        ["RegisterTurnItemDragingToCenterEvent"] = ((t, fn) =>
        {
            var p = t.Obj("Plate").AddComponent<Turnplate>();
            UIHelper.RegisterTurnItemDragingToCenterEvent(p.gameObject, fn);
            p.OnDragingToCenterHandler!(2);
        }, new[] { "fn(2)" }),
        ["RegisterTurnItemDragingEvent"] = ((t, fn) =>
        {
            var p = t.Obj("Plate").AddComponent<Turnplate>();
            UIHelper.RegisterTurnItemDragingEvent(p.gameObject, fn);
            p.OnDragingHandler!(new Vector2(-3f, 1f));
        }, new[] { "fn(" + new Vector2(-3f, 1f) + ")" }),
        ["SetTurntableStart"] = ((t, fn) =>
        {
            var w = t.Obj("Wheel").AddComponent<Turntable>();
            UIHelper.SetTurntableStart(w.gameObject, fn);
            w.onStartEvent();
        }, new[] { "fn()" }),
        ["SetTurntableEnd"] = ((t, fn) =>
        {
            var w = t.Obj("Wheel").AddComponent<Turntable>();
            UIHelper.SetTurntableEnd(w.gameObject, fn);
            w.onCompleteEvent();
        }, new[] { "fn()" }),
        ["SetEllipseUpdate"] = ((t, fn) =>
        {
            var e = t.Obj("Ring").AddComponent<EllipsePath>();
            e.count = 2;
            e.speed = 0f;
            EngineObject.DestroyImmediate(e);
            e = t.Obj("Ring2").AddComponent<EllipsePath>();
            UIHelper.SetEllipseUpdate(e.gameObject, 30, fn);
            // Drops whatever the function recorded while the ring was being set up, so that only
            // the update fired on the next line is compared.
            t._lua.Clear();
            e.onUpdateItem!(1, 12, e.gameObject);
        }, new[] { "fn(1,12,Ring2 (GameObject))" }),
        ["SetEllipseTarget"] = ((t, fn) =>
        {
            var e = t.Obj("Ring").AddComponent<EllipsePath>();
            UIHelper.SetEllipseTarget(e.gameObject, 3, fn);
            // No frames are run, so the callback fired here is the only one and cannot be doubled
            // by a movement that really finishes.
            e.finishedCallback!();
        }, new[] { "fn()" }),

        // ---- animations, tweens, slot reel and timers ----
        ["SetProgressValueAnim"] = ((t, fn) =>
        {
            var img = t.Obj("Fill").GetComponent<Image>()!;
            UIHelper.SetProgressValueAnim(img.gameObject, 0.8f, 0.2f, fn);
            // Half a second runs well past the 0.2 second animation. Exactly one call is expected,
            // so the completion must not repeat in the time left over.
            t._s.StepSeconds(0.5f);
        }, new[] { "fn()" }),
        ["SetSliderValueAnim, completion"] = ((t, fn) =>
        {
            var s = t.Obj("Bar").AddComponent<Slider>();
            // The fourth argument is the completion function and the fifth the update function.
            // The latter is null here and has a test of its own below.
            UIHelper.SetSliderValueAnim(s.gameObject, 1f, 0.2f, fn, null);
            t._s.StepSeconds(0.5f);
        }, new[] { "fn()" }),
        ["HideWithePosAndAnim"] = ((t, fn) =>
        {
            var a = t.Obj("Reward");
            var b = t.Obj("Bag");
            UIHelper.HideWithePosAndAnim(a, b, 0.2f, fn);
            t._s.StepSeconds(0.5f);
        }, new[] { "fn()" }),
        ["SetLineChangeWithAnim"] = ((t, fn) =>
        {
            var l = t.Obj("Line").AddComponent<LineObj>();
            UIHelper.SetLineChangeWithAnim(l.gameObject, 0.1f, fn);
            // One registration leads to two calls, both within this half second, and the row
            // insists on exactly two.
            t._s.StepSeconds(0.5f);
        }, new[] { "fn()", "fn()" }),
        ["SetAnimationOnHide"] = ((t, fn) =>
        {
            var r = t.Obj("Pop").AddComponent<AnimEvent>();
            UIHelper.SetAnimationOnHide(r.gameObject, fn);
            r.onHide!();
        }, new[] { "fn()" }),
        ["SetAnimEndEvent"] = ((t, fn) =>
        {
            var r = t.Obj("Pop").AddComponent<AnimEvent>();
            UIHelper.SetAnimEndEvent(r.gameObject, fn);
            // This is the same onHide delegate that the SetAnimationOnHide row fires, so both
            // facade operations work on one slot of the component.
            r.onHide!();
        }, new[] { "fn()" }),
        ["SetAnimationNodeAction"] = ((t, fn) =>
        {
            var r = t.Obj("Pop").AddComponent<AnimEvent>();
            UIHelper.SetAnimationNodeAction(r.gameObject, fn);
            r.nodeAction!();
        }, new[] { "fn()" }),
        ["SetAnimationNodeAction2"] = ((t, fn) =>
        {
            var r = t.Obj("Pop").AddComponent<AnimEvent>();
            UIHelper.SetAnimationNodeAction2(r.gameObject, fn);
            r.nodeAction2!();
        }, new[] { "fn()" }),
        ["RegisterDOTweenAnimationOnUpdate"] = ((t, fn) =>
        {
            var a = t.Obj("Spin").AddComponent<TweenAnimation>();
            UIHelper.RegisterDOTweenAnimationOnUpdate(a.gameObject, fn);
            a.onUpdate!.Invoke();
        }, new[] { "fn()" }),
        ["OneArmBanditPlay"] = ((t, fn) =>
        {
            var r = t.Obj("Reel").AddComponent<OneArmBandit>();
            r.finishedCallback = null;
            UIHelper.OneArmBanditPlay(r.gameObject, 2, fn);
            r.Stop();
            // Clearing comes after Stop, so calls made by playing or by stopping do not count. The
            // callback must still be set after Stop, because the row then fires it by hand and
            // expects that one call.
            t._lua.Clear();
            r.finishedCallback!();
        }, new[] { "fn()" }),
        ["OneArmBanditPlayBack"] = ((t, fn) =>
        {
            var r = t.Obj("Reel").AddComponent<OneArmBandit>();
            UIHelper.OneArmBanditPlayBack(r.gameObject, 2, fn);
            r.Stop();
            t._lua.Clear();
            r.finishedCallback!();
        }, new[] { "fn()" }),
        ["OABRegisterUpdateCallback"] = ((t, fn) =>
        {
            var r = t.Obj("Reel").AddComponent<OneArmBandit>();
            UIHelper.OABRegisterUpdateCallback(r.gameObject, fn);
            // An object is passed in, yet the script hears nil as its second argument; only the
            // number gets through.
            r.updateCallback!(3, r.gameObject);
        }, new[] { "fn(3,nil)" }),
        ["InvokeNextFrame"] = ((t, fn) =>
        {
            UIHelper.InvokeNextFrame(fn);
            // The second step is there to expose a repeat: the function must be called once and
            // not again on the following frame.
            t._s.Step(2);
        }, new[] { "fn()" }),
        ["InvokeForSecond"] = ((t, fn) =>
        {
            UIHelper.InvokeForSecond(0.5f, fn);
            t._s.StepSeconds(0.4f);
            // Writes a marker by hand into the script's own call list after 0.4 seconds, when the
            // 0.5 second delay must not have run out. The further 0.2 seconds bring the total to
            // 0.6, so the function has to appear after the marker. A call made too early would
            // reverse the order and fail the row.
            t._lua.State.DoString("calls[#calls + 1] = 'half'");
            t._s.StepSeconds(0.2f);
        }, new[] { "half()", "fn()" }),
    };

    /// <summary>
    /// Hands the theory only the names, which xUnit can show and tell apart as test cases; the
    /// delegates themselves stay in Rows. MemberData needs this member to be public and static.
    /// </summary>
    public static IEnumerable<object[]> RowNames() => Rows.Keys.Select(k => new object[] { k });

    /// <summary>
    /// Builds the least a recycling list needs: a scroll rect with its content assigned, and a
    /// template below that content. The template's name matters, since rows ask for "ItemPrefab"
    /// and expect its first copy to be called "ItemPrefab0". The list component goes on last, when
    /// the hierarchy beneath it is complete.
    /// </summary>
    private RecyclingListView RecyclingList()
    {
        var view = _s.Add<Image>("list", Vector2.zero, new Vector2(500f, 300f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = Screen.Node("content", view.transform, new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero);
        scroll.content = content;
        Screen.Node("ItemPrefab", content, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(500f, 100f));
        return view.gameObject.AddComponent<RecyclingListView>();
    }

    private RecyclingGridView RecyclingGrid()
    {
        var view = _s.Add<Image>("grid", Vector2.zero, new Vector2(500f, 300f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = Screen.Node("content", view.transform, new Vector2(0f, 1f), Vector2.zero, Vector2.zero);
        scroll.content = content;
        Screen.Node("ItemPrefab", content, new Vector2(0f, 1f), Vector2.zero, new Vector2(100f, 100f));
        var grid = view.gameObject.AddComponent<RecyclingGridView>();
        // The cell size equals the template's size of 100 by 100 and is set before the grid is
        // handed out, so it is in place when a row initialises the grid.
        grid.cellSize = new Vector2(100f, 100f);
        return grid;
    }

    [Theory]
    [MemberData(nameof(RowNames))]
    public void Adapter_CallsTheScriptWithTheRowsArguments(string row)
    {
        // A name that is missing from Rows throws here. The comparison below covers the whole list
        // in order, so an extra, missing or misplaced call fails the row just as a wrong argument
        // does.
        var (run, calls) = Rows[row];
        run(this, _lua.Recorder("fn"));
        // "half" marks a moment in a timed row; it is recorded by hand as "half".
        Assert.Equal(calls.Select(c => c == "half()" ? "half" : c), _lua.Calls);
    }

    /// <summary>
    /// Complements the completion row of the table, with the completion function null and the
    /// update function recording. The number of updates depends on the length of a frame, so only a
    /// minimum of three is asked for. The last recorded value must be exactly the target 1, not a
    /// value just short of it.
    /// </summary>
    [Fact]
    public void SliderTween_UpdateFunction_HearsEveryValueUpToTheEnd()
    {
        var s = Obj("Bar").AddComponent<Slider>();
        UIHelper.SetSliderValueAnim(s.gameObject, 1f, 0.2f, null, _lua.Recorder("fn"));
        _s.StepSeconds(0.5f);
        Assert.True(_lua.Count("fn") >= 3);
        Assert.Equal("fn(1)", _lua.Calls[^1]);
    }

    /// <summary>
    /// Kept out of the table because the adapter returns a value to the widget, which the plain
    /// rows have no means of checking.
    /// </summary>
    [Fact]
    public void DragCheck_PassesTheDeltaAndIndex_AndReturnsTheScriptsAnswer()
    {
        var p = Obj("Plate").AddComponent<Turnplate>();
        // Written in script so that it can both record and answer. It returns true only for index
        // 1, so (2.5, 1) allows the drag and (-4, 2) refuses it. DoString returns an array of
        // results, of which the first is the function.
        var answer = (LuaFunction)_lua.State.DoString("return function(d, i) calls[#calls + 1] = 'fn(' .. d .. ',' .. i .. ')' return i == 1 end")[0]!;
        UIHelper.RegisterOnDragCheckEvent(p.gameObject, answer);
        Assert.True(p.OnDragCheck!(2.5f, 1));
        Assert.False(p.OnDragCheck!(-4f, 2));
        Assert.Equal(new[] { "fn(2.5,1)", "fn(-4,2)" }, _lua.Calls);
        // An answer that is not a boolean is a script error.
        UIHelper.RegisterOnDragCheckEvent(p.gameObject, _lua.Answer("7"));
        // The wrong type shows only when the check is made; registering the function does not
        // throw.
        Assert.Throws<LuaException>(() => p.OnDragCheck!(1f, 0));
        // Registering null replaces the earlier function but leaves a delegate in place, which
        // then answers false.
        UIHelper.RegisterOnDragCheckEvent(p.gameObject, null);
        Assert.False(p.OnDragCheck!(1f, 0));
    }

    /// <summary>
    /// Runs the table's lambdas unchanged but ignores their expected calls. Each row still
    /// registers and fires its event, so the miss happens inside the adapter.
    /// </summary>
    [Theory]
    // the pointer rows that log a miss, and their text
    [InlineData("RegisterClickEvent", "Call Click Event Failed")]
    [InlineData("RegisterPressedDownEvent", "Call PressedDown Event Failed")]
    [InlineData("RegisterPressedUpEvent", "Call PressedUp Event Failed")]
    [InlineData("RegisterBeginDragEvent", "Call Begin Drag Failed")]
    [InlineData("RegisterDragEvent", "Call Drag Failed")]
    [InlineData("RegisterEndDragEvent", "Call End Drag Failed")]
    [InlineData("RegisterDropEvent", "Call Drop Failed")]
    [InlineData("RegisterDropdownClickEvent", "Call Click Event Failed")]
    public void PointerRows_WithAReleasedFunction_LogTheirMiss_AndCallNothing(string row, string miss)
    {
        var fn = _lua.Recorder("fn");
        // Released before the row runs, so the facade is handed a dead function from the start
        // instead of losing it after registration.
        fn.Dispose();
        Rows[row].Run(this, fn);
        Assert.Empty(_lua.Calls);
        Assert.Contains(miss, _errors);
    }

    /// <summary>
    /// The counterpart of the logging rows: here the error list must stay empty as well. The
    /// InvokeNextFrame row steps the scene within its lambda, so a deferred call is covered too.
    /// </summary>
    [Theory]
    // rows whose miss is silent
    [InlineData("SetToggleEvent")]
    [InlineData("SetSliderEvent")]
    [InlineData("BindPullItemUpdate")]
    [InlineData("RegisterCIScrollUpdateItem")]
    [InlineData("RegisterTurnItemChangeEvent")]
    [InlineData("InvokeNextFrame")]
    public void QuietRows_WithAValueThatIsNoFunction_CallNothing_AndLogNothing(string row)
    {
        // The value is a real script function whose handle is then released by Dispose, not a
        // value of some other script type.
        var notAFunction = (LuaFunction)_lua.State.DoString("return function() end")[0]!;
        notAFunction.Dispose();
        Rows[row].Run(this, notAFunction);
        Assert.Empty(_lua.Calls);
        Assert.Empty(_errors);
    }

    /// <summary>
    /// The adapters do work of their own besides calling the script, and it must happen even with a
    /// null function. Beginning the drag leaves a CanvasGroup on the object that lets raycasts
    /// through; ending it takes the group off again.
    /// </summary>
    [Fact]
    public void BeginAndEndDrag_DoTheirFirstStep_WithoutAFunction()
    {
        var o = Obj("Card");
        UIHelper.RegisterBeginDragEvent(o, null);
        UIHelper.RegisterEndDragEvent(o, null);
        DragEventListener.Get(o).onBeginDrag!(o, Data);
        Assert.False(o.GetComponent<CanvasGroup>()!.blocksRaycasts);
        DragEventListener.Get(o).onEndDrag!(o, Data);
        // Allows a frame before looking, so a removal that takes effect only at the end of the
        // frame passes as well.
        _s.Step();
        Assert.Null(o.GetComponent<CanvasGroup>());
    }
}
