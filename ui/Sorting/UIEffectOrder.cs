/// <summary>An effect drawn one above its window.</summary>
public sealed class UIEffectOrder : UISortingOrder
{
    public UIEffectOrder() => orderPlus = 1;
}
