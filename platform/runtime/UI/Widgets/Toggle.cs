/*
 * Holds an on/off state that clicks, callers and the group all change through Set, which settles
 * the group's rule before it shows the mark and runs the listeners. The toggle is registered with
 * its group only while enabled, so a disabled one is not switched off by the others.
 */
namespace Platform.UI;

/// <summary>An on/off switch (a check box, a tab): a click flips it; in a group, switching one on switches the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>The mark shown while on.</summary>
    public Graphic? graphic { get; set; }

    public UIEvent<bool> onValueChanged { get; } = new();

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (_group is not null && isActiveAndEnabled) _group.RegisterToggle(this);
            if (_group is not null && _isOn && isActiveAndEnabled) _group.NotifyToggleOn(this);
            ShowMark();
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the value without running the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // Stored before the group is told: each toggle it switches off asks AnyTogglesOn, which
        // must already find this one on.
        _isOn = value;
        if (_group is not null && !_group.IsDestroyed && isActiveAndEnabled)
        {
            // The second case is the last lit toggle going off where the group forbids it, so it
            // is put back on.
            if (_isOn || (!_group.AnyTogglesOn() && !_group.allowSwitchOff))
            {
                _isOn = true;
                _group.NotifyToggleOn(this, notify);
            }
        }
        ShowMark();
        if (notify) onValueChanged.Invoke(_isOn);
    }

    private void ShowMark()
    {
        if (graphic is null || graphic.IsDestroyed) return;
        graphic.StateTint = new Color(graphic.StateTint.r, graphic.StateTint.g, graphic.StateTint.b, _isOn ? 1f : 0f);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.RegisterToggle(this);
            // Enabling a lit toggle switches the others off without running their listeners.
            if (_isOn) _group.NotifyToggleOn(this, false);
        }
        ShowMark();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.UnregisterToggle(this);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Must follow the base call, which can reset the tint to white when the mark is also the
        // target graphic.
        ShowMark();
    }
}
