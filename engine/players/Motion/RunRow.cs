using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// What the locomotion reads of a clip it pushes by name, and of the clip record that plays it, in 16 bytes: the
/// row's move type and speed band, the move type of the row its name finds (turns, then runs) and whether it stands.
/// </summary>
/// <remarks>
/// One per keyed name (<see cref="AnimationConfig.KeyedClipNames"/>), side by side in one array, and one on each clip
/// record (<see cref="Animation.clipRow"/>): whether the running clip goes on at a new speed is told from these two
/// without reaching a table row, a clip or a key.
/// </remarks>
internal readonly struct RunRow
{
    /// <summary>The row's move type (without a row of its own, that of the row its name finds; none without either).</summary>
    public readonly MoveType moveType;

    /// <summary>The row's speed band, as <see cref="moveType"/>.</summary>
    public readonly float speedMin;
    public readonly float speedMax;

    /// <summary>The move type of the row the name finds among the turns, then the runs (<see cref="ClipKey.row"/>); -1
    /// when it finds none. Where it finds one, that is the row the band above is of.</summary>
    public readonly sbyte keyRowType;

    /// <summary>Whether the name is one of the standing clips (<see cref="ClipKey.stands"/>).</summary>
    public readonly bool stands;

    private RunRow(TurnAnimationData? row, ClipKey key)
    {
        var keyRow = key.row;
        if (row is not null && keyRow is not null && !ReferenceEquals(row, keyRow))
            throw new InvalidOperationException("a locomotion row whose name finds another row: " + row.name);
        var own = row ?? keyRow;
        moveType = own?.moveType ?? MoveType.None;
        speedMin = own?.speedMin ?? 0f;
        speedMax = own?.speedMax ?? 0f;
        keyRowType = keyRow is null ? (sbyte)-1 : checked((sbyte)keyRow.moveType);
        stands = key.stands;
    }

    /// <summary>A table row and its key.</summary>
    public static RunRow Of(TurnAnimationData row) => new(row, AnimationConfig.KeyOf(row));

    /// <summary>A clip name's key (a row's, or one made for a clip).</summary>
    public static RunRow Of(ClipKey key) => new(null, key);

    /// <summary>Whether a clip of <paramref name="running"/> goes on as a clip of <paramref name="next"/> would at the
    /// speed: both of rows of one move type with the speed in the running one's band, or both standing.</summary>
    public static bool Keeps(in RunRow running, in RunRow next, float speed) =>
        (running.keyRowType >= 0 && running.keyRowType == next.keyRowType
            && ZMath.atLeast(speed, running.speedMin) && ZMath.atMost(speed, running.speedMax))
        || (running.stands && next.stands);
}
