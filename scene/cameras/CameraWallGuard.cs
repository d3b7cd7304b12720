using Platform;

/// <summary>Keeps a camera at a preferred distance behind its pivot (the parent), pulled in front of colliders between them.</summary>
public sealed class CameraWallGuard : MonoBehaviour
{
    public float PreferredDistance = 5f;
    /// <summary>Distance kept from a collider in the way.</summary>
    public float Clearance = 0.2f;

    protected override void LateUpdate()
    {
        var pivot = transform.parent;
        if (pivot == null) return;
        Vector3 back = -transform.forward;
        float d = PreferredDistance;
        if (Physics.Raycast(new Ray(pivot.position, back), out var hit, PreferredDistance)) d = MathF.Max(0f, hit.distance - Clearance);
        transform.position = pivot.position + back * d;
    }
}
