namespace Vantor.Engine;

/// <summary>The set piece for which the match is frozen until the taker plays the ball.</summary>
public enum FrozenType
{
    None = 0,
    Init = 1,
    KickOff = 2,
    CenterDirectFreeKick = 3,
    WingDirectFreeKick = 4,
    PenaltyKick = 5,
    CornerKick = 6,
    IndirectFreeKick = 7,
    ThrowIn = 8,
}
