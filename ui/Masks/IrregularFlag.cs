using Platform;
using Platform.UI;

/// <summary>Makes an image catch the pointer only where its pixels are at least <see cref="alphaValue"/> opaque.</summary>
public sealed class IrregularFlag : MonoBehaviour
{
    public bool openFlag;
    public float alphaValue = 0.1f;

    protected override void Start()
    {
        if (openFlag && GetComponent<Image>() is { } img) img.alphaHitTestMinimumThreshold = alphaValue;
    }
}
