/// <summary>An effect sorted one above its view.</summary>
public sealed class UIEffectOrder : UISortingOrder
{
    protected override void Awake() => orderPlus = 1;
}
