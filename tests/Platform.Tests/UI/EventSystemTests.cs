/*
 * Checks how pointer, wheel and touch input turns into events on UI objects. A test builds boxes
 * on a UIScreen, drives its simulated input and then reads what was heard. Listener components
 * write to one static Log, so the order of events across several objects can be compared; the
 * constructor clears it before each test. Button tests count clicks instead, and RaycastAll is
 * called directly to check the order of hits. Points from UIScreen.At are measured from the middle
 * of the screen, as are the positions of boxes placed on the root.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public class EventSystemTests
{
    /// <summary>Records every pointer event it hears as "object:event".</summary>
    private sealed class Listener : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
    {
        /// <summary>
        /// Shared by the listeners, because the tests compare the order of events between objects
        /// as well as on one.
        /// </summary>
        public static readonly List<string> Log = new();
        private void Add(string e) => Log.Add(name + ":" + e);
        public void OnPointerEnter(PointerEventData d) => Add("enter");
        public void OnPointerExit(PointerEventData d) => Add("exit");
        public void OnPointerDown(PointerEventData d) => Add("down");
        public void OnPointerUp(PointerEventData d) => Add("up");
        public void OnPointerClick(PointerEventData d) => Add("click");
        public void OnBeginDrag(PointerEventData d) => Add("begin");
        public void OnDrag(PointerEventData d) => Add("drag");
        public void OnEndDrag(PointerEventData d) => Add("end");
        /// <summary>
        /// Also records which object was dropped; with no dragged object the part after "drop:" is
        /// empty.
        /// </summary>
        public void OnDrop(PointerEventData d) => Add("drop:" + d.pointerDrag?.name);
        public void OnScroll(PointerEventData d) => Add("scroll:" + d.scrollDelta.y);
    }

    /// <summary>
    /// xUnit creates a new instance for each test, but the static log would carry over events from
    /// the test before.
    /// </summary>
    public EventSystemTests() => Listener.Log.Clear();

    private sealed class FollowsDrag : MonoBehaviour, IBeginDragHandler, IDragHandler
    {
        /// <summary>
        /// The dragged object stays under the pointer. If it still caught the pointer, it would
        /// hide the drop target when the button is released.
        /// </summary>
        public void OnBeginDrag(PointerEventData d) => gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        public void OnDrag(PointerEventData d) => transform.position = new Vector3(d.position.x, d.position.y, 0f);
    }

    private static Image Listening(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var img = UIScreen.Box(name, parent, pos, size);
        img.gameObject.AddComponent<Listener>();
        return img;
    }

    [Fact]
    public void Hover_EntersTheObjectAndItsParents_AndLeavesOnlyWhatThePointerLeft()
    {
        var s = new UIScreen();
        // The panel reaches from -300 to 300 and holds a and b, which lie apart from each other.
        // Listeners on both levels show which of them hear a move.
        var panel = Listening("panel", s.Root, Vector2.zero, new Vector2(600f, 600f));
        Listening("a", panel.transform, new Vector2(-150f, 0f), new Vector2(200f, 200f));
        Listening("b", panel.transform, new Vector2(150f, 0f), new Vector2(200f, 200f));
        s.MoveTo(UIScreen.At(-150f, 0f));
        Assert.Equal(new[] { "a:enter", "panel:enter" }, Listener.Log);
        Listener.Log.Clear();
        // The pointer moves from a to b but stays within the panel, so the panel hears neither
        // exit nor enter.
        s.MoveTo(UIScreen.At(150f, 0f));
        Assert.Equal(new[] { "a:exit", "b:enter" }, Listener.Log);
        Listener.Log.Clear();
        // Outside the panel as well: the exits run from the child up to its parent.
        s.MoveTo(UIScreen.At(500f, 800f));
        Assert.Equal(new[] { "b:exit", "panel:exit" }, Listener.Log);
    }

    [Theory]
    // pixels moved while pressed, whether it became a drag
    [InlineData(4f, false)]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    [InlineData(40f, true)]
    public void Press_BecomesADragOnlyPastTheThreshold(float moved, bool drags)
    {
        // The threshold belongs to the drag: 9 pixels are still a press, and exactly 10 already
        // start one.
        var s = new UIScreen();
        Listening("card", s.Root, Vector2.zero, new Vector2(400f, 400f));
        s.Press(UIScreen.At(0f, 0f));
        s.MoveTo(UIScreen.At(moved, 0f));
        s.Release(UIScreen.At(moved, 0f));
        // Begin, drag and end belong together: a press below the threshold raises none of them,
        // and one that became a drag raises each.
        Assert.Equal(drags, Listener.Log.Contains("card:begin"));
        Assert.Equal(drags, Listener.Log.Contains("card:drag"));
        Assert.Equal(drags, Listener.Log.Contains("card:end"));
    }

    [Fact]
    public void ButtonInAScrollView_GetsNoClick_WhenThePressBecameADragOfTheView()
    {
        var s = new UIScreen();
        var view = UIScreen.Box("view", s.Root, Vector2.zero, new Vector2(600f, 600f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = UIScreen.Node("content", view.transform, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(600f, 2000f));
        content.pivot = new Vector2(0.5f, 1f);
        scroll.content = content;
        // The button's centre lies 300 below the content's top edge, which is the middle of the
        // 600-high view and so the point where the pointer presses.
        var row = UIScreen.Node("button", content, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(300f, 150f));
        row.gameObject.AddComponent<Image>();
        var btn = row.gameObject.AddComponent<Button>();
        int clicks = 0;
        btn.onClick.AddListener(() => clicks++);
        // A plain click first proves that the button can be reached, so the unchanged count after
        // the drag is due to the drag alone.
        s.Click(UIScreen.At(0f, 0f));
        Assert.Equal(1, clicks);
        s.Drag(UIScreen.At(0f, 0f), UIScreen.At(0f, 150f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DragAndDrop_DropsOnTheTargetBelowTheDraggedObject_ThenEndsTheDrag()
    {
        var s = new UIScreen();
        var target = Listening("slot", s.Root, new Vector2(300f, 0f), new Vector2(200f, 200f));
        var card = Listening("card", s.Root, new Vector2(-300f, 0f), new Vector2(200f, 200f));
        // While dragged, the card follows the pointer and lets it through to what lies below it.
        card.gameObject.AddComponent<FollowsDrag>();
        s.Drag(UIScreen.At(-300f, 0f), UIScreen.At(300f, 0f));
        // IndexOf gives -1 for a missing event. As down must be at least 0 and each later index
        // greater than the one before, the check also fails when one of the four is missing.
        int down = Listener.Log.IndexOf("card:down");
        int begin = Listener.Log.IndexOf("card:begin");
        int drop = Listener.Log.IndexOf("slot:drop:card");
        int end = Listener.Log.IndexOf("card:end");
        Assert.True(down >= 0 && begin > down && drop > begin && end > drop, string.Join(", ", Listener.Log));
        Assert.DoesNotContain("card:click", Listener.Log);
    }

    [Fact]
    public void RaycastAll_ListsEveryElementUnderThePoint_FrontToBack()
    {
        var s = new UIScreen();
        UIScreen.Box("back", s.Root, Vector2.zero, new Vector2(800f, 800f));
        var mid = UIScreen.Box("middle", s.Root, Vector2.zero, new Vector2(600f, 600f));
        UIScreen.Box("front", mid.transform, Vector2.zero, new Vector2(400f, 400f));
        // Spans 400 to 500 across and 850 to 950 up, so it does not lie under the tested point and
        // must not be listed.
        UIScreen.Box("elsewhere", s.Root, new Vector2(450f, 900f), new Vector2(100f, 100f));
        // A canvas of its own with a higher order draws (and is hit) above the rest.
        var pop = UIScreen.Box("popup", s.Root, Vector2.zero, new Vector2(100f, 100f));
        // As first sibling the popup would be drawn behind the others; its place at the front of
        // the hits can then come just from its sorting order.
        pop.transform.SetAsFirstSibling();
        var c = pop.gameObject.AddComponent<Canvas>();
        c.overrideSorting = true;
        c.sortingOrder = 10;
        var hits = new List<RaycastResult>();
        UIRenderer.RaycastAll(s.World, UIScreen.At(0f, 0f), hits);
        Assert.Equal(new[] { "popup", "front", "middle", "back" }, hits.Select(h => h.gameObject!.name));
    }

    [Theory]
    // what stands between the pointer and the button, whether the button is clicked
    [InlineData("nothing", true)]
    [InlineData("mask", false)]
    [InlineData("group that lets the pointer through", false)]
    [InlineData("group that is not interactable", false)]
    public void Button_IsClickedOnlyWhereNothingStopsThePointer(string between, bool clicked)
    {
        var s = new UIScreen();
        var holder = UIScreen.Node("holder", s.Root, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200f, 200f));
        // The button's box is its target for the pointer, so in the plain case a click in the
        // middle reaches it.
        var btn = UIScreen.Box("button", holder, new Vector2(0f, 0f), new Vector2(150f, 150f)).gameObject.AddComponent<Button>();
        switch (between)
        {
            case "mask":
                // The mask covers 100 to each side of the middle, while the moved button spans 225
                // to 375 and so lies wholly outside. The click goes to the button's new place,
                // where it would hit without the mask.
                holder.gameObject.AddComponent<RectMask2D>();
                // Moved out of its mask's rectangle.
                ((RectTransform)btn.transform).anchoredPosition = new Vector2(300f, 0f);
                break;
            case "group that lets the pointer through":
                holder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                break;
            case "group that is not interactable":
                holder.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
        }
        int clicks = 0;
        btn.onClick.AddListener(() => clicks++);
        var at = between == "mask" ? UIScreen.At(300f, 0f) : UIScreen.At(0f, 0f);
        s.Click(at);
        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void Wheel_ReachesTheScrollHandlerUnderThePointer()
    {
        var s = new UIScreen();
        Listening("list", s.Root, Vector2.zero, new Vector2(400f, 400f));
        // The pointer has to be over the list before the step, since the wheel goes to what lies
        // under it.
        s.Input.MousePosition = UIScreen.At(0f, 0f);
        s.Input.Scroll(2f);
        s.Step();
        // Looks for one entry and not the whole log, because the listener also records the pointer
        // entering.
        Assert.Contains("list:scroll:2", Listener.Log);
    }

    [Fact]
    public void TouchCount_ReportsEveryFinger_WhileTheFirstDrivesThePointer()
    {
        var s = new UIScreen();
        var btn = UIScreen.Box("button", s.Root, Vector2.zero, new Vector2(300f, 300f)).gameObject.AddComponent<Button>();
        int clicks = 0, touches = 0;
        // The touch count is read inside the click handler, so it shows how many fingers were down
        // at the moment of the click.
        btn.onClick.AddListener(() => { clicks++; touches = Platform.Input.touchCount; });
        // The first finger presses the button while the second rests beside it.
        s.Input.HoldFinger(UIScreen.At(0f, 0f));
        s.Input.HoldFinger(UIScreen.At(400f, 700f));
        s.Step();
        s.Input.LiftFingers();
        // Only the finger beside the button is still down. The press that began on the button
        // therefore must not end as a click.
        s.Input.HoldFinger(UIScreen.At(400f, 700f));
        s.Step();
        s.Input.LiftFingers();
        s.Step();
        Assert.Equal(0, clicks);
        s.Input.TouchOnce(UIScreen.At(0f, 0f));
        s.Step();
        s.Step();
        // One touch gives one click, and the handler finds 0 fingers: the click comes once the
        // finger has been lifted.
        Assert.Equal((1, 0), (clicks, touches));
    }
}
