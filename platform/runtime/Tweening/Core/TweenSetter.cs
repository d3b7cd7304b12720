namespace Platform.Tweening.Core;

/// <summary>Writes the value a tween drives (every step).</summary>
public delegate void TweenSetter<in T>(T value);
