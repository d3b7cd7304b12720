using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// The team-mate searches of the pass skills (cross, through ball, over-head ball, punt kick) and the throw-in
// target. They run when a skill's condition asks, not every tick, so they may build their small lists.
public partial class Player
{
    /// <summary>The one way a pass becomes the chosen action.</summary>
    public void setPassAction(Player? targetAthlete, Vector2 targetPosition, FlyType type, bool isLeadPass,
        bool isShowingBallEffect, bool isCrossLow)
    {
        var a = freeAction("Pass");
        a.targetAthlete = targetAthlete;
        a.targetPosition = targetPosition;
        a.type = type;
        a.isLeadPass = isLeadPass;
        a.isShowingBallEffect = isShowingBallEffect;
        a.isCrossLow = isCrossLow;
        chosenDPSAction = a;
    }

    // The records of the actions he chooses outside his candidates (passes, adjusting touches, the receptions' passes):
    // one is given again, set as a new action of the name, once nothing holds it (see holdsAction).
    private readonly List<DPSAction> chosenActions = Reuse.List<DPSAction>();

    internal DPSAction freeAction(string name)
    {
        for (int i = 0; i < chosenActions.Count; i++)
        {
            var a = chosenActions[i];
            if (holdsAction(a)) continue;
            a.ResetAs(name);
            return a;
        }
        var fresh = RecordStock.Action(name);
        chosenActions.Add(fresh);
        return fresh;
    }

    public void setThroughBallAction(Player? targetAthlete, Vector2 targetPosition, FlyType type, bool isLeadPass) =>
        throughBallAction = newPass(targetAthlete, targetPosition, type, isLeadPass);

    public void setOverHeadBallAction(Player? targetAthlete, Vector2 targetPosition, FlyType type, bool isLeadPass) =>
        overHeadBallAction = newPass(targetAthlete, targetPosition, type, isLeadPass);

    public void setCrossLowAction(Player? targetAthlete, Vector2 targetPosition, FlyType type, bool isLeadPass) =>
        crossLowAction = newPass(targetAthlete, targetPosition, type, isLeadPass);

    private static DPSAction newPass(Player? targetAthlete, Vector2 targetPosition, FlyType type, bool isLeadPass) =>
        new("Pass") { targetAthlete = targetAthlete, targetPosition = targetPosition, type = type, isLeadPass = isLeadPass };

    public bool hasAppropriatePassAnimation(bool flag)
    {
        var a = chosenDPSAction;
        return a is not null && hasAppropriatePassAnimationCore(a.targetPosition, getPassAnimationType(), flag);
    }

    private bool isOnsideMate(Player mate) => ZMath.cmpf(getDistanceYToOffsideLine(mate.Position), 0f) >= 0;

    // The enemy keeper would be first to the point: nearer than the receiver and within 9 m of it.
    private bool keeperNearer(Player mate, Vector2 p)
    {
        var keeper = enemyTeam.getAthleteOfRole(25);
        if (keeper is null)
            return false;
        float k = ZMath.sqrdist(keeper.Position, p);
        return ZMath.cmpf(k, ZMath.sqrdist(mate.Position, p)) < 0 && ZMath.cmpf(k, 81f) <= 0;
    }

    // The cross's targets of a look, refilled at each and read within it. Their records come from the thread's stock.
    private readonly List<CandidateTarget> crossTargets = Reuse.List<CandidateTarget>(8);

