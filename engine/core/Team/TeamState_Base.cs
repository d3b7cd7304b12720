namespace Vantor.Engine;

/// <summary>The base of a side's states; it does nothing by itself.</summary>
public class TeamState_Base : StateAction<Team, TeamState_Base>
{
    public Team Team => mEntity;

    public override void OnEnter() { }
    public override void OnLeave() { }
    public override void OnExecute() { }
}
