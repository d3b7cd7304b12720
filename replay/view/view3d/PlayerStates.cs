namespace Pelko;

/// <summary>What an outfield footballer of the 3D view is doing between actions.</summary>
public enum PlayerStates
{
    Moving = 0,
    Ready2TakePass = 1,
    Turning180 = 2,
}