    /// <summary>A cross to a team-mate in the header area, drawn by his shooting and heading worth.</summary>
    public bool judgeCrossLowTeammate(Player? excluded)
    {
        var kept = crossTargets;
        kept.Clear();
        var mates = team.athletesAll;
        for (int i = 0; i < mates.Count; i++)
        {
            var mate = mates[i];
            if (mate == this || mate == excluded || !isOnsideMate(mate) || team.wouldOverrunPassLoop(this, mate))
                continue;
            int n = passSearch.fillCandidatePassPoints(mate, false, false);
            var points = passSearch.points;
            for (int k = 0; k < n; k++)
            {
                Vector2 p = points[k].position;
                bool lead = points[k].isLeadPass;
                if (!Field.isHeaderArea(p, team.getSign()) || ZMath.cmpf(ZMath.sqrdist(Position, p), 225f) < 0
                    || !PassSearch.isCandidatePosition(this, mate, p, lead, FlyType.High) || ZMath.cmpf(MathF.Abs(p.y), 50f) > 0
                    || !Field.isInsideEx(p, 1f))
                    continue;
                var at = RecordStock.Take<CandidateTargetPosition>();
                at.targetAthlete = mate;
                at.targetPosition = p;
                at.isLeadPass = lead;
                var target = RecordStock.Take<CandidateTarget>();
                target.key = at;
                target.weight = mate.getAbilities().shoot * getPlayerPositionParam(mate, p);
                kept.Add(target);
            }
        }
        var pick = AnimationConfig.weightedRandom(kept)?.key;
        if (pick is null)
            return false;
        setPassAction(pick.targetAthlete, pick.targetPosition, FlyType.High, pick.isLeadPass, false, true);
        crossLowAction = chosenDPSAction;
        return true;
    }

    /// <summary>A ball through to a team-mate closer to goal, into the through-ball shooting area.</summary>
    public bool judgeThroughBallTeammate(Player? excluded)
    {
        if (!bestSkillPass(excluded, SkillPass.ThroughBall, out var mate, out var p, out var type))
            return false;
        setPassAction(mate, p, type, true, false, false);
        if (!hasAppropriatePassAnimation(true))
            return false;
        throughBallAction = chosenDPSAction;
        return true;
    }

    /// <summary>A lofted ball over the defence to a team-mate in the volley area.</summary>
    public bool judgeOverHeadBallTeammate(Player? excluded)
    {
        if (!bestSkillPass(excluded, SkillPass.OverHeadBall, out var mate, out var p, out _))
            return false;
        setPassAction(mate, p, FlyType.High, true, false, false);
        if (!hasAppropriatePassAnimation(true))
            return false;
        overHeadBallAction = chosenDPSAction;
        return true;
    }

    /// <summary>The keeper's long kick to the team-mate it takes furthest forward.</summary>
    public bool judgePuntKickTeammate()
    {
        if (!bestSkillPass(null, SkillPass.PuntKick, out var mate, out var p, out _))
            return false;
        setPassAction(mate, p, FlyType.High, true, false, false);
        return true;
    }

    private enum SkillPass { ThroughBall, OverHeadBall, PuntKick }

    private bool bestSkillPass(Player? excluded, SkillPass kind, out Player? bestMate, out Vector2 bestPoint, out FlyType bestType)
    {
        bestMate = null;
        bestPoint = Vector2.zero;
        bestType = FlyType.High;
        float best = -3.4028235e38f;
        float sign = team.getSign();
        float a0 = calcAttackDistance(Position, Vector2.zero);
        float myLine = getDistanceToEnemyBottomLine();
        var mates = team.athletesAll;
        for (int i = 0; i < mates.Count; i++)
        {
            var mate = mates[i];
            if (mate == this || mate == excluded || team.wouldOverrunPassLoop(this, mate))
                continue;
            float mateLine = mate.getDistanceToEnemyBottomLine();
            float sq = ZMath.sqrdist(Position, mate.Position);
            bool ok = kind switch
            {
                SkillPass.ThroughBall => ZMath.cmpf(myLine, mateLine + 5f) > 0 && ZMath.cmpf(sq, 625f) < 0,
                SkillPass.OverHeadBall => ZMath.cmpf(myLine, mateLine + 15f) > 0 && ZMath.cmpf(sq, 400f) >= 0,
                _ => ZMath.cmpf(myLine, mateLine + 15f) > 0,
            };
            if (!ok || !isOnsideMate(mate))
                continue;
            int n = passSearch.fillCandidatePassPoints(mate, kind == SkillPass.ThroughBall, kind != SkillPass.ThroughBall);
            var points = passSearch.points;
            float factor = kind switch
            {
                SkillPass.ThroughBall => mate.getAbilities().shoot,
                SkillPass.OverHeadBall => mate.getCooldownSkill(SkillType.VolleyShoot) is not null ? 1.5f : 1f,
                _ => 1f,
            };
            for (int k = 0; k < n; k++)
            {
                Vector2 p = points[k].position;
                bool lead = points[k].isLeadPass;
                float s = ZMath.sqrdist(Position, p);
                FlyType type = kind == SkillPass.ThroughBall && ZMath.cmpf(s, 756.25f) <= 0 ? FlyType.Ground : FlyType.High;
                bool fits = kind switch
                {
                    SkillPass.ThroughBall => !(lead && keeperNearer(mate, p)) && Field.isInThroughBallForceShootArea(p, sign),
                    SkillPass.OverHeadBall => !keeperNearer(mate, p) && Field.isInVolleyShootArea(p, sign),
                    _ => true,
                };
                if (!fits || ZMath.cmpf(MathF.Abs(p.y), 50f) > 0 || !PassSearch.isCandidatePosition(this, mate, p, lead, type)
                    || ZMath.cmpf(s, ZMath.sqrdist(mate.Position, p)) < 0 || !Field.isInsideEx(p, 1f))
                    continue;
                float value = factor * (a0 - calcAttackDistance(p, Vector2.zero));
                if (ZMath.cmpf(value, best) > 0)
                {
                    best = value;
                    bestMate = mate;
                    bestPoint = p;
                    bestType = type;
                }
            }
        }
        return bestMate is not null;
    }

