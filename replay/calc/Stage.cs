namespace Pelko;

/// <summary>How far up the pitch the attacking side has come; indexes the area tables.</summary>
public enum Stage
{
    Background = 0,
    Middleground = 1,
    Frontground = 2,
    Void = 3,
}
