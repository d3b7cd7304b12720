namespace Pelko;

/// <summary>How a footballer moves during one command: walking, jogging, running, rushing, stopping, backwards or sideways.</summary>
public enum ActionType
{
    Walk = 0,
    WalkBackward = 1,
    Jogging = 2,
    JoggingBackward = 3,
    Run = 4,
    RunBackward = 5,
    Rush = 6,
    Stop = 7,
    SidewaysRunLeft = 8,
    SidewaysRunRight = 9,
    SidewaysWalkLeft = 10,
    SidewaysWalkRight = 11,
}
