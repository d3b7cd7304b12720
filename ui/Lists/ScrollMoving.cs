using Platform;

/// <summary>A marker on scroll views of the screens; it carries no behaviour.</summary>
public sealed class ScrollMoving : MonoBehaviour
{
}
