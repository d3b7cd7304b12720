/*
 * Carries a shot's path as plain values, with no check or derivation: the projected points are
 * stored separately, so whoever changes the start or end must update them too.
 */
using System.Globalization;
using Platform;

namespace Vantor.Display;

/// <summary>The path of a shot as the touch-shoot notifications carry it.</summary>
public struct ShootPath
{
    public Vector3 startPosition;
    public Vector3 endPosition;
    public Vector3 controlPoint;
    public float flyDuration;
    public Vector3 ProjectedStartPoint;
    public Vector3 ProjectedEndPoint;

    /// <summary>
    /// Leaves out both projected points, so a log line won't show them.
    /// </summary>
    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Shoot Path [ start position: {0}, end position: {1}, control point: {2}, fly duration: {3}]",
            DisplayExtensition.ToFormatString(startPosition), DisplayExtensition.ToFormatString(endPosition),
            DisplayExtensition.ToFormatString(controlPoint), flyDuration);
}
