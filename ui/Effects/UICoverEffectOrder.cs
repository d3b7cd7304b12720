/// <summary>An effect that covers its view: two above it, on a canvas of its own.</summary>
public sealed class UICoverEffectOrder : UISortingOrder
{
    protected override void Awake()
    {
        orderPlus = 2;
        createCanvas = true;
    }
}
