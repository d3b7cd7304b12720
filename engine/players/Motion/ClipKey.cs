namespace Vantor.Engine;

/// <summary>
/// What the locomotion asks of a clip name, worked out once: its row in the turn and run tables, whether it is
/// a standing clip, and for the names the locomotion pushes by name, the slot that finds the clip in the loaded
/// table without comparing names.
/// </summary>
internal sealed class ClipKey
{
    /// <summary>The name the key was made for.</summary>
    public readonly string? name;

    /// <summary>The clip's row: turns first, then runs; null when neither table has it.</summary>
    public readonly TurnAnimationData? row;

    /// <summary>Whether it is one of the standing clips.</summary>
    public readonly bool stands;

    /// <summary>Its slot among the names the locomotion pushes (<see cref="RawConfig.GetRawDataByKey"/>); -1 for others.</summary>
    public readonly int slot;

    public ClipKey(string? name, TurnAnimationData? row, int slot)
    {
        this.name = name;
        this.row = row;
        stands = Animations.isStayAnimationName(name);
        this.slot = slot;
    }
}
