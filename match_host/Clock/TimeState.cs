namespace Vantor.Display;

/// <summary>The display clock's state.</summary>
public enum TimeState
{
    Stop = 0,
    Running = 1,
    Pause = 2,
    Suspend = 3,
}
