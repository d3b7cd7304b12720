namespace Vantor.Engine;

/// <summary>A side with no role; the match never enters it.</summary>
public sealed class TeamState_Idle : TeamState_Base
{
    public override void OnEnter() => Debug.Log("TeamState", "Idle OnEnter");
    public override void OnLeave() => Debug.Log("TeamState", "Idle OnLeave");
}
