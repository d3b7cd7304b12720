/*
 * Holds the parameters of one camera move as plain values that stay writable after construction;
 * nothing here moves a camera or checks a range, and the text form shows all seven values.
 */
using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>One move of the match camera: from and to positions and look-at points, its time, turn speed and field of view.</summary>
public struct CameraMoveAction
{
    public Vector3 originPos, destPos, originLookAtPos, destLookAtPos;
    public float time, rotationSpeed, fov;

    public CameraMoveAction(Vector3 originPos, Vector3 destPos, Vector3 originLookAtPos, Vector3 destLookAtPos, float time, float rotationSpeed, float fov)
    {
        (this.originPos, this.destPos, this.originLookAtPos, this.destLookAtPos) = (originPos, destPos, originLookAtPos, destLookAtPos);
        (this.time, this.rotationSpeed, this.fov) = (time, rotationSpeed, fov);
    }

    /// <summary>
    /// The invariant culture keeps the decimal separator a point in any locale, so it can't be
    /// confused with the commas between components; 1.26 prints as 1.3, so the text is too coarse
    /// to rebuild a position.
    /// </summary>
    private static string V(Vector3 v) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0:0.0}, {1:0.0}, {2:0.0})", v.x, v.y, v.z);

    private static string F(float f) => f.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    public override readonly string ToString() =>
        "[ originPos: " + V(originPos) + ", destPos: " + V(destPos) + ", originLookAtPos: " + V(originLookAtPos) + ", destLookAtPos: " + V(destLookAtPos)
        + ", time: " + F(time) + ", rotationSpeed: " + F(rotationSpeed) + ", fov: " + F(fov) + " ]";
}
