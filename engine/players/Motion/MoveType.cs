namespace Vantor.Engine;

/// <summary>The kind of locomotion clip a player plays: turns 1 to 4, runs and shuffles 11 to 18, standing 19.</summary>
public enum MoveType
{
    None = 0,
    TURN_LEFT_90 = 1,
    TURN_RIGHT_90 = 2,
    TURN_LEFT_180 = 3,
    TURN_RIGHT_180 = 4,
    NON_TURN_FORWARD = 11,
    NON_TURN_LEFT = 12,
    NON_TURN_RIGHT = 13,
    NON_TURN_BACKWARD_LEFT_135 = 14,
    NON_TURN_BACKWARD_RIGHT_135 = 15,
    NON_TURN_BACKWARD_180 = 16,
    NON_TURN_ACCELERATE = 17,
    NON_TURN_DECELERATE = 18,
    STAY = 19,
}
