using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>Draws an effect inside a window (particles, meshes, a nested canvas) just above its window: at the window's order plus <see cref="orderPlus"/>.</summary>
public class UISortingOrder : MonoBehaviour, ICommand
{
    private static readonly string[] s_names = { NotiConst.RESORTING_UIEFFECT };
    private bool _registered;

    /// <summary>How far above its window's order the effect draws.</summary>
    public int orderPlus = 1;

    /// <summary>Also give the effect object a canvas of its own at that order.</summary>
    public bool createCanvas;

    /// <summary>The window root, found on first success and kept (also if the effect moves under another window).</summary>
    public UISortingRoot? sortingRoot;

    protected override void Start()
    {
        refreshOrder();
        AppFacade.Instance.Controller.RegisterCommands(this, s_names);
        _registered = true;
    }

    protected override void OnEnable() => refreshOrder();

    protected override void OnDestroy()
    {
        if (_registered) AppFacade.Instance.Controller.RemoveCommands(this, s_names);
        _registered = false;
    }

    public void OnMessage(IMessage message) => refreshOrder();

    public void refreshOrder()
    {
        if (sortingRoot == null) sortingRoot = GetComponentInParent<UISortingRoot>();
        if (sortingRoot == null) return;
        int order = sortingRoot.sortingOrder + orderPlus;
        foreach (var r in GetComponentsInChildren<Renderer>(true)) r.sortingOrder = order;
        if (createCanvas)
        {
            var canvas = GetComponent<Canvas>();
            if (canvas == null)
            {
                gameObject.AddComponent<Canvas>();
                if (GetComponent<GraphicRaycaster>() == null) gameObject.AddComponent<GraphicRaycaster>();
                canvas = GetComponent<Canvas>()!;
            }
            canvas.overrideSorting = true;
            canvas.sortingOrder = order;
        }
        if (GetComponent<SortingGroup>() is { } group) group.sortingOrder = order;
    }
}
