namespace Vantor.Engine;

/// <summary>One formation: its eleven role slots, its set-piece takers, its free-kick walls and every slot's spots and zones.</summary>
public sealed class FormationData
{
    public int formationId;
    public string? formationName;
    public int kickOffPlayerRole;
    public int kickOffPassTargetPlayerRole;
    public int backLineAthleteRole;
    public int leftSideThrowInPlayerRole;
    public int rightSideThrowInPlayerRole;
    public int wingFreeKickTargetRole;
    public int cornerKickTargetRole;
    /// <summary>Role slot → phase ("attack", then "defense") → spots and zone, in ascending slot order.</summary>
    public OrderedDictionary<int, OrderedDictionary<string, PositionData>>? athletes;
    public int[]? centerDirectFreeKickWall;
    public int[]? wingDirectFreeKickWall;
    public int[]? rightCenterDirectFreeKickWall;
    public int[]? rightWingDirectFreeKickWall;
    public int[]? roles;
}
