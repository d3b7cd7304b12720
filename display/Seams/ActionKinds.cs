namespace Vantor.Display;

/// <summary>The kinds of player actions, numbered as the action records number them.</summary>
public static class ActionKinds
{
    public const int None = 0, Move = 1, Dribble = 2, Pass = 3, Shoot = 4, Intercept = 5, Steal = 6, Save = 7, Catch = 8, PostShoot = 9;

    /// <summary>The save's reach goals, as the action records number them: none, left foot, left hand, right foot, right hand, both hands.</summary>
    public const int IkNone = 0;
}
