namespace Vantor.Engine;

/// <summary>A footballer's parameter attributes that skills may set: block immunity, shooting angle limit and defending speeds.</summary>
public struct ParamsAbilities
{
    public bool isBlockedDisabled;
    public float shootAngleLimit;
    public DefendSpeed defendFastSpeed;
    public DefendSpeed defendCoverSpeed;

    /// <summary>The values every footballer starts a match with.</summary>
    public static ParamsAbilities Default => new()
    {
        isBlockedDisabled = false,
        shootAngleLimit = 1.0471976f,
        defendFastSpeed = new DefendSpeed(3f, 3f, 7.2f),
        defendCoverSpeed = new DefendSpeed(1.5f, 1.5f, 2f),
    };
}
