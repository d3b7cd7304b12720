using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A possible foul on a dribble and the set piece it leads to.</summary>
public class CandidateFoulInfo
{
    public float dribbleTimeBeforeFouled;
    public Vector2 foulPosition;
    public FoulAnimation? foulAnimation;
    public MatchStateType destMatchState;
    public Player? foulAthlete;
}
