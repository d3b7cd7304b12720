using Platform;

namespace Pelko;

/// <summary>A marker on a map panel that keeps to the ground position and heading of a 3D object.</summary>
public class SyncPlayerPos : MonoBehaviour
{
    public Transform? Target;
    public float mFactor = 10.5f;
    private RectTransform? mRtf;
    private Vector3 mV3;
    private Vector3 mR3;

    public Vector3 MarkerPosition => mV3;

    public Vector3 MarkerRotation => mR3;

    protected override void Start() => mRtf = transform as RectTransform;

    protected override void Update()
    {
        if (Target == null) return;
        var p = Target.localPosition;
        float yaw = Target.localEulerAngles.y;
        mV3 = new Vector3(p.x * mFactor, p.z * mFactor, 0f);
        mR3 = new Vector3(0f, 0f, -yaw);
        if (mRtf != null) mRtf.anchoredPosition = new Vector2(mV3.x, mV3.y);
        transform.localRotation = Quaternion.Euler(mR3);
    }
}
