/// <summary>The sprite slot codes of <see cref="UIHelper.SetButtonSpriteSwap"/>.</summary>
public enum BtnSptSwap
{
    Target = 1,
    Highlighted = 2,
    Pressed = 3,
    Disabled = 4,
}
