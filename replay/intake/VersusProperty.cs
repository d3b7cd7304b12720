namespace Pelko;

/// <summary>One compared property of a duel and its value.</summary>
public class VersusProperty
{
    public int property;
    public int value;
}
