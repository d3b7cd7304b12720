namespace Pelko;

/// <summary>The kind of a pass as the commentary tells it.</summary>
public enum PassType
{
    ShortPass = 0,
    LongPass = 1,
    DirectPass = 2,
}
