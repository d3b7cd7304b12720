using Platform;

/// <summary>A marker on texts of the screens; it carries no behaviour.</summary>
public sealed class TextConfig : MonoBehaviour
{
}
