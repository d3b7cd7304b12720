namespace Vantor.Engine;

/// <summary>A footballer's effective abilities with the team bonus and his team and coach skills' shares applied, kept until marked dirty.</summary>
public sealed class CachedAbilities : PlayerAbilities
{
    public bool isDirty;
    public bool isBlockedDisabled;
    public float shootAngleLimit;
    public DefendSpeed defendFastSpeed;
    public DefendSpeed defendCoverSpeed;

    /// <summary>
    /// A record a footballer keeps for his match: while a match is set up or played, one that a finished match on
    /// this thread gave back, with its map and its room, else a new one; either way as new and listed with the match.
    /// </summary>
    internal static new CachedAbilities Kept()
    {
        if (Reuse.Current is null)
            return new CachedAbilities();
        var record = Reuse.Shelf<CachedAbilities>.Take() ?? new CachedAbilities();
        Reuse.Note(record, GiveBack);
        return record;
    }

    private static readonly Action<object> GiveBack = static o =>
    {
        var record = (CachedAbilities)o;
        record.clearMap();
        record.isDirty = false;
        record.isBlockedDisabled = false;
        record.shootAngleLimit = 0f;
        record.defendFastSpeed = default;
        record.defendCoverSpeed = default;
        Reuse.Shelf<CachedAbilities>.Put(record);
    };

    public void setAbilities(ParamsAbilities arg)
    {
        isBlockedDisabled = arg.isBlockedDisabled;
        shootAngleLimit = arg.shootAngleLimit;
        defendFastSpeed = arg.defendFastSpeed;
        defendCoverSpeed = arg.defendCoverSpeed;
    }

    public new CachedAbilities Clone()
    {
        var copy = new CachedAbilities
        {
            isBlockedDisabled = isBlockedDisabled,
            shootAngleLimit = shootAngleLimit,
            defendFastSpeed = defendFastSpeed,
            defendCoverSpeed = defendCoverSpeed,
        };
        CopyKeysTo(copy);
        return copy;
    }

    public override string ToString() => base.ToString();
}
