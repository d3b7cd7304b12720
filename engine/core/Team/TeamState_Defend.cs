namespace Vantor.Engine;

/// <summary>The side without the ball; it keeps no offside line, moves its zones and keeps its back line.</summary>
public sealed class TeamState_Defend : TeamState_Base
{
    public override void OnEnter() => Debug.Log("TeamState", "Defend OnEnter");
    public override void OnLeave() => Debug.Log("TeamState", "Defend OnLeave");

    public override void OnExecute()
    {
        var t = Team;
        t.offsideLine = 0f;
        t.updateArea();
        t.updateBackLine();
    }
}
