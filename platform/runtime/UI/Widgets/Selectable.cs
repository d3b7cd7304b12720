using Platform.EventSystems;

namespace Platform.UI;

/// <summary>A widget the player can press; it does nothing while not interactable, and shows its state (hovered, pressed, disabled).</summary>
/// <remarks>A canvas group above it that is not interactable makes it non-interactable too.</remarks>
public abstract class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _inside, _down, _selected;

    /// <summary>How a state is shown.</summary>
    public enum Transition
    {
        None = 0,
        ColorTint = 1,
        SpriteSwap = 2,
        Animation = 3,
    }

    public bool interactable { get; set; } = true;

    /// <summary>The graphic that shows the widget and catches the pointer.</summary>
    public Graphic? targetGraphic { get; set; }

    public Transition transition { get; set; } = Transition.ColorTint;

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public SpriteState spriteState { get; set; }

    /// <summary>The target graphic as an image, when it is one.</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.enabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Whether the pointer is pressed on it now.</summary>
    protected bool IsPressed() => _down && _inside && IsInteractable();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _down = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _down = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _inside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _inside = false;
        ApplyState();
    }

    public virtual void OnSelect(PointerEventData eventData) => _selected = true;

    public virtual void OnDeselect(PointerEventData eventData) => _selected = false;

    /// <summary>Makes it the event system's selected object.</summary>
    public virtual void Select() => EventSystem.current?.SetSelectedGameObject(gameObject);

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable()
    {
        _down = _inside = false;
        ApplyState();
    }

    protected override void LateUpdate() => ApplyState();

    /// <summary>Shows the current state by the transition.</summary>
    protected void ApplyState()
    {
        if (targetGraphic is null || targetGraphic.IsDestroyed) return;
        bool on = IsInteractable();
        switch (transition)
        {
            case Transition.ColorTint:
                var c = colors;
                var tint = !on ? c.disabledColor : _down && _inside ? c.pressedColor : _inside ? c.highlightedColor : _selected ? c.selectedColor : c.normalColor;
                float m = c.colorMultiplier <= 0f ? 1f : c.colorMultiplier;
                targetGraphic.CrossFadeColor(new Color(tint.r * m, tint.g * m, tint.b * m, tint.a * m), c.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap:
                targetGraphic.StateTint = Color.white;
                if (targetGraphic is Image img)
                {
                    var s = spriteState;
                    img.overrideSprite = !on ? s.disabledSprite : _down && _inside ? s.pressedSprite : _inside ? s.highlightedSprite : _selected ? s.selectedSprite : null;
                }
                break;
            default:
                targetGraphic.StateTint = Color.white;
                break;
        }
    }
}
