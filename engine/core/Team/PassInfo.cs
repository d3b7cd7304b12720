namespace Vantor.Engine;

/// <summary>One pass of a side and its length.</summary>
public sealed class PassInfo
{
    public float passDistance;
}
