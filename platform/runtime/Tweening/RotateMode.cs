namespace Platform.Tweening;

/// <summary>How a rotation tween turns: the shortest way, or by the full angles given.</summary>
public enum RotateMode
{
    Fast = 0,
    FastBeyond360 = 1,
    WorldAxisAdd = 2,
    LocalAxisAdd = 3,
}
