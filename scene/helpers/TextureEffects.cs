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

/// <summary>Scrolls the main texture of a renderer's shared material by the game time.</summary>
public sealed class UVScroll : MonoBehaviour
{
    public float scrollSpeedX = 0.1f;
    public float scrollSpeedY = 0.1f;

    protected override void Start() => GetComponent<MeshRenderer>()?.sharedMaterial?.SetTextureOffset(Material.MainTextureProperty, Vector2.zero);

    protected override void Update() =>
        GetComponent<MeshRenderer>()?.sharedMaterial?.SetTextureOffset(Material.MainTextureProperty, OffsetAt(Time.time, scrollSpeedX, scrollSpeedY));

    /// <summary>The offset at a game time: the fractional parts of time × speed.</summary>
    public static Vector2 OffsetAt(float t, float sx, float sy) => new(Frac(t * sx), Frac(t * sy));

    private static float Frac(float v) => v - MathF.Floor(v);
}

/// <summary>Turns a UI graphic's picture upside down: the top and bottom texture coordinates of its quad trade places
/// (a graphic of fewer than four vertices is left as it is).</summary>
public sealed class UVFlip : MonoBehaviour, IMeshModifier
{
    public void ModifyMesh(UIMeshBuilder mesh)
    {
        if (mesh.Count < 4) return;
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < mesh.Count; i++)
        {
            float v = mesh[i].uv0.y;
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
        for (int i = 0; i < mesh.Count; i++)
        {
            UIVertex a = mesh[i];
            a.uv0.y = lo + hi - a.uv0.y;
            mesh[i] = a;
        }
    }
}

/// <summary>A press effect: while a pointer is down the element moves to, or scales to, its pressed value.</summary>
public sealed class ClickAnimation : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public enum AnimType
    {
        LOCALPOSITION = 0,
        SCALE = 1,
    }

    public AnimType animType;
    public Vector3 targetValue;
    public Vector3 oldValue;

    protected override void Start() => oldValue = animType == AnimType.SCALE ? transform.localScale : transform.localPosition;

    public void OnPointerDown(PointerEventData eventData) => Apply(targetValue);

    public void OnPointerUp(PointerEventData eventData) => Apply(oldValue);

    private void Apply(Vector3 v)
    {
        if (animType == AnimType.LOCALPOSITION) transform.localPosition = v;
        else if (animType == AnimType.SCALE) transform.localScale = v;
    }
}

/// <summary>A developer aid: S shows the ring effect under "Foot/ring0" and plays its particles, H hides it (the keys
/// answer in debug builds only).</summary>
public sealed class EffectTest : MonoBehaviour
{
    public bool show = true;
    public GameObject? ring;
    public readonly List<ParticleSystem> ps = new();

    protected override void Start()
    {
        ring = transform.Find("Foot/ring0")?.gameObject;
        if (ring == null) return;
        ps.AddRange(ring.GetComponentsInChildren<ParticleSystem>(true));
        ring.SetActive(false);
        foreach (var p in ps) p.Pause();
    }

    protected override void Update()
    {
        if (DeveloperKeys.Enabled)
        {
            if (Input.GetKeyDown(KeyCode.S)) show = true;
            else if (Input.GetKeyDown(KeyCode.H)) show = false;
        }
        if (ring == null) return;
        if (ring.activeSelf != show) ring.SetActive(show);
        foreach (var p in ps)
        {
            if (show && !p.isPlaying) p.Play();
            else if (!show) p.Pause();
        }
    }
}
