namespace Vantor.Engine;

/// <summary>An angle window, radians, that a clip is made for; it may wrap through ±π.</summary>
public class RawDataAngle
{
    public float Start;
    public float End;

    /// <summary>Whether the signed angle lies in the window (the end is taken as end + 2π when the window wraps).</summary>
    public bool Contains(float angle)
    {
        const float TwoPi = MathF.PI * 2f;
        float end = End < Start ? End + TwoPi : End;
        if (angle < Start)
            angle += TwoPi;
        return Start <= angle && angle <= end;
    }
}
