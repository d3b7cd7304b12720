namespace Pelko;

/// <summary>An angle from a direction, up to which a move counts as within. Most angles are compared with it from
/// their cosine; only a cosine within 1e-5 of the edge's needs the arc cosine. The answers are those of comparing
/// <see cref="MathUtil.Acos"/> of the cosine with the angle.</summary>
public readonly struct AngleBand
{
    private const double Margin = 1e-5;
    private readonly float angle;
    private readonly double edge;

    public AngleBand(float angle)
    {
        this.angle = angle;
        edge = Math.Cos(angle);
    }

    public float Angle => angle;

    /// <summary>MathUtil.Acos(cos) &lt; the band's angle.</summary>
    public bool Within(float cos) =>
        cos > edge + Margin || (!(cos < edge - Margin) && MathUtil.Acos(cos) < angle);

    /// <summary>MathUtil.Acos(cos) &gt; the band's angle.</summary>
    public bool Beyond(float cos) =>
        cos < edge - Margin || (!(cos > edge + Margin) && MathUtil.Acos(cos) > angle);
}
