namespace Platform;

/// <summary>What a ray cast hit: the collider, the point and the distance along the ray.</summary>
public struct RaycastHit
{
    public Collider? collider { get; internal set; }
    public Vector3 point { get; internal set; }
    public float distance { get; internal set; }
    public Transform? transform => collider?.transform;
}
