using Platform;

/// <summary>An orbit camera that looks at its target from a fixed distance, turned by drags in the upper half of the screen.</summary>
public sealed class ThirdCameraBZ : MonoBehaviour
{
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
        if (Input.GetMouseButtonDown(0))
        {
            if (Input.mousePosition.y >= 0.5f * Screen.height && !HubPointer.OverUI(Input.mousePosition, true)) isTouching = true;
        }
        else if (!Input.GetMouseButton(0)) isTouching = false;
        else if (isTouching) Turn(InputAxis.MouseX, 0f, mouseSensitivity);
        if (target != null) transform.position = target.position - transform.forward * dstFormTarget;
    }
}
