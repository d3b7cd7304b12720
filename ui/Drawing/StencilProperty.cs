using Platform;
using Platform.Rendering;

/// <summary>Writes stencil settings into the materials of the renderers below it, so that effects (particles shown inside a masked scroll view) are clipped like the UI around them.</summary>
public sealed class StencilProperty : MonoBehaviour
{
    public enum StencilType
    {
        Normal = 0,
        Additive = 1,
        Custom = 2,
    }

    /// <summary>The engine's stencil comparisons by number (4 less-or-equal, 8 always).</summary>
    public const int CompareLessEqual = 4, CompareAlways = 8;

    /// <summary>The stencil operation "keep".</summary>
    public const int OperationKeep = 0;

    public StencilType stencilType = StencilType.Additive;
    public int stencilComp = CompareAlways;
    public int stencilOp = OperationKeep;
    public int stencilRef;
    public int stencilWriteMask = 255;
    public int stencilReadMask = 255;

    protected override void Start()
    {
        ApplyType();
        UpdateStencilProperty();
    }

    /// <summary>Normal and additive types fix the settings; a custom type keeps its own.</summary>
    public void ApplyType()
    {
        if (stencilType == StencilType.Custom) return;
        stencilComp = stencilType == StencilType.Normal ? CompareAlways : CompareLessEqual;
        stencilOp = OperationKeep;
        stencilRef = (int)stencilType;
        stencilWriteMask = 255;
        stencilReadMask = 255;
    }

    public void UpdateStencilProperty()
    {
        foreach (var r in GetComponentsInChildren<Renderer>())
        {
            var m = r.material;
            if (m == null) continue;
            m.SetFloat("_Stencil", stencilRef);
            m.SetFloat("_StencilComp", stencilComp);
            m.SetFloat("_StencilOp", stencilOp);
            m.SetFloat("_StencilWriteMask", stencilWriteMask);
            m.SetFloat("_StencilReadMask", stencilReadMask);
        }
    }
}
