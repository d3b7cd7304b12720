namespace Pelko;

/// <summary>The kind of pass a footballer's view plays.</summary>
public enum PassTypeEnum
{
    ShortPass = 0,
    LongPass = 1,
}
