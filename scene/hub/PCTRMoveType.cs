/// <summary>Which arrival margin an auto-walk uses.</summary>
public enum PCTRMoveType
{
    None = 0,
    MoveToPoint = 1,
    MoveToNpc = 2,
}
