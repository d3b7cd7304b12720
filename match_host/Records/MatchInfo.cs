using System.Globalization;
using System.Text;
using Platform;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>The match's situation at a key frame: scores, stage, sides, the last foul and goal, the shoot-out and the display-to-player id table.</summary>
public struct MatchInfo
{
    public MatchBreakReason BreakReason;
    public Vector2 BallPosition;
    public float DisplayTimeOffset;
    public float StoppageTime;
    public int PlayerScore;
    public int OpponentScore;
    public int PlayerShootOutScore;
    public int OpponentShootOutScore;
    public MatchStage Stage;
    public bool IsPlayerOnNorth;
    public bool IsGoal;
    /// <summary>The input id of the player who last touched the ball, -1 when none.</summary>
    public int GoalAthleteId;
    /// <summary>Display id of the player of the last foul.</summary>
    public int FoulAthlete;
    public bool IsDeployed;
    public int PenaltyShootOutRound;
    /// <summary>Display id to the player's input id, 22 entries.</summary>
    public int[] ToAthleteId;
    /// <summary>Elements 0 to 4 the home side's kicks, 5 to 9 the away side's.</summary>
    public PenaltyShootOutKickState[] PenaltyShootOutScore;
    public string? matchId;

    public static int[] CreateAthleteArray() => new int[Constants.PlayersOnCourtBothTeam];

    public static PenaltyShootOutKickState[] CreatePenaltyShootOutScoreArray() => new PenaltyShootOutKickState[2 * DataHub.PenaltyShootOutRound];

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture,
            "Score: {0}:{1}, BallPosition: {2}, ToAthleteId:{3}, DisplayTimeOffset: {4}, StoppageTime: {5}, IsPlayerOnNorth: {6}, IsGoal: {7}, GoalAthleteId: {8}, FoulAthleteId: {9}, IsDeployed: {10}, PenaltyShootOutRound: {11}, PenaltyShootOutScore: {12}",
            PlayerScore, OpponentScore, BallPosition, Elements(ToAthleteId), DisplayTimeOffset, StoppageTime, IsPlayerOnNorth, IsGoal,
            GoalAthleteId, FoulAthlete, IsDeployed, PenaltyShootOutRound, Elements(PenaltyShootOutScore));

    private static string Elements<T>(T[]? values)
    {
        if (values == null) return "";
        var sb = new StringBuilder();
        for (int i = 0; i < values.Length; i++) sb.Append(CultureInfo.InvariantCulture, $"[{i}:{values[i]}]");
        return sb.ToString();
    }
}
