using Platform;

/// <summary>An effect that covers its window: two above it, on a canvas of its own.</summary>
/// <remarks>Its order and canvas are its own: values given in a screen's design are replaced when it wakes.</remarks>
public sealed class UICoverEffectOrder : UISortingOrder
{
    public UICoverEffectOrder() => Own();

    protected override void Awake() => Own();

    private void Own()
    {
        orderPlus = 2;
        createCanvas = true;
    }
}
