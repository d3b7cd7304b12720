namespace Platform.UI;

/// <summary>One UI element under the pointer: which graphic, where, and its place in the drawing order.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    /// <summary>Its place in the drawing order (higher is nearer the front).</summary>
    public int depth;
    /// <summary>Its place among the hits of one ray cast, front first.</summary>
    public int index;
    public int sortingOrder;
    public float distance;
    public Vector2 screenPosition;
    public Vector3 worldPosition;

    public readonly bool isValid => gameObject is not null && !gameObject.IsDestroyed;

    public void Clear() => this = default;
}
