namespace Vantor.Engine;

/// <summary>A footballer's effective abilities with the team bonus applied, kept until marked dirty.</summary>
public sealed class CachedAbilities : PlayerAbilities
{
    public bool isDirty;
    public bool isBlockedDisabled;
    public float shootAngleLimit;
    public DefendSpeed defendFastSpeed;
    public DefendSpeed defendCoverSpeed;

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
