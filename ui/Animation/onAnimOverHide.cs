// The client names this component in lower case, as its animations call it.
#pragma warning disable CS8981
using Platform;

/// <summary>Hides its object when an animation event calls <see cref="HideThis"/>.</summary>
public sealed class onAnimOverHide : MonoBehaviour
{
    public void HideThis() => gameObject.SetActive(false);
}
