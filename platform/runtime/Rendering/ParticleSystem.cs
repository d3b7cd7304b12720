namespace Platform.Rendering;

/// <summary>A particle effect, as far as the client uses one: it plays (once for its duration, or looping), pauses
/// frozen where it is, and stops; while playing or paused it shows its shape, animated by its own time.</summary>
/// <remarks>
/// A stand-in for the engine's emitter: instead of many particles it draws one procedural shape (a ring, rising or
/// sinking chevrons) in its colour, which is what a player reads from such an effect. Its time advances with the
/// world's scaled frame time.
/// </remarks>
public sealed class ParticleSystem : MonoBehaviour
{
    private static Mesh? s_ring, s_arrowUp, s_arrowDown;

    public ParticleShape shape = ParticleShape.Ring;
    public Color startColor = new(1f, 0.9f, 0.3f, 0.85f);
    /// <summary>Size of the shape in world units (a ring's diameter, a chevron's width).</summary>
    public float startSize = 1f;
    /// <summary>Seconds one play lasts.</summary>
    public float duration = 1f;
    public bool loop = true;
    public bool playOnAwake;
    /// <summary>How far the chevrons travel in one play.</summary>
    public float travel = 1f;

    private GameObject? _visual;
    private Material? _material;
    private bool _playing;
    private bool _paused;

    public bool isPlaying => _playing;

    public bool isPaused => _paused;

    public bool isStopped => !_playing && !_paused;

    /// <summary>Seconds into the current play.</summary>
    public float time { get; private set; }

    /// <summary>Whether the shape is drawn now.</summary>
    public bool IsShowing => _visual != null && _visual.activeSelf;

    protected override void Awake()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Plays from the start, or on from where a pause held it.</summary>
    public void Play()
    {
        if (!_paused) time = 0f;
        _playing = true;
        _paused = false;
        Show();
    }

    /// <summary>Holds the effect where it is; shown still if it had begun.</summary>
    public void Pause()
    {
        _paused = true;
        _playing = false;
        Show();
    }

    /// <summary>Ends the effect and hides it.</summary>
    public void Stop()
    {
        _playing = false;
        _paused = false;
        time = 0f;
        Show();
    }

    protected override void Update()
    {
        if (!_playing) return;
        time += Time.deltaTime;
        if (time >= duration)
        {
            if (!loop)
            {
                Stop();
                return;
            }
            time -= MathF.Floor(time / Math.Max(duration, 1e-3f)) * duration;
        }
        Animate();
    }

    private void Show()
    {
        bool visible = _playing || (_paused && time > 0f);
        if (visible) EnsureVisual();
        if (_visual == null) return;
        if (_visual.activeSelf != visible) _visual.SetActive(visible);
        if (visible) Animate();
    }

    private void EnsureVisual()
    {
        if (_visual != null) return;
        _visual = new GameObject("Particles");
        _visual.transform.SetParent(transform, false);
        _material = new Material("Particles/" + shape)
        {
            color = startColor, lit = false, doubleSided = true, renderQueue = Material.TransparentQueue,
        };
        var r = _visual.AddComponent<MeshRenderer>();
        r.mesh = MeshOf(shape);
        r.sharedMaterial = _material;
    }

    private void Animate()
    {
        if (_visual == null || _material == null) return;
        float u = duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : 0f;
        var t = _visual.transform;
        switch (shape)
        {
            case ParticleShape.Ring:
                float breathe = 1f + 0.08f * MathF.Sin(time * 2f * MathF.PI / Math.Max(duration, 0.1f));
                t.localScale = new Vector3(startSize * breathe, 1f, startSize * breathe);
                t.localRotation = Quaternion.Euler(0f, time * 90f, 0f);
                _material.color = startColor;
                break;
            default:
                float dir = shape == ParticleShape.ArrowUp ? 1f : -1f;
                t.localScale = new Vector3(startSize, startSize, startSize);
                t.localPosition = new Vector3(0f, dir * travel * (u - 0.5f), 0f);
                // In over the first fifth, out over the last half.
                float alpha = u < 0.2f ? u / 0.2f : u > 0.5f ? (1f - u) / 0.5f : 1f;
                _material.color = new Color(startColor.r, startColor.g, startColor.b, startColor.a * alpha);
                break;
        }
    }

    private static Mesh MeshOf(ParticleShape shape) => shape switch
    {
        ParticleShape.Ring => s_ring ??= RingMesh(),
        ParticleShape.ArrowUp => s_arrowUp ??= ArrowMesh(up: true),
        _ => s_arrowDown ??= ArrowMesh(up: false),
    };

    // A ring of unit diameter just above the ground: a bright band and a faint halo outside it.
    private static Mesh RingMesh()
    {
        var mb = new MeshBuilder();
        var centre = new Vector3(0f, 0.03f, 0f);
        mb.AddRing(centre, Vector3.right, Vector3.forward, 0.44f, 0.07f, Color.white, segments: 48);
        mb.AddRing(centre, Vector3.right, Vector3.forward, 0.5f, 0.05f, new Color(1f, 1f, 1f, 0.45f), segments: 48);
        // Four short ticks that show the ring turning.
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            mb.AddRing(centre, Vector3.right, Vector3.forward, 0.36f, 0.05f, new Color(1f, 1f, 1f, 0.8f), a - 0.25f, a + 0.25f, 6);
        }
        return mb.Build("ParticleRing");
    }

    // Two chevrons of unit width, in two crossed upright planes so that they show from every side.
    private static Mesh ArrowMesh(bool up)
    {
        var mb = new MeshBuilder();
        float s = up ? 1f : -1f;
        foreach (var across in new[] { Vector3.right, Vector3.forward })
            for (int k = 0; k < 2; k++)
            {
                float y0 = s * (k * 0.45f);
                var points = new[] { new Vector2(-0.5f, y0 - s * 0.3f), new Vector2(0f, y0), new Vector2(0.5f, y0 - s * 0.3f) };
                mb.AddStroke(points, 0.14f, Vector3.zero, across, Vector3.up, Color.white, roundEnds: false, jointSegments: 2);
            }
        return mb.Build(up ? "ParticleArrowUp" : "ParticleArrowDown");
    }
}
