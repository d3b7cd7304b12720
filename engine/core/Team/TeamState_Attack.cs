namespace Vantor.Engine;

/// <summary>The side in possession.</summary>
/// <remarks>Its tick keeps the side's positional bookkeeping (nearest player, run targets, offside line, zones), which comes with the players.</remarks>
public class TeamState_Attack : TeamState_Base
{
    public override void OnEnter() => Debug.Log("TeamState", "Attack OnEnter");
    public override void OnLeave() => Debug.Log("TeamState", "Attack OnLeave");
}
