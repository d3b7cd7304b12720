namespace Platform.Rendering;

/// <summary>A view into the 3D scene: where it looks from, how wide, and the colour behind everything.</summary>
/// <remarks>Holds state only; the window host draws through it. Nothing here touches the graphics library.</remarks>
public sealed class Camera : MonoBehaviour
{
    public Color backgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float depth { get; set; }

    /// <summary>The render target the camera's picture is meant for (a panel showing it); none draws to the screen.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>Bit mask of the object layers this camera draws.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>The ray from the camera through a screen point (pixels, origin at the lower left), as the window host's perspective shows it.</summary>
    /// <remarks>The screen's right is up × forward (+x for a camera looking along +z), as the window host's cameras draw
    /// this left-handed scene.</remarks>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        float nx = 2f * screenPoint.x / w - 1f, ny = 2f * screenPoint.y / h - 1f;
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var t = transform;
        Vector3 forward = t.forward, up = t.up;
        Vector3 right = Vector3.Cross(up, forward).normalized;
        Vector3 dir = (forward + right * (nx * tanHalf * w / h) + up * (ny * tanHalf)).normalized;
        return new Ray(t.position + dir * nearClipPlane, dir);
    }

    /// <summary>The screen point (pixels from the lower left) where a world point is drawn, its z the distance along the view;
    /// the inverse of <see cref="ScreenPointToRay"/>.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => WorldToScreenPoint(worldPoint, Screen.width, Screen.height);

    public Vector3 WorldToScreenPoint(Vector3 worldPoint, int screenWidth, int screenHeight)
    {
        float w = Math.Max(1, screenWidth), h = Math.Max(1, screenHeight);
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var t = transform;
        Vector3 forward = t.forward, up = t.up;
        Vector3 right = Vector3.Cross(up, forward).normalized;
        Vector3 d = worldPoint - t.position;
        float z = Vector3.Dot(d, forward);
        if (Math.Abs(z) < 1e-6f) return new Vector3(float.NaN, float.NaN, 0f);
        float nx = Vector3.Dot(d, right) / (z * tanHalf * w / h);
        float ny = Vector3.Dot(d, up) / (z * tanHalf);
        return new Vector3((nx + 1f) * 0.5f * w, (ny + 1f) * 0.5f * h, z);
    }

    /// <summary>The world point at a screen point (pixels from the lower left) and a depth in front of the camera (z).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        float nx = 2f * screen.x / w - 1f, ny = 2f * screen.y / h - 1f;
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var t = transform;
        Vector3 forward = t.forward, up = t.up;
        Vector3 right = Vector3.Cross(up, forward).normalized;
        return t.position + (forward + right * (nx * tanHalf * w / h) + up * (ny * tanHalf)) * screen.z;
    }

    private readonly List<MonoBehaviour> _postRender = new();

    /// <summary>The camera has drawn the scene: the enabled behaviours on its object draw over it in immediate mode,
    /// in the order of their components; their lines are then in <see cref="GL.Lines"/>.</summary>
    /// <remarks>The window host calls this within the camera's view, after the scene and before the UI, and draws the
    /// lines; headless checks call it in the window's place. A behaviour that fails is reported and the next one draws.</remarks>
    public void RenderImmediate()
    {
        GL.BeginPass();
        try
        {
            _postRender.Clear();
            gameObject.GetComponents(_postRender);
            for (int i = 0; i < _postRender.Count; i++)
            {
                MonoBehaviour b = _postRender[i];
                if (b.HasOnPostRender && !b.IsDestroyed && b.isActiveAndEnabled) World.Current.Invoke(b, static x => x.CallPostRender());
            }
        }
        finally
        {
            _postRender.Clear();
            GL.EndPass();
        }
    }

    /// <summary>The camera with the tag "MainCamera", if one is active.</summary>
    public static Camera? main => GameObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
}

