using Platform;

/// <summary>Keeps the windows of the window layer in drawing order: on "ResortUI" each window gets the depth -400 × its place and the canvas order 10 × its place, then the effects are asked to follow.</summary>
/// <remarks>Between the orders of two neighbouring windows lie nine free orders, which the effects of the lower window take (<see cref="UISortingOrder"/>).</remarks>
public sealed class UISorting : MonoBehaviour, ICommand
{
    private static readonly string[] s_names = { NotiConst.RESORTING_UI };
    private bool _registered;

    protected override void Start()
    {
        AppFacade.Instance.Controller.RegisterCommands(this, s_names);
        _registered = true;
    }

    protected override void OnEnable() => ResortAndTellEffects();

    protected override void OnDestroy()
    {
        if (_registered) AppFacade.Instance.Controller.RemoveCommands(this, s_names);
        _registered = false;
    }

    public void OnMessage(IMessage message) => ResortAndTellEffects();

    private void ResortAndTellEffects()
    {
        ReSort();
        AppFacade.Instance.SendCommand(NotiConst.RESORTING_UIEFFECT, null);
    }

    /// <summary>Spaces the windows in depth and gives each its canvas order, by sibling order.</summary>
    public void ReSort()
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            var p = child.localPosition;
            child.localPosition = new Vector3(p.x, p.y, -400f * i);
            var root = child.gameObject.GetComponent<UISortingRoot>() ?? child.gameObject.AddComponent<UISortingRoot>();
            root.SetOrder(10 * i);
        }
    }
}
