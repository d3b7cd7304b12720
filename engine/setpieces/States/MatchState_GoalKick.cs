using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A goal kick: both sides at their goal-kick spots, the keeper on the ball; lasts one tick and play goes on.</summary>
/// <remarks>The goal kick does not freeze the match; the keeper's tree plays the kick from the ball it holds.</remarks>
public class MatchState_GoalKick : MatchState_Base
{
    public override void OnEnter() => LogEnter();
    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        setAthleteStates();
        setGkStates();
        PlayTick();
        match.judgeAfterShootMissSkills();
        match.changeState(MatchStateType.NormalPlayOn);
    }

    /// <summary>Attackers to their "attack" spots, defenders to their "defense" spots, all facing the keeper's spot.</summary>
    public void setAthleteStates()
    {
        var m = match;
        float s = m.attackTeam.getSign();
        var k = FormationConfig.GetForamtionPostion(m.attackTeam.formation, 25, "attack", "goalKick") * s;
        RestartPlacement.PlaceAtFormation(m.attackTeam, "attack", "goalKick", s, k);
        RestartPlacement.PlaceAtFormation(m.defenseTeam, "defense", "goalKick", s, k);
    }

    /// <summary>The keeper faces out of his goal with the ball at his feet and the goal kick to come; no clip is queued.</summary>
    public void setGkStates()
    {
        var m = match;
        var keeper = m.attackTeam.getAthleteOfRole(25);
        if (keeper is null)
            return;
        keeper.BodyDirection = keeper.team.goal.normal;
        m.ball.setOwner(keeper, false);
        keeper.upComingAction = "GoalKick";
    }
}
