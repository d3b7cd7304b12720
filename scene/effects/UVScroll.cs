using Platform;
using Platform.Rendering;

/// <summary>Scrolls the main texture of a renderer's shared material (a mesh's or a skinned mesh's) by the game time.</summary>
public sealed class UVScroll : MonoBehaviour
{
    public float scrollSpeedX = 0.1f;
    public float scrollSpeedY = 0.1f;

    protected override void Start() => GetComponent<Renderer>()?.sharedMaterial?.SetTextureOffset(Material.MainTextureProperty, Vector2.zero);

    protected override void Update() =>
        GetComponent<Renderer>()?.sharedMaterial?.SetTextureOffset(Material.MainTextureProperty, OffsetAt(Time.time, scrollSpeedX, scrollSpeedY));

    /// <summary>The offset at a game time: the fractional parts of time × speed.</summary>
    public static Vector2 OffsetAt(float t, float sx, float sy) => new(Frac(t * sx), Frac(t * sy));

    private static float Frac(float v) => v - MathF.Floor(v);
}
