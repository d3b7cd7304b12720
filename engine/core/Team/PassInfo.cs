namespace Vantor.Engine;

/// <summary>One pass of a side and its length.</summary>
public class PassInfo
{
    public float passDistance;
}
