namespace Platform;

/// <summary>Ray casts against the colliders of the loaded scenes.</summary>
public static class Physics
{
    /// <summary>The mask of every layer.</summary>
    public const int AllLayers = -1;

    private static readonly List<GameObject> s_roots = new();
    private static readonly List<Collider> s_colliders = new();

    /// <summary>The nearest collider of the masked layers that the ray meets within the distance, on active objects.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hitInfo = default;
        float best = float.PositiveInfinity;
        s_roots.Clear();
        World.Current.CollectRoots(s_roots);
        foreach (GameObject root in s_roots)
        {
            if (root.IsDestroyed) continue;
            s_colliders.Clear();
            root.CollectInChildren(s_colliders, false);
            foreach (Collider c in s_colliders)
            {
                if (!c.isActiveAndEnabled || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
                if (c.Intersect(ray) is float d && d <= maxDistance && d < best)
                {
                    best = d;
                    hitInfo = new RaycastHit { collider = c, distance = d, point = ray.GetPoint(d) };
                }
            }
        }
        s_roots.Clear();
        s_colliders.Clear();
        return hitInfo.collider != null;
    }
}
