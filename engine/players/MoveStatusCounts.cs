namespace Vantor.Engine;

/// <summary>A side's count of players by movement intent, kept in a slot per intent number.</summary>
/// <remarks>Its slots are its own: the record goes back to the thread's stock with them (see SideRecords).</remarks>
public sealed class MoveStatusCounts
{
    private readonly int[] counts = new int[(int)MoveStatus.markGroundLeadPassCatcher + 1];

    public int this[MoveStatus status]
    {
        get => counts[(int)status];
        set => counts[(int)status] = value;
    }

    /// <summary>Every intent back to no players.</summary>
    public void Clear() => Array.Clear(counts);
}
