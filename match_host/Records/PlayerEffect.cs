using System.Globalization;

namespace Vantor.Display;

/// <summary>A player's defensive and saving rates of a tick, sent while any of them is above 0.</summary>
public struct PlayerEffect
{
    public float Time;
    /// <summary>Display id.</summary>
    public int Id;
    public float InterceptRate;
    public float StealRate;
    public float InfluenceRate;
    public float SaveRate;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "[ time: {0}, id: {1} ]", Time, Id);
}
