namespace Pelko;

/// <summary>How a shot misses: wide, or over the bar.</summary>
public enum ShootAsideType
{
    Aside = 0,
    Fly = 1,
}
