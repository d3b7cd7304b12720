namespace Vantor.Display;

/// <summary>The curve the kicking clip puts on the ball.</summary>
public enum BallCurveType
{
    None = 0,
    LeftCurve = 1,
    RightCurve = 2,
}
