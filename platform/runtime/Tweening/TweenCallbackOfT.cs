namespace Platform.Tweening;

/// <summary>Called at a moment of a tween with a value (a waypoint's index).</summary>
public delegate void TweenCallback<in T>(T value);
