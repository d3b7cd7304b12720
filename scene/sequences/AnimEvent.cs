using Platform;
using Platform.UI;

/// <summary>The relay through which animation clips call back: hide the object and tell the scripts, or mark points of the animation.</summary>
public sealed class AnimEvent : MonoBehaviour
{
    public Action? onHide;
    public Action? nodeAction;
    public Action? nodeAction2;

    /// <summary>The engine event the clips' node methods invoke.</summary>
    public UIEvent nodeFunc = new();

    /// <summary>Hide the parent (the pop-up that carries the animated part) rather than this object.</summary>
    public bool hasParent = true;

    private void Deactivate()
    {
        var target = hasParent && transform.parent != null ? transform.parent.gameObject : gameObject;
        target.SetActive(false);
    }

    public void HideThis()
    {
        Deactivate();
        onHide?.Invoke();
    }

    public void JustHide()
    {
        Deactivate();
        nodeFunc.Invoke();
    }

    public void NodeAction()
    {
        nodeFunc.Invoke();
        nodeAction?.Invoke();
    }

    public void NodeAction2() => nodeAction2?.Invoke();

    public void AnimEndEvent() => onHide?.Invoke();

    public void AnimNodeFunc() => nodeFunc.Invoke();
}
