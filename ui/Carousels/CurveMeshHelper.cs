using Platform;

/// <summary>The points a drawn curve passes through, an optional control point per segment, and the spacing of the dots drawn along it.</summary>
public sealed class CurveMeshHelper : MonoBehaviour
{
    /// <summary>The spacing between the dots drawn along the curve.</summary>
    public int width = 8;

    public List<Transform> Points = new();

    /// <summary>A control point per segment; a segment without one is straight.</summary>
    public List<Transform> Controls = new();
}
