namespace Vantor.Engine;

/// <summary>The side in possession; its tick keeps the run targets, the offside line and the zones.</summary>
public sealed class TeamState_Attack : TeamState_Base
{
    public override void OnEnter() => Debug.Log("TeamState", "Attack OnEnter");
    public override void OnLeave() => Debug.Log("TeamState", "Attack OnLeave");

    public override void OnExecute()
    {
        var t = Team;
        t.updateOffTheBallTargetsStatus();
        t.updateRunningForwardAthletes();
        t.updateOffsideLine();
        t.updateArea();
    }
}
