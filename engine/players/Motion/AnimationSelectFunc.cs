namespace Vantor.Engine;

/// <summary>Whether a candidate clip suits the caller (direction, foot, where the ball would be met).</summary>
public delegate bool AnimationSelectFunc(RawData clip);
