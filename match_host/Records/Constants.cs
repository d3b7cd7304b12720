/*
 * Supplies compile-time values to the display's records, such as the ids by which HeadIKAction
 * tells its look-at targets apart and the radius FreeFlyBall compares heights with.
 */
namespace Vantor.Display;

/// <summary>The display's fixed numbers: pitch and goal sizes, ids of the ball and the officials, animation state suffixes.</summary>
public static class Constants
{
    public const string DuplicateStateSuffix = "_d";
    public const string ACDuplicateParameter = "duplicate";
    public const float BallRadius = 0.1f;
    public const int FPS = 30;
    public const float PitXLength = 74f;
    public const float PitZLength = 110f;
    public const int BallId = 8000;
    /// <summary>
    /// Player display ids run from 0 to 21, so this is their exclusive bound; the officials' ids
    /// start at it.
    /// </summary>
    public const int PlayersOnCourtBothTeam = 22;
    public const int PlayersOnCourtOneTeam = 11;
    public const float BallDeltaYAboveHead = 0.2f;
    /// <summary>
    /// With the head at 1.7, a ball in front is looked at between 1.3 and 1.9; behind, half this
    /// drop applies, giving 1.5.
    /// </summary>
    public const float BallDeltaYBelowHead = 0.4f;
    public const float GoalCrossbarHeight = 2.44f;
    public const float GoalPostHalfDistance = 3.8f;
    public const int RefereeId = 22;
    public const int AssistantRefereeId = 23;
    public const int FourthOfficialId = 24;
    public const float Gravity = 9.8f;
    public const float ShootGravity = 19.6f;
    public const int UserPlayerId = 1001;
}
