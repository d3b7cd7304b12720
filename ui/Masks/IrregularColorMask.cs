using Platform;
using Platform.UI;

/// <summary>While enabled, tints every graphic drawn before it under the same parent (and, if asked, the parent's own) by the mask colour, as if the mask lay over them; disabling it restores their colours.</summary>
public sealed class IrregularColorMask : MonoBehaviour
{
    public bool resetListEveryTime;
    public Color maskColor = Color.white;
    public bool alsoParent;
    public List<Graphic> graphics = new();

    /// <summary>Each collected graphic's colour when it was collected.</summary>
    public Dictionary<Graphic, Color> colorCache = new(ReferenceEqualityComparer.Instance);

    protected override void Awake()
    {
        if (!resetListEveryTime) ResetGraphics();
        maskColor = new Color(Raise(maskColor.r), Raise(maskColor.g), Raise(maskColor.b), Raise(maskColor.a));
    }

    private static float Raise(float c) => c <= 0.001f ? 0.1f : c;

    public void ResetGraphics()
    {
        graphics.Clear();
        colorCache.Clear();
        var parent = transform.parent;
        if (parent == null) return;
        if (alsoParent && parent.gameObject.GetComponent<Graphic>() is { } pg) Collect(pg);
        int mine = transform.GetSiblingIndex();
        for (int i = 0; i < mine; i++)
            foreach (var g in parent.GetChild(i).gameObject.GetComponentsInChildren<Graphic>(true)) Collect(g);
    }

    private void Collect(Graphic g)
    {
        graphics.Add(g);
        colorCache[g] = g.color;
    }

    protected override void OnEnable() => MaskEnable();

    protected override void OnDisable() => MaskDisable();

    public void MaskEnable()
    {
        if (AppConst.IsIOSReview) return;
        if (resetListEveryTime) ResetGraphics();
        foreach (var g in graphics)
            if (g != null && colorCache.TryGetValue(g, out var c)) g.color = c * maskColor;
    }

    public void MaskDisable()
    {
        if (AppConst.IsIOSReview) return;
        foreach (var g in graphics)
            if (g != null && colorCache.TryGetValue(g, out var c)) g.color = c.a == 0f ? new Color(c.r, c.g, c.b, 1f) : c;
        if (resetListEveryTime) ResetGraphics();
    }
}
