using Platform;

/// <summary>An empty marker component that screens may carry; nothing reads it.</summary>
public sealed class UI : MonoBehaviour
{
    public void OnClick() { }
}
