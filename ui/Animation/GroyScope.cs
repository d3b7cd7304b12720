using Platform;

/// <summary>Moves its object with the device's tilt (a parallax): sideways up to <see cref="offLXMax"/> or <see cref="offRXMax"/> units, up and down up to <see cref="offYMax"/>.</summary>
public sealed class GroyScope : MonoBehaviour
{
    public bool groyState;
    public Gyroscope? go;
    public float offLXMax = 50f;
    public float offRXMax = 50f;
    public float offYMax = 30f;
    public bool horizontal = true;
    public bool vertical;
    public bool reverse;
    public Vector3 initPos;

    protected override void Start()
    {
        groyState = SystemInfo.supportsGyroscope;
        go = Input.gyro;
        go.enabled = true;
        var p = transform.localPosition;
        initPos = new Vector3(p.x, p.y, initPos.z);
    }

    protected override void Update()
    {
        if (!groyState) return;
        var e = Input.gyro.attitude.eulerAngles;
        float sign = reverse ? -1f : 1f;
        float a = MathF.Sin(e.x * MathF.PI / 180f);
        float h = a > 0f ? sign * a * offRXMax : a < 0f ? sign * a * offLXMax : 0f;
        float b = MathF.Sin(e.y * MathF.PI / 180f);
        float v = sign * b * offYMax;
        if (horizontal) transform.localPosition = initPos + new Vector3(h, 0f, 0f);
        if (vertical) transform.localPosition = initPos + new Vector3(0f, v, 0f);
    }
}
