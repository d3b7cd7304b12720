using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A throw-in: defenders kept 2 m off the out point, the thrower on the line with his throw chosen; lasts one tick.</summary>
/// <remarks>The match stays frozen until the throw is played; the thrown ball starts off the pitch and is not judged out.</remarks>
public class MatchState_ThrowIn : MatchState_Base
{
    // The thrower's pick's buffer, one for every match on the thread; empty again once the pick is made.
    [ThreadStatic] private static List<Player>? threadPopeyeThrowers;

    public override void OnEnter()
    {
        LogEnter();
        match.isFrozen = true;
        match.frozenType = FrozenType.ThrowIn;
        match.noNeedJudgeBallOutOfField = true;
    }

    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        setAthleteStates();
        var thrower = getThrowInAthlete();
        if (thrower is not null)
            setThrowInAthleteState(thrower);
        PlayTick();
        match.changeState(MatchStateType.NormalPlayOn);
    }

    /// <summary>Attackers turn to the out point; defenders turn to it too, and none stands on it, off the pitch or within 2 m.</summary>
    public void setAthleteStates()
    {
        var m = match;
        var o = m.ball.outOfFieldPoint;
        var attackers = m.attackTeam.athletesAll;
        for (int i = 0; i < attackers.Count; i++)
            RestartPlacement.Face(attackers[i], o);
        var defenders = m.defenseTeam.athletesAll;
        for (int i = 0; i < defenders.Count; i++)
        {
            var p = defenders[i];
            float d2 = ZMath.sqrdist(p.Position, o);
            if (ZMath.cmpf(d2, 0f) == 0 || !Field.isInside(p.Position))
            {
                // Put back 2 m in from the touchline, level with the out point.
                p.Position = o + new Vector2(-2f * signOf(o.x), 0f);
                RestartPlacement.Face(p, o);
            }
            else if (d2 < 4f)
            {
                var away = ZMath.norm(p.Position - o);
                p.Position = o + away * 2f;
                RestartPlacement.Face(p, o);
            }
            else
            {
                RestartPlacement.Face(p, o);
            }
        }
    }

    /// <summary>A ready Popeye thrower when the side has any, else the thrower of the side the ball went out on.</summary>
    public Player? getThrowInAthlete()
    {
        var m = match;
        var team = m.attackTeam;
        var popeyeThrowers = threadPopeyeThrowers ??= new List<Player>(11);
        popeyeThrowers.Clear();
        var players = team.athletesAll;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            if (p.role != 25 && p.getCooldownSkill(SkillType.Popeye) is not null)
                popeyeThrowers.Add(p);
        }
        if (popeyeThrowers.Count > 0)
        {
            var pick = popeyeThrowers.RandomSelect();
            popeyeThrowers.Clear();
            return pick;
        }
        var left = team.leftSideThrowInPlayer;
        if (left is null)
            return team.rightSideThrowInPlayer;
        float x = FormationConfig.GetForamtionPostion(team.formation, left.role, "attack", "kickOff").x;
        return ZMath.cmpf(x * team.getSign() * m.ball.outOfFieldPoint.x, 0f) > 0 ? left : team.rightSideThrowInPlayer;
    }

    /// <summary>The throw's target chosen, the thrower on the line behind the ball with a short or long throw queued.</summary>
    public void setThrowInAthleteState(Player thrower)
    {
        var m = match;
        var o = m.ball.outOfFieldPoint;
        var target = thrower.getThrowInTarget();
        m.throwInTarget = target;
        var clip = RawConfig.RandomSelect(ZMath.sqrdist(target.targetPosition, o) < 100f ? "ThrowInShort" : "ThrowInLong");
        var f = ZMath.norm(target.targetPosition - o);
        thrower.BodyDirection = f;
        thrower.Position = clip is null ? o : o - ZMath.vyrotate(clip.lastTouchBallPosition, f);
        m.ball.setOwner(thrower, false);
        if (clip is not null)
            thrower.pushAnimation(clip, true, f, false, false);
        thrower.upComingAction = "ThrowIn";
    }

    private static float signOf(float v) => ZMath.cmpf(v, 0f) < 0 ? -1f : 1f;
}
