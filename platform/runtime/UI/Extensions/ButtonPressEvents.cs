using Platform.EventSystems;

namespace Platform.UI;

/// <summary>Press, release and held events of a button (held runs every frame while pressed), each with the pressed object.</summary>
public sealed class ButtonPressEvents : UIBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _down;

    public UIEvent<GameObject> OnPress { get; } = new();

    public UIEvent<GameObject> OnRelease { get; } = new();

    public UIEvent<GameObject> OnHeld { get; } = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        _down = true;
        OnPress.Invoke(gameObject);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_down) return;
        _down = false;
        OnRelease.Invoke(gameObject);
    }

    protected override void Update()
    {
        if (_down) OnHeld.Invoke(gameObject);
    }

    protected override void OnDisable() => _down = false;
}
