namespace Pelko;

/// <summary>What a keeper of the 3D view is doing: moving freely, watching the ball, waiting to dive, or diving.</summary>
public enum GKStates
{
    Free = 0,
    WatchingBall = 1,
    Saving = 2,
    Wait2Save = 3,
}
