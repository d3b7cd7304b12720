namespace Platform.UI;

/// <summary>A band of light that sweeps across the graphic while enabled.</summary>
public sealed class UIShiny : BaseMeshEffect
{
    private float _time;

    /// <summary>Seconds a sweep takes.</summary>
    public float duration { get; set; } = 1.2f;

    /// <summary>How much the band brightens.</summary>
    public float brightness { get; set; } = 0.6f;

    /// <summary>Width of the band as a fraction of the graphic.</summary>
    public float width { get; set; } = 0.25f;

    /// <summary>Where the band is, 0 to 1 across the graphic.</summary>
    public float effectFactor { get; set; }

    protected override void Update()
    {
        _time += Time.unscaledDeltaTime;
        float cycle = duration * 2f;
        effectFactor = cycle <= 0f ? 0f : Math.Min(1f, (_time % cycle) / duration);
    }

    public override void ModifyMesh(UIMeshBuilder mesh)
    {
        if (!IsActive() || mesh.Count == 0) return;
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < mesh.Count; i++)
        {
            minX = Math.Min(minX, mesh[i].position.x);
            maxX = Math.Max(maxX, mesh[i].position.x);
        }
        float span = Math.Max(1e-3f, maxX - minX);
        float centre = -width + effectFactor * (1f + 2f * width);
        for (int i = 0; i < mesh.Count; i++)
        {
            var v = mesh[i];
            float f = (v.position.x - minX) / span;
            float light = Math.Max(0f, 1f - Math.Abs(f - centre) / Math.Max(1e-3f, width)) * brightness;
            var c = v.color;
            v.color = new Color(Math.Min(1f, c.r + light), Math.Min(1f, c.g + light), Math.Min(1f, c.b + light), c.a);
            mesh[i] = v;
        }
    }
}
