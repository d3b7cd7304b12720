namespace Vantor.Engine;

/// <summary>What a mover cares about first when no clip fits exactly: facing the right way or running at the right speed.</summary>
public enum MovePriority
{
    no = 0,
    toward = 1,
    speed = 2,
}
