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

    /// <summary>Bit mask of the object layers this camera draws.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>The camera with the tag "MainCamera", if one is active.</summary>
    public static Camera? main => GameObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
}

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}
