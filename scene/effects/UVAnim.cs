using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>Moves the texture offset of an image's material each frame; each component jumps to the other end beyond ±1.</summary>
public sealed class UVAnim : MonoBehaviour
{
    public string textureName = Material.MainTextureProperty;
    public Vector2 startValue;
    public Vector2 speed;
    public Material? mat;
    public Vector2 curValue;

    protected override void Start()
    {
        mat = GetComponent<Graphic>()?.material;
        curValue = startValue;
    }

    protected override void Update()
    {
        curValue = Step(curValue, speed, Time.deltaTime);
        mat?.SetTextureOffset(textureName, curValue);
    }

    /// <summary>The offset after a frame: above 1 becomes −1, below −1 becomes 1.</summary>
    public static Vector2 Step(Vector2 value, Vector2 speed, float dt)
    {
        value.x = Wrap(value.x + dt * speed.x);
        value.y = Wrap(value.y + dt * speed.y);
        return value;
    }

    private static float Wrap(float v) => v > 1f ? -1f : v < -1f ? 1f : v;
}
