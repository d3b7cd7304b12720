namespace Vantor.Engine;

/// <summary>A defending speed by direction of the line: back, side and forward, in m/s.</summary>
public struct DefendSpeed
{
    public float back;
    public float side;
    public float forward;

    public DefendSpeed(float back, float side, float forward)
    {
        this.back = back;
        this.side = side;
        this.forward = forward;
    }
}
