namespace Platform.Rendering;

/// <summary>The sun of a 3D scene: it shines along its object's forward direction and lays flat shadows on a ground plane.</summary>
public sealed class Light : Behaviour
{
    public Color color { get; set; } = new(1f, 0.97f, 0.9f, 1f);

    public float intensity { get; set; } = 1f;

    /// <summary>Light from the sky on surfaces facing up, and from the ground on surfaces facing down.</summary>
    public Color ambientSky { get; set; } = new(0.52f, 0.56f, 0.64f, 1f);
    public Color ambientGround { get; set; } = new(0.3f, 0.32f, 0.28f, 1f);

    /// <summary>How dark the planar shadows are (0 none, 1 black).</summary>
    public float shadowStrength { get; set; } = 0.5f;

    /// <summary>Height of the plane the shadows lie on.</summary>
    public float shadowPlaneHeight { get; set; } = 0.012f;
}
