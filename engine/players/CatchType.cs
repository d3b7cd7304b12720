namespace Vantor.Engine;

/// <summary>How a player receives the ball coming to him: a shot on the volley or header, or a catch to pass.</summary>
public enum CatchType
{
    None = 0,
    VolleyShoot = 1,
    NormalVolleyShoot = 2,
    PowerfulHeader = 3,
    NormalHeader = 4,
    OffTheBall = 5,
    CatchPass = 6,
    InterceptCatchPass = 7,
    CatchCrossPass = 8,
}
