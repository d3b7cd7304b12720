namespace Platform.Tweening;

/// <summary>Called at a moment of a tween (its start, an update, its completion, its kill).</summary>
public delegate void TweenCallback();
