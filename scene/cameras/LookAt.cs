using Platform;
using Platform.Rendering;

/// <summary>A world-space marker that faces the main camera and scales, or hides, a part of it by its distance to a target.</summary>
public sealed class LookAt : MonoBehaviour
{
    public Transform? Target;
    public Transform? ScaleTarget;
    public bool FloorScale;
    public float Factor = 0.15f;
    public float Min = 5f;
    public float Max = 15f;
    public float Now, md, f;
    public Transform? mTrans;
    public Vector3 mS = new(0.01f, 0.01f, 1f);
    /// <summary>The marker is seen by a camera; it works only then.</summary>
    public bool mVisible = true;

    public void SetTarget(Transform? t) => Target = t;

    protected override void Start() => mTrans = transform;

    /// <summary>The part's scale at a distance, or null when it is hidden (beyond <see cref="Max"/>).</summary>
    public float? ScaleAt(float d)
    {
        if (d > Max) return null;
        f = MathF.Max(d - Min, 0f);
        return FloorScale ? 1.1f : Factor * f + 1f;
    }

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null || !mVisible) return;
        transform.rotation = Quaternion.LookRotation(cam.transform.forward, Vector3.up);
        if (Target == null || mTrans == null || ScaleTarget == null) return;
        float d = Vector3.Distance(Target.position, mTrans.position);
        Now = md = d;
        if (ScaleAt(d) is not float s)
        {
            if (ScaleTarget.gameObject.activeSelf) ScaleTarget.gameObject.SetActive(false);
            return;
        }
        if (!ScaleTarget.gameObject.activeSelf) ScaleTarget.gameObject.SetActive(true);
        mS = new Vector3(s, s, 1f);
        ScaleTarget.localScale = mS;
    }
}
