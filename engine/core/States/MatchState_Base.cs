namespace Vantor.Engine;

/// <summary>The base of every match state; its tick is one tick of play in the fixed order that fixes the seeded draws.</summary>
public class MatchState_Base : StateAction<Match, MatchState_Base>
{
    public Match match => mEntity;

    public override void OnEnter() { }
    public override void OnLeave() { }
    public override void OnExecute() => PlayTick();

    /// <summary>Both sides' machines, then the situation update: sides, ball output, clips played, the ball owner, attackers, defenders, the ball, clips switched.</summary>
    protected void PlayTick()
    {
        var m = match;
        m.playerTeam.states.Execute();
        m.opponentTeam.states.Execute();
        m.attackTeam.Update();
        m.defenseTeam.Update();
        m.ball.ClearOutput();
        var all = m.allAthletes();
        for (int i = 0; i < all.Count; i++)
        {
            all[i].ClearOutput();
            all[i].playAnimation();
        }
        var owner = m.ball.owner;
        owner?.Update();
        var attackers = m.attackTeam.athletesAll;
        for (int i = 0; i < attackers.Count; i++)
            if (attackers[i] != owner) attackers[i].Update();
        var d = m.defenseTeam;
        d.updateEnemyAthleteWithBall();
        d.updatePredictedBackLine();
        d.updateNearestAthleteToMarkEnemyAthleteWithBall();
        d.updateNearestAthleteToCoverEnemyAthleteWithBall();
        var defenders = m.defenseTeam.athletesAll;
        for (int i = 0; i < defenders.Count; i++)
            if (defenders[i] != owner) defenders[i].Update();
        if (!m.ballOutOfField) m.ball.Update(m.nextTime);
        for (int i = 0; i < all.Count; i++) all[i].adjustCurrentAnimation();
        m.judgeEndOfTickSkills();
    }

    // The lines are built only when the engine logs at all: every change of state passes here.
    protected void LogEnter()
    {
        if (Debug.Level > Debug.LevelEnum.No) Debug.Log("MatchState", GetType().Name + " OnEnter");
    }

    protected void LogLeave()
    {
        if (Debug.Level > Debug.LevelEnum.No) Debug.Log("MatchState", GetType().Name + " OnLeave");
    }
}
