/// <summary>An effect that covers its window: two above it, on a canvas of its own.</summary>
public sealed class UICoverEffectOrder : UISortingOrder
{
    public UICoverEffectOrder()
    {
        orderPlus = 2;
        createCanvas = true;
    }
}
