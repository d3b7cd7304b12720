using Platform;
using Platform.UI;

/// <summary>Keeps an image at the right size when its sprite comes tightly packed from an atlas: the image (or its layout element) is scaled by how much of the nominal size the packed pixels cover.</summary>
public sealed class TightImage : MonoBehaviour
{
    public Image? img;
    public LayoutElement? layEle;

    /// <summary>The reference size (of the layout element) or scale, taken at creation.</summary>
    public Vector3 _v3Origin;

    protected override void Awake()
    {
        img ??= GetComponent<Image>();
        layEle ??= GetComponent<LayoutElement>();
        if (img == null) return;
        _v3Origin = layEle != null ? new Vector3(layEle.preferredWidth, layEle.preferredHeight, 1f) : transform.localScale;
        img.RegisterDirtyMaterialCallback(OnMaterialChanged);
    }

    protected override void OnDestroy() => img?.UnregisterDirtyMaterialCallback(OnMaterialChanged);

    private void OnMaterialChanged()
    {
        if (img?.sprite is not { } s) return;
        var tr = s.textureRect;
        if (tr.width <= 0f || tr.height <= 0f) return;
        float f = Math.Min(img.preferredWidth / tr.width, img.preferredHeight / tr.height);
        if (f <= 0f) return;
        if (layEle != null)
        {
            layEle.preferredWidth = _v3Origin.x / f;
            layEle.preferredHeight = _v3Origin.y / f;
        }
        else transform.localScale = new Vector3(f, f, f);
    }
}
