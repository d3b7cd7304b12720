namespace Platform.Tweening;

/// <summary>How an object on a path is turned to look along it.</summary>
public enum PathMode
{
    Ignore = 0,
    Full3D = 1,
    TopDown2D = 2,
    Sidescroller2D = 3,
}
