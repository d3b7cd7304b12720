namespace Vantor.Engine;

/// <summary>A side's count of players by movement intent, kept in a slot per intent number.</summary>
public sealed class MoveStatusCounts
{
    private readonly int[] counts = Reuse.Array<int>((int)MoveStatus.markGroundLeadPassCatcher + 1);

    public int this[MoveStatus status]
    {
        get => counts[(int)status];
        set => counts[(int)status] = value;
    }

    /// <summary>Every intent back to no players.</summary>
    public void Clear() => Array.Clear(counts);
}
