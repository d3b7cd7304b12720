using Platform;

/// <summary>An orbit camera that looks at its target from a fixed distance, turned by drags that begin in the upper half
/// of the screen.</summary>
public sealed class ThirdCameraBZ : MonoBehaviour
{
    /// <summary>A drag turns only when it begins at or above this share of the screen height.</summary>
    public const float StartHeight = 0.5f;

    /// <summary>A finger's pixels turn this share of the mouse sensitivity.</summary>
    public const float TouchFactor = 0.1f;

    public static ThirdCameraBZ? Instance;

    public float mouseSensitivity = 10f;
    public Transform? target;
    public float dstFormTarget = 2f;
    public Vector2 pitchMinMax = new(-40f, 85f);
    public bool isTouching;
    public float yaw, pitch;

    protected override void Awake() => Instance = this;

    /// <summary>Turns by a drag: yaw with x, pitch against y within the limits.</summary>
    public void Turn(float dx, float dy, float k)
    {
        yaw += dx * k;
        pitch = Math.Clamp(pitch - dy * k, pitchMinMax.x, pitchMinMax.y);
        transform.eulerAngles = new Vector3(pitch, yaw, 0f);
    }

    protected override void LateUpdate()
    {
        switch (DragTurnInput.Read(ref isTouching, StartHeight, out Vector2 delta))
        {
            case DragTurnInput.Source.Mouse:
                Turn(delta.x, delta.y, mouseSensitivity);
                break;
            case DragTurnInput.Source.Touch:
                Turn(delta.x, delta.y, mouseSensitivity * TouchFactor);
                break;
        }
        if (target != null) transform.position = target.position - transform.forward * dstFormTarget;
    }
}
