using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// One kick of the penalty shoot-out: the side's next kicker by its ranking on the spot, both keepers where the
/// kick needs them (the kicking side's out of the way), everybody else in two lines on the halfway line; lasts one
/// tick, and the match stays frozen until the shot.
/// </summary>
public class MatchState_PenaltyShootOutKick : MatchState_Base
{
    public override void OnEnter()
    {
        LogEnter();
        match.isFrozen = true;
        match.frozenType = FrozenType.PenaltyKick;
        match.attackTeam.shootOutAttempts++;
    }

    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        var m = match;
        var spot = m.attackTeam.getPenaltyKickPosition();
        setAthleteStates(ZMath.sign(spot.y));
        setKickAthleteState(spot);
        m.lastPenaltyShootOutTeam = m.attackTeam;
        PlayTick();
        m.changeState(MatchStateType.NormalPlayOn);
    }

    /// <summary>The keepers at their spots facing the penalty spot; the others in line on the halfway line, each side on its own half of it.</summary>
    public void setAthleteStates(int ySign)
    {
        var m = match;
        var spot = m.attackTeam.getPenaltyKickPosition();
        var attackers = m.attackTeam.athletesAll;
        for (int i = 0; i < attackers.Count; i++)
        {
            var p = attackers[i];
            if (p.isGoalkeeper())
            {
                float y = FormationConfig.GetForamtionPostion(m.attackTeam.formation, p.role, "attack", "penaltyKick").y;
                p.Position = new Vector2(Field.width, y);
                RestartPlacement.Face(p, spot);
            }
            else
                lineUp(p, i, m.attackTeam.penaltyShootOutXsign, ySign);
        }
        var defenders = m.defenseTeam.athletesAll;
        for (int i = 0; i < defenders.Count; i++)
        {
            var p = defenders[i];
            if (p.isGoalkeeper())
            {
                p.Position = FormationConfig.GetForamtionPostion(m.defenseTeam.formation, p.role, "defense", "penaltyKick") * ySign;
                RestartPlacement.Face(p, spot);
            }
            else
                lineUp(p, i, m.defenseTeam.penaltyShootOutXsign, ySign);
        }
    }

    private static void lineUp(Player p, int index, float xSign, int ySign)
    {
        p.Position = new Vector2((index + 1) * xSign, 0f);
        p.BodyDirection = new Vector2(0f, ySign);
    }

    /// <summary>The side's next kicker in its ranking (the twelfth kick is the first kicker's again) over the ball on the spot.</summary>
    public void setKickAthleteState(Vector2 kickPosition)
    {
        var ranked = match.attackTeam.rankedPenaltyShootOutAthletes;
        if (ranked.Count == 0)
            return;
        int k = match.attackTeam.shootOutAttempts - 1;
        var taker = ranked[((k % ranked.Count) + ranked.Count) % ranked.Count];
        PenaltyTaker.Place(match, taker, kickPosition);
    }
}
