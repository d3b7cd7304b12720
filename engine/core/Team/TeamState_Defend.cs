namespace Vantor.Engine;

/// <summary>The side without the ball; it keeps no offside line.</summary>
public class TeamState_Defend : TeamState_Base
{
    public override void OnEnter() => Debug.Log("TeamState", "Defend OnEnter");
    public override void OnLeave() => Debug.Log("TeamState", "Defend OnLeave");
    public override void OnExecute() => Team.offsideLine = 0f;
}