    // ---- throw-in ----

    /// <summary>The throw-in's receiver and spot: the best pass target under a Popeye buff, else a near team-mate moved into space.</summary>
    public ThrowInTarget getThrowInTarget()
    {
        if (hasBuff(SkillType.Popeye))
        {
            var popeye = getPopeyeThrowInTarget();
            if (popeye is not null)
                return popeye;
        }
        return getNormalThrowInTarget();
    }

    /// <summary>The best candidate pass target; null when every team-mate is offside, and the normal rule then applies.</summary>
    public ThrowInTarget? getPopeyeThrowInTarget()
    {
        var targets = getCandidatePassTargets();
        if (targets.Count == 0)
            return null;
        return new ThrowInTarget { targetAthlete = targets[0].targetAthlete, targetPosition = targets[0].targetPosition };
    }

    /// <remarks>The keeper is never one of the two moved into space to receive it: he stays in his goal.</remarks>
    public ThrowInTarget getNormalThrowInTarget()
    {
        var ball = match.ball;
        var order = sortAthletes(match.attackTeam.athletesAll, ball.outOfFieldPoint);
        order.RemoveAll(static p => p.isGoalkeeper());
        if (order.Count < 3)
        {
            // Fewer than three attackers on the pitch: the nearest other one takes it where he stands.
            Player? other = null;
            for (int i = 0; i < order.Count && other is null; i++)
                if (order[i] != this) other = order[i];
            return new ThrowInTarget { targetAthlete = other, targetPosition = other?.Position ?? Position };
        }
        var second = order[1];
        var third = order[2];
        second.Position = Field.getRandomThrowInCoordinateAthletePosition(ball.outOfFieldPoint, 7.5f, 15f);
        third.Position = Field.getRandomThrowInCoordinateAthletePosition(ball.outOfFieldPoint, 7.5f, 15f);
        Player target;
        if (this == second)
            target = third;
        else if (this == third)
            target = second;
        else
            target = ZMath.tossCoin(0.5f) ? second : third;
        return new ThrowInTarget { targetAthlete = target, targetPosition = target.Position };
    }

    /// <summary>The players by squared distance to the point, nearest first; equal distances keep their order.</summary>
    public static List<Player> sortAthletes(List<Player> players, Vector2 point)
    {
        var list = new List<Player>(players);
        for (int i = 1; i < list.Count; i++)
        {
            var p = list[i];
            float d = ZMath.sqrdist(p.Position, point);
            int j = i - 1;
            while (j >= 0 && ZMath.cmpf(ZMath.sqrdist(list[j].Position, point), d) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = p;
        }
        return list;
    }
}
