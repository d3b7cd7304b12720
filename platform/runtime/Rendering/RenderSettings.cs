/*
 * Holds the fog settings in static properties, so a value one scene sets stays in force until
 * something sets it again.
 */
namespace Platform;

/// <summary>The scene-wide drawing settings the scenes set: fog.</summary>
public static class RenderSettings
{
    public static bool fog { get; set; }
    public static Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);
    public static FogMode fogMode { get; set; } = FogMode.ExponentialSquared;
    public static float fogStartDistance { get; set; }
    public static float fogEndDistance { get; set; } = 300f;
}
