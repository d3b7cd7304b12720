using Platform.UI;

namespace Scene.Tests;

/// <summary>A card dragged out of a list: the list ("ScrollView") lies behind the card and hears what the card refuses.</summary>
[Collection("lua host")]
public sealed class DragListenerTests : IDisposable
{
    private readonly Screen _s = new();
    private readonly List<string> _log = new();
    private readonly DragEventListener _card;

    private sealed class ListRecorder : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string>? Log;
        public void OnBeginDrag(PointerEventData eventData) => Log?.Add("list begin");
        public void OnDrag(PointerEventData eventData) => Log?.Add("list drag");
        public void OnEndDrag(PointerEventData eventData) => Log?.Add("list end");
    }

    public DragListenerTests()
    {
        _s.Add<Image>("ScrollView", Vector2.zero, new Vector2(1000f, 300f)).gameObject.AddComponent<ListRecorder>().Log = _log;
        _card = DragEventListener.Get(_s.Add<Image>("Card", new Vector2(-300f, 0f), new Vector2(100f, 100f)).gameObject);
        _card.onBeginDrag = (go, _) => _log.Add("begin " + go.name);
        _card.onDrag = (_, _) => { if (!_log.Contains("drag")) _log.Add("drag"); };
        _card.onEndDrag = (_, _) => _log.Add("end");
        _card.onNotDrag = (_, _, canClick) => _log.Add("refused " + canClick);
    }

    public void Dispose() => _s.Dispose();

    private Vector3 CardAt => _card.transform.position;

    /// <summary>A drag from the card's place along the row to the right in steps of 20 units, so that the drag
    /// begins while the pointer is still on the card.</summary>
    private void DragAlongTheRow() => _s.Drag(Screen.At(-300f, 0f), Screen.At(100f, 0f), steps: 20);

    /// <summary>The log with repeats in a row (the list's drags) told once.</summary>
    private List<string> Distinct() => _log.Where((l, i) => i == 0 || _log[i - 1] != l).ToList();

    [Fact]
    public void ACardWithoutADragGate_FollowsThePointer_AndReportsDragAndEnd_ButNoBegin()
    {
        var before = CardAt;
        DragAlongTheRow();
        Assert.Equal(new[] { "drag", "end" }, Distinct());
        Assert.True(CardAt.x > before.x + 300f, CardAt.ToString());
    }

    [Fact]
    public void ACardThatOnlyDragsUpward_DraggedAlongTheRow_IsRefused_AndTheListScrollsInstead()
    {
        var gate = _card.gameObject.AddComponent<DragHelper>();
        gate.needAngle = true;
        gate.SetAngleMode(false);
        var before = CardAt;
        DragAlongTheRow();
        Assert.Equal(new[] { "refused False", "list begin", "list drag", "refused True", "list end" }, Distinct());
        Assert.Equal(before, CardAt);
    }

    [Fact]
    public void ADragBegunWithTwoFingersDown_ReportsNothing_AndNothingScrolls()
    {
        var before = CardAt;
        for (int i = 0; i <= 6; i++)
        {
            _s.Input.LiftFingers();
            _s.Input.HoldFinger(Screen.At(-300f + i * 60f, 0f));
            _s.Input.HoldFinger(Screen.At(300f, -600f));
            _s.Step();
        }
        _s.Input.LiftFingers();
        _s.Step(2);
        Assert.Empty(_log);
        Assert.Equal(before, CardAt);
        Assert.False(_card.isDrag);
    }

    [Fact]
    public void ClearingTheCallbacks_KeepsTheRefusal_AndRevertingOnlyReenables()
    {
        _card.ClearDelegate();
        _card.SetEnAble(false);
        _card.RevertDelegate();
        Assert.True(_card.emAble);
        Assert.Null(_card.onBeginDrag ?? _card.onDrag ?? _card.onEndDrag ?? _card.onDrop);
        // With no drag callback left every event goes to the list, and the end is reported as refused.
        DragAlongTheRow();
        Assert.Equal(new[] { "list begin", "list drag", "refused True", "list end" }, Distinct());
    }
}
