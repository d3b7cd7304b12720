namespace Platform.Tweening.Core;

/// <summary>Reads the value a tween drives (when it starts).</summary>
public delegate T TweenGetter<out T>();
