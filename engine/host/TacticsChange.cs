namespace Vantor.Engine;

/// <summary>A tactics change of the user's side, applied before the step of the given tick (ticks count from 1).</summary>
public sealed class TacticsChange
{
    public int tick;
    public List<int>? strategy;
}
