namespace Vantor.Share;

/// <summary>The sixteen states of a match: kick-offs, open play, every set piece, the shoot-out and game over.</summary>
public enum MatchStateType
{
    Invalid = 0,
    PrepareToKickOff = 1,
    NontimedKickOff = 2,
    TimedKickOff = 3,
    NormalPlayOn = 4,
    PenaltyKick = 5,
    CenterDirectFreeKick = 6,
    WingDirectFreeKick = 7,
    IndirectFreeKick = 8,
    Substitution = 9,
    ThrowIn = 10,
    GoalKick = 11,
    CornerKick = 12,
    PenaltyShootOut = 13,
    GameOver = 14,
    PenaltyShootOutKick = 15,
    PrepareSpecial = 16,
}
