using Platform.EventSystems;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>A visible UI element: a coloured rectangle (or picture, or text) that may catch the pointer.</summary>
/// <remarks>
/// Each frame the renderer asks it for its triangles in its own rectangle space (<see cref="OnPopulateMesh"/>),
/// lets the mesh effects on its object change them, and places them in the world.
/// </remarks>
public abstract class Graphic : UIBehaviour
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit it.</summary>
    public bool raycastTarget { get; set; } = true;

    private Material? _material;
    private Action? _materialDirty;

    /// <summary>The material it is drawn with; none is the UI's plain one.</summary>
    public Material? material
    {
        get => _material;
        set
        {
            _material = value;
            SetMaterialDirty();
        }
    }

    /// <summary>Runs the action whenever the material (or, for an image, the picture) changes.</summary>
    public void RegisterDirtyMaterialCallback(Action action) => _materialDirty += action;

    public void UnregisterDirtyMaterialCallback(Action action) => _materialDirty -= action;

    /// <summary>The tint of its widget's state (a pressed button darkens), multiplied into the colour when drawn.</summary>
    internal Color StateTint = Color.white;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' has no UI rectangle");

    /// <summary>The canvas this element is drawn on.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The picture file it samples and whether its coordinates are in pixels; null draws plain colour.</summary>
    /// <summary>The picture made in code that its triangles sample, when it has one.</summary>
    internal virtual Platform.Rendering.Texture2D? PixelTexture => null;

    /// <summary>A render target whose picture the graphic shows (a camera's), or none.</summary>
    internal virtual Platform.Rendering.RenderTexture? RenderTarget => null;

    internal virtual string? TexturePath(out bool uvInPixels)
    {
        uvInPixels = false;
        return null;
    }

    /// <summary>Fills the builder with its triangles in its rectangle's space (pivot at the origin).</summary>
    protected internal virtual void OnPopulateMesh(UIMeshBuilder mesh, Rect r)
    {
        AddRect(mesh, r, color, new Rect(0f, 0f, 1f, 1f));
    }

    /// <summary>A rectangle as a quad, sampling the part of the picture given in picture coordinates (y down).</summary>
    protected static void AddRect(UIMeshBuilder mesh, Rect r, Color c, Rect uv)
    {
        mesh.AddQuad(
            new UIVertex(new Vector3(r.xMin, r.yMax, 0f), c, new Vector2(uv.xMin, uv.yMin)),
            new UIVertex(new Vector3(r.xMax, r.yMax, 0f), c, new Vector2(uv.xMax, uv.yMin)),
            new UIVertex(new Vector3(r.xMax, r.yMin, 0f), c, new Vector2(uv.xMax, uv.yMax)),
            new UIVertex(new Vector3(r.xMin, r.yMin, 0f), c, new Vector2(uv.xMin, uv.yMax)));
    }

    /// <summary>Whether a screen point on its rectangle counts as a hit (always, for plain graphics).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    /// <summary>Sizes the rectangle to its content's natural size (images to their picture).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Shows a state colour (the widget's colour tint), at once.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        StateTint = useAlpha ? targetColor : new Color(targetColor.r, targetColor.g, targetColor.b, StateTint.a);

    /// <summary>Shows a state alpha, at once.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        StateTint = new Color(StateTint.r, StateTint.g, StateTint.b, alpha);

    // The renderer rebuilds every graphic every frame: marking one as changed has nothing to wait for.
    public void SetVerticesDirty() { }
    public void SetMaterialDirty() => _materialDirty?.Invoke();
    public void SetLayoutDirty() { }
    public void SetAllDirty() { }
}
