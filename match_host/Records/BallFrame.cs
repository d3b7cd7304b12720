using System.Globalization;
using Platform;

namespace Vantor.Display;

/// <summary>One key point of the ball's path, made anew for every frame and handed over whole.</summary>
public sealed class BallFrame
{
    public float Time;
    public BallFrameType Type;
    public BallCurveType CurveType;
    /// <summary>Display id of the player the ball output belongs to, -1 for none.</summary>
    public int Owner;
    /// <summary>(x, height, y); a ball on the ground is carried at 0.11.</summary>
    public Vector3 Position;
    public bool IsNormalPlayOnStart;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[Time: {0}, Type: {1}, OwnerId: {2}, Position: {3}]", Time, Type, Owner, Position);
}
