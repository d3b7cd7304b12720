using Platform;

/// <summary>A camera that trails its target at a fixed offset with smoothing, never beyond z 75.</summary>
public sealed class CameraFollow : MonoBehaviour
{
    public Transform? target;
    public Vector3 offset;
    public Vector3 targetCampos;
    public Vector3 currentVelocity;
    public Vector3 initPosition;
    public float dis;
    public bool isInited;

    protected override void LateUpdate()
    {
        if (target == null) return;
        if (!isInited)
        {
            initPosition = transform.position;
            if (offset == Vector3.zero) offset = transform.position - target.position;
            isInited = true;
        }
        targetCampos = target.position + offset;
        if (targetCampos.z > 75f) targetCampos.z = 75f;
        dis = Vector3.Distance(transform.position, targetCampos);
        transform.position = Vector3.SmoothDamp(transform.position, targetCampos, ref currentVelocity, 0.2f, Time.deltaTime);
    }

    /// <summary>Back to the position of the first frame; nothing before it.</summary>
    public void ResetFunction()
    {
        if (isInited) transform.position = initPosition;
    }
}
