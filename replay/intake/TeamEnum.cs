namespace Pelko;

/// <summary>The side of a replayed match: home or away.</summary>
public enum TeamEnum
{
    Home = 1,
    Away = 2,
}
