using Platform;

/// <summary>An effect drawn one above its window.</summary>
/// <remarks>Its order is its own: a value given in a screen's design is replaced when it wakes.</remarks>
public sealed class UIEffectOrder : UISortingOrder
{
    public UIEffectOrder() => orderPlus = 1;

    protected override void Awake() => orderPlus = 1;
}
