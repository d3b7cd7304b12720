/*
 * Plays out the carrier's pending goal in turns. Each call to FinishBallerGoal hands
 * tm.currentGoal to one method, which either makes a partial move and leaves the goal pending, or
 * completes it and sets it to null. Players run on clocks of their own (step), so a method moves
 * the carrier with Dribbling, or Move and Finish, and then brings the defender, receiver or keeper
 * along on his clock. Possession, the ball's commands and the events go through the
 * MatchCalculator. Random draws come from the shared Match.random, so adding, dropping or
 * reordering one shifts the numbers all later draws get.
 */
namespace Pelko;

/// <summary>The ball carrier's goals: get past a defender, lose the ball, pass, dribble, or shoot; the outcome is the
/// round's, these moves only make it look right and record its events.</summary>
public partial class PlayerCalculator
{
    private const string DuelSkillId = "10020";

    /// <summary>
    /// Home attacks towards growing X and the other side towards falling X, so "in front" compares
    /// X alone and ignores how far apart the two are sideways. No defender counts as not in front.
    /// </summary>
    private bool IsInFront(PlayerCalculator? d) =>
        d != null && (team!.TeamId == TeamEnum.Home ? d.position.X > position.X : d.position.X < position.X);

    /// <summary>One turn of the pending goal; the highlight, mark and tail events come first in every turn.</summary>
    public void FinishBallerGoal(MatchCalculator mc, TransitionMessage tm)
    {
        mc.Highlight(team!.TeamId, playerId);
        mc.MarkEvent(team.TeamId, playerId);
        mc.Tail(false);
        BallerGoal? goal = tm.currentGoal;
        // Without a goal the three events above have still been sent, but nobody moves and no
        // clock advances.
        if (goal == null) return;
        switch (goal.goalType)
        {
            case BallerGoalType.Break: Break(mc, tm); break;
            case BallerGoalType.Stealed: Stealed(mc, tm); break;
            case BallerGoalType.Pass: Pass(mc, tm); break;
            case BallerGoalType.Dribbling: Dribbling(mc, tm); break;
            case BallerGoalType.Goal: ShootAction(mc, tm, ShootResult.Goal, goal.relevantPlayer?.PlayerId ?? ""); break;
            case BallerGoalType.Saved: ShootAction(mc, tm, ShootResult.Saved, ""); break;
            case BallerGoalType.ShootAside: ShootAction(mc, tm, ShootResult.ShootAside, ""); break;
        }
    }

    private DribblingType DribbleType(float d, bool inFront)
    {
        // The pace drops as the destination nears, and a defender in front costs one pace from 7.5
        // m up: at 12 m the carrier jogs with a man ahead and runs without one, at 20 m he runs or
        // rushes.
        if (d < 5f) return DribblingType.Walk;
        if (d < 7.5f) return DribblingType.Jogging;
        if (d < 15f) return inFront ? DribblingType.Jogging : DribblingType.Run;
        return inFront ? DribblingType.Run : DribblingType.Rush;
    }

    // A dribble move towards the destination, with a jitter of up to 15 degrees when the defender is in front.
    private void DribbleToDest(MatchCalculator mc, bool inFront)
    {
        // Needs currentDest to be set. The distance picks the pace for the whole move, so it is
        // taken before the move starts.
        float d = (Vec3.Of(currentDest!) - Vec3.Of(position)).Mag();
        CVector3 toDest = (currentDest! - position).Normalize();
        DribblingType type = DribbleType(d, inFront);
        // The draw maps 0..1 to -15..+15 degrees. It happens only with a defender in front, so
        // inFront also decides whether a random number is used up.
        if (inFront) toDest = toDest.RotateByDegree(Draw() * 30f - 15f);
        Dribbling(mc, toDest, type);
        // Measured again because Dribbling ends in Finish, which has moved position to the end of
        // the move.
        mc.ballerFromDest = (Vec3.Of(currentDest!) - Vec3.Of(position)).Mag();
    }

    /// <summary>The duel's defender: the goal's own, else the nearest defender at this moment.</summary>
    private static PlayerCalculator DuelDefender(MatchCalculator mc, BallerGoal goal) =>
        goal.relevantPlayer ??= AnimationRender.FindMainDefender(mc)
            ?? throw new InvalidOperationException("the defending side has no outfield player to duel with");

    /// <summary>
    /// The run-up to a duel: the defender catches up on his clock, then while he is more than 4 m off the baller
    /// dribbles on (three steps at most) and is marked again at <paramref name="markDist"/>. True once the duel is on;
    /// <paramref name="u"/> and <paramref name="e"/> are the line from the defender to the baller and its length.
    /// </summary>
    private bool CloseInOnDuel(MatchCalculator mc, PlayerCalculator d, float markDist, out CVector3 u, out float e)
    {
        bool inFront = IsInFront(d);
        // A defender whose clock lags is brought along first, since his position would otherwise
        // belong to an earlier moment than the carrier's. Marking moves him, so inFront has to be
        // worked out again.
        if (d.step < step)
        {
            Mark(d, inFront, 0f);
            inFront = IsInFront(d);
        }
        // Both out values are set before either return, but they describe the moment before the
        // dribble below, so they are of use only when the result is true.
        u = position - d.position;
        e = u.VectorMag();
        // stepCount carries over between turns: with counts 0, 1 and 2 a gap above 4 m gives
        // another dribble, and at 3 the duel goes ahead at any distance. The duel methods set it
        // back to 0 so that the next duel gets its own three tries.
        if (e > 4f && stepCount < 3)
        {
            DribbleToDest(mc, inFront);
            stepCount++;
            Mark(d, inFront, markDist);
            return false;
        }
        return true;
    }

    public void Break(MatchCalculator mc, TransitionMessage tm)
    {
        BallerGoal goal = tm.currentGoal!;
        PlayerCalculator d = DuelDefender(mc, goal);
        if (!CloseInOnDuel(mc, d, 2f, out CVector3 u, out float e)) return;
        // The unit vector from the defender to the carrier, taken before the carrier runs on, so
        // the beaten man turns to where the carrier was.
        CVector3 turnTo = u / e;
        skillTrigger(mc, goal.atkSkillList, BallerGoalType.Break);
        versusTrigger(mc, goal.versusData, BallerGoalType.Break);
        // The defender's stop is started at the carrier's time, not at his own clock; his clock is
        // only moved on by the Finish further down.
        ActionStop.Act(d, d.position, d.speed, d.face, turnTo, StartTime);
        float r = Draw();
        // Aims at the goal with a spread of 20 degrees either way: a draw of 0.75 gives +10
        // degrees.
        CVector3 dir = (team!.atkGoalPosition - position).Normalize().RotateByDegree(r * 40f - 20f);
        Dribbling(mc, dir, DribblingType.Run);
        mc.Break(team.TeamId, playerId, d.PlayerId, StartTime);
        // step is the carrier's clock, already 5 steps on after the run above. Calling this before
        // Dribbling would end the defender's stop where it began instead of holding him through
        // the run.
        d.Finish(step);
        tm.currentGoal = null;
        stepCount = 0;
    }

    public void Stealed(MatchCalculator mc, TransitionMessage tm)
    {
        BallerGoal goal = tm.currentGoal!;
        PlayerCalculator d = DuelDefender(mc, goal);
        if (!CloseInOnDuel(mc, d, 0f, out CVector3 u, out float e)) return;
        skillTrigger(mc, goal.atkSkillList, BallerGoalType.Stealed);
        skillTrigger(mc, goal.defSkillList, BallerGoalType.Defend);
        versusTrigger(mc, goal.versusData, BallerGoalType.Stealed);
        // Keeps hold of the side losing the ball, whose carrier is cleared once the winner has
        // been set on the other side.
        TeamCalculator attackers = team!;
        d.team!.currentBaller = d;
        // The run goes on the winner's own clock and continues the line from him to the old
        // carrier, that is, past the man he robbed.
        d.Dribbling(mc, u / e, DribblingType.Run);
        mc.Steal(d.team.TeamId, playerId, d.PlayerId);
        // The robbed player stops and turns to the winner's position after his run, then stays out
        // of play for 4 steps.
        Move(Stop, (d.position - position).Normalize());
        Finish(step + 4);
        tm.currentGoal = null;
        attackers.currentBaller = null;
        (mc.atkTeam, mc.defTeam) = (mc.defTeam, mc.atkTeam);
        // The calculation goes on from the new carrier's clock, which the 5-step run has moved,
        // not from that of the robbed player.
        mc.calStep = d.step;
        mc.UpDateBallPosition();
        stepCount = 0;
    }

    public void Dribbling(MatchCalculator mc, TransitionMessage tm)
    {
        float dist = (Vec3.Of(currentDest!) - Vec3.Of(position)).Mag();
        // Within 1.5 m the destination counts as reached: the goal ends without a move, and the
        // player's own clock stays where it is.
        if (dist < 1.5f)
        {
            tm.currentGoal = null;
            mc.calStep = mc.step - 1;
            mc.UpDateBallPosition();
            return;
        }
        // Under 80% of transDist the goal's own opponent takes over from the previous defender.
        // With transDist at 20 m the change comes once less than 16 m remain.
        PlayerCalculator? d = dist < 0.8f * transDist ? tm.currentGoal!.relevantPlayer : lastDefender;
        bool inFront = IsInFront(d);
        if (d != null && d.step < step)
        {
            Mark(d, inFront, 2f);
            inFront = IsInFront(d);
        }
        DribbleToDest(mc, inFront);
        if (d == null) return;
        // Only a defender both ahead and more than 20 m off is left alone; one behind is marked at
        // any distance. The distance is the one after the dribble, while inFront dates from before
        // it.
        if (!(d.position.Distance(position) > 20f && inFront)) Mark(d, inFront, 2f);
    }

    public void Pass(MatchCalculator mc, TransitionMessage tm)
    {
        BallerGoal goal = tm.currentGoal!;
        PlayerCalculator r = goal.relevantPlayer!;
        // A pass to oneself just ends the goal; no ball command or pass event is made.
        if (r == this)
        {
            tm.currentGoal = null;
            return;
        }
        CVector3 v = (r.position - position).Normalize();
        float m = (Vec3.Of(r.currentDest!) - Vec3.Of(r.position)).Mag();
        // The carrier must face within 45 degrees of the receiver to pass. Otherwise he walks the
        // ball round for 4 steps and the goal stays pending for the next turn. The receiver is
        // moved up to the same step, faster the farther he is from his destination; under 5 m from
        // it he comes towards the passer instead.
        if (MathUtil.Acos(v * face) > QuarterPi)
        {
            Dribbling(mc, v, DribblingType.Walk);
            if (m < 5f) r.MoveToDestSlowly(mc, position, step);
            else if (m < 10f) r.MoveToDestSlowly(mc, null, step);
            else if (m < 20f) r.MoveToDestFast(mc, null, step);
            else r.RushToDest(mc, null, step);
            return;
        }

        float distance = r.position.Distance(position);
        // The ball's travel time in AI steps grows in bands with the distance: 24 m takes 7 steps,
        // 40 m takes 10.
        int n = distance > 50f ? 15 : distance > 30f ? 10 : distance > 10f ? 7 : 5;
        int target = step + n;
        // Sets how long the receiver lingers: with k = 3 the first two passes of the loop are
        // spent idling, with 0 or 1 none are on this account.
        int k = (int)(4f * Draw());
        int i = 1;
        // The receiver's run is played out before the ball is struck, so that the pass can be
        // aimed at where he will be. He moves in slices of 2 steps with the last one cut to fit:
        // starting level with the passer and n = 7, he stops at 2, 4, 6 and 7. Because end never
        // exceeds target, the loop ends exactly on it.
        do
        {
            m = (Vec3.Of(r.currentDest!) - Vec3.Of(r.position)).Mag();
            int end = Math.Min(r.step + 2, target);
            if (i < k || m < 5f) r.Idle(mc, null, end);
            else if (m < 10f) r.MoveToDestSlowly(mc, null, end);
            else if (m < 20f) r.MoveToDestFast(mc, null, end);
            else r.RushToDest(mc, null, end);
            i++;
        }
        while (r.step != target);

        // The ball is to arrive at the receiver's feet, CONTROL_DIST ahead of his final position.
        // Beyond 30 m from the passer it arrives in the air instead, 0.5 to 1.5 m up.
        CVector3 p = r.position + r.face * EntityConfig.CONTROL_DIST;
        bool lofted = (Vec3.Of(p) - Vec3.Of(position)).Mag() > 30f;
        if (lofted) p.Z = Draw() + 0.5f;
        // Built while the passer's clock still stands at the kick; the Finish further down moves
        // StartTime by 3 steps.
        var ball = new Command(StartTime, mc.ballPosition,
            Ground.CalculateSpeed(mc.ballPosition, p, n * FieldConfig.AI_STEP_TIME));
        skillTrigger(mc, goal.atkSkillList, BallerGoalType.Pass);
        skillTrigger(mc, goal.defSkillList, BallerGoalType.Defend);
        versusTrigger(mc, goal.versusData, BallerGoalType.Pass);
        mc.Pass(team!.TeamId, playerId, r.PlayerId, ball.Time, PassType.ShortPass);
        mc.ball.AddCommand(ball);

        team.currentBaller = r;
        PlayerCalculator? chaser = AnimationRender.FindMainDefender(mc);
        goal.relevantPlayer = chaser;
        r.lastDefender = chaser;
        chaser?.Strive(mc, r);
        tm.currentGoal = null;
        mc.ballerFromDest = m;
        mc.actStep = target;

        Move(Stop, face);
        Finish(step + 3);
        // The cue begins PASS_TIME before the ball leaves and lasts until the passer's 3 steps are
        // over. The state vectors are cloned because CalStatus overwrites them in place on the
        // next move.
        mc.PassActionEvent(ball.Time - EntityConfig.PASS_TIME, playerId, team.TeamId,
            lofted ? PassTypeEnum.LongPass : PassTypeEnum.ShortPass, ball.position.ToVector(), ball.speed.ToVector(),
            3f * FieldConfig.AI_STEP_TIME + EntityConfig.PASS_TIME, position.Clone(), face.Clone(), speed.Clone());
    }

    public void ShootAction(MatchCalculator mc, TransitionMessage tm, ShootResult result, string supporter)
    {
        BallerGoal goal = tm.currentGoal!;
        // The keeper is the player at position 2 of the other side. He is looked up on each turn,
        // so a side without one fails during the approach already, not just at the shot.
        PlayerCalculator keeper = mc.GetTheOtherTeam(team!.TeamId)!.GetPlayerByPosId(2)
            ?? throw new InvalidOperationException($"the side facing {team.TeamId}'s shot has no goalkeeper");
        PlayerCalculator? d = defender;
        float dist = (Vec3.Of(currentDest!) - Vec3.Of(position)).Mag();
        bool inFront = IsInFront(d);
        if (d != null && d.step < step)
        {
            Mark(d, inFront, 2f);
            inFront = IsInFront(d);
        }
        // Set by the turn that came within 6 m, so the shot falls one turn after the keeper has
        // taken up his position. The goal is cleared before Shoot hands possession to the keeper's
        // side.
        if (tm.end)
        {
            skillTrigger(mc, goal.atkSkillList, BallerGoalType.Goal);
            skillTrigger(mc, goal.defSkillList, BallerGoalType.Defend);
            versusTrigger(mc, goal.versusData, BallerGoalType.Goal);
            tm.currentGoal = null;
            Shoot(mc, keeper, result, supporter);
            return;
        }
        if (dist < 6f)
        {
            keeper.KeeperMark(this);
            tm.end = true;
            return;
        }
        // Faster than an ordinary dribble: at 12 m with a man in front the shooter runs where
        // DribbleType would have him jog.
        DribblingType type = dist < 8f ? DribblingType.Jogging
            : dist < 15f || inFront ? DribblingType.Run : DribblingType.Rush;
        CVector3 toDest = (currentDest! - position).Normalize();
        if (inFront) toDest = toDest.RotateByDegree(Draw() * 30f - 15f);
        Dribbling(mc, toDest, type);
        mc.ballerFromDest = (Vec3.Of(currentDest!) - Vec3.Of(position)).Mag();
        if (d != null) Mark(d, inFront, 2f);
    }

    /// <summary>The shot against <paramref name="keeper"/>: his dive, the ball's flight to its end point, possession
    /// to the keeper, and the shot's events.</summary>
    public void Shoot(MatchCalculator mc, PlayerCalculator keeper, ShootResult result, string supporter)
    {
        PlayerCalculator k = keeper;
        CVector3 g = k.team!.defGoalPosition;
        CVector3 b = mc.ballPosition;
        float half = FieldConfig.GOAL_LENGTH / 2f;
        var p1 = new CVector3(g.X, g.Y - half, 0f);
        var p2 = new CVector3(g.X, g.Y + half, 0f);
        float r = Draw();
        k.Finish(k.step + 1);
        // The aim stays 1 m inside either post: a draw of 0 gives 1 m from p1, 0.5 the middle, and
        // 1 gives 1 m from p2.
        var aim = new CVector3(g.X, p1.Y + 1f + (FieldConfig.GOAL_LENGTH - 2f) * r, 0f);

        CVector3 kv = aim - k.position;
        float gap = kv.VectorMag();
        kv = kv / gap;
        float angle = MathUtil.Acos(k.face * kv);
        Act sideways = k.face.CorssProduct(kv).Z < 0f ? SideRunLeft : SideRunRight;
        // All three branches add SHOOT_STEP - 1 steps to the keeper's clock, which with the single
        // step above makes SHOOT_STEP, the length of the ball's flight. A change to one part of a
        // branch has to be balanced in the rest, for instance 2 + (SHOOT_STEP - 3) in the middle
        // one.
        if (gap < 1f)
        {
            k.Move(Stop, k.face);
            k.Finish(k.step + FieldConfig.SHOOT_STEP - 1);
        }
        else if (gap < 3f)
        {
            // With the aim point 45 degrees or more off his facing he goes sideways and keeps
            // facing as he was; otherwise he turns and moves straight at it.
            if (angle >= QuarterPi) k.Move(sideways, k.face);
            else k.Move(Walk, kv);
            k.Finish(k.step + 2);
            k.Move(Stop, k.face);
            k.Finish(k.step + FieldConfig.SHOOT_STEP - 3);
        }
        else
        {
            if (angle >= QuarterPi) k.Move(sideways, k.face);
            else k.Move(Run, kv);
            k.Finish(k.step + FieldConfig.SHOOT_STEP - 1);
        }

        mc.Shoot(team!.TeamId, playerId, StartTime, ShootType.ShortShoot);
        CVector3 end = ShotEndPoint(position, aim, g, p1, p2, team.TeamId == TeamEnum.Home);

        // The shot and arrival times are fixed here because each case calls Finish on the shooter,
        // which moves step and with it StartTime.
        float shotTime = StartTime;
        float flight = FieldConfig.AI_STEP_TIME * FieldConfig.SHOOT_STEP;
        float arrival = FieldConfig.AI_STEP_TIME * (step + FieldConfig.SHOOT_STEP);
        switch (result)
        {
            case ShootResult.Saved:
            {
                int k0 = k.step;
                k.Move(Stop, k.face);
                k.Finish(k.step + 5);
                // A copy, since its height is changed next and k.position is the keeper's live
                // state. The ball is sent to where he stands after his stop, not to the end point
                // worked out above.
                CVector3 q = k.position.Clone();
                q.Z = 1.5f * Draw();
                CVector3 v = Ground.CalculateSpeed(b, q, flight);
                Command shot = AddShot(mc, shotTime, b, v);
                // A second ball command takes over on arrival and holds the ball still at the
                // point of the save.
                mc.ball.AddCommand(new Command(arrival, q, default) { evnEffect = false });
                Move(Stop, face);
                Finish(step + 4);
                ShotCue(mc, shot, (4f * FieldConfig.AI_STEP_TIME + EntityConfig.SHOOT_TIME) / FieldConfig.TIME_SCALE);
                ToKeeper(mc, k);
                mc.SaveActionEvent(FieldConfig.AI_STEP_TIME * k0 - EntityConfig.SAVE_TIME, k.PlayerId, k.team.TeamId,
                    q.Clone(), v.Clone());
                mc.Save(team.TeamId, k.PlayerId, StartTime);
                break;
            }
            case ShootResult.Goal:
            {
                end.Z = FieldConfig.GOAL_HEIGHT * Draw();
                CVector3 v = Ground.CalculateSpeed(b, end, flight);
                Command shot = AddShot(mc, shotTime, b, v);
                // A ball ending more than 1 m inside both posts comes back off the net at 6% of
                // its speed; nearer to a post it stops dead.
                CVector3 rebound = Math.Abs(end.Y - g.Y) < half - 1f ? v * -0.06f : new CVector3();
                mc.ball.AddCommand(new Command(arrival, end, rebound));
                Move(Stop, face);
                Finish(step + 5);
                ShotCue(mc, shot, (5f * FieldConfig.AI_STEP_TIME + EntityConfig.SHOOT_TIME) / FieldConfig.TIME_SCALE);
                ToKeeper(mc, k);
                // Read before the keeper's closing stop, so that the goal and his late dive are
                // timed at the end of his dive and not 5 steps later.
                int k0 = k.step;
                k.Move(Stop, k.face);
                k.Finish(k.step + 5);
                mc.SnapActionEvent(FieldConfig.AI_STEP_TIME * k0 - EntityConfig.SAVE_TIME, k.PlayerId, k.team.TeamId,
                    k.position.Clone());
                mc.Goal(team.TeamId, playerId, supporter, k.PlayerId, FieldConfig.AI_STEP_TIME * k0);
                break;
            }
            default:
            {
                // The miss goes over the bar, by up to 3 m. No second ball command follows, so the
                // ball is not halted at the end point.
                end.Z = FieldConfig.GOAL_HEIGHT + 3f * Draw();
                CVector3 v = Ground.CalculateSpeed(b, end, flight);
                Command shot = AddShot(mc, shotTime, b, v);
                Move(Stop, face);
                Finish(step + 4);
                ShotCue(mc, shot, (4f * FieldConfig.AI_STEP_TIME + EntityConfig.SHOOT_TIME) / FieldConfig.TIME_SCALE);
                ToKeeper(mc, k);
                k.Move(Stop, k.face);
                k.Finish(k.step + 5);
                mc.ShootAside(team.TeamId, playerId, k.PlayerId, ShootAsideType.Fly, StartTime);
                break;
            }
        }
    }

    private static Command AddShot(MatchCalculator mc, float time, CVector3 from, CVector3 v)
    {
        var shot = new Command(time, from, v);
        mc.ball.AddCommand(shot);
        return shot;
    }

    /// <summary>
    /// Called after the shooter's Finish, so the cloned state is that at the end of his
    /// follow-through, while the start time and the ball's values come from the shot itself.
    /// </summary>
    private void ShotCue(MatchCalculator mc, Command shot, float endTime) =>
        mc.ShootActionEvent(shot.Time - EntityConfig.SHOOT_TIME, playerId, team!.TeamId, shot.position.ToVector(),
            shot.speed.ToVector(), endTime, position.Clone(), face.Clone(), speed.Clone());

    // The keeper's side has the ball now.
    private static void ToKeeper(MatchCalculator mc, PlayerCalculator keeper)
    {
        TeamCalculator keepers = keeper.team!;
        mc.atkTeam = keepers;
        mc.defTeam = mc.GetTheOtherTeam(keepers.TeamId)!;
        // Works through mc.defTeam, so it must come after the two sides are assigned; before that
        // it could clear the wrong side's carrier.
        mc.defTeam.currentBaller = null;
        keepers.currentBaller = keeper;
    }

    /// <summary>Where the shot along the line from the shooter through the aim point ends: the back of the net, or
    /// the side netting at a post.</summary>
    /// <remarks>A shooter level with the goal line has no usable shot line; his ball ends in the middle of the back
    /// of the net.</remarks>
    public static CVector3 ShotEndPoint(CVector3 from, CVector3 aim, CVector3 goal, CVector3 p1, CVector3 p2, bool homeShooter)
    {
        float xb = homeShooter ? goal.X + FieldConfig.GOAL_DEPTH : goal.X - FieldConfig.GOAL_DEPTH;
        float dx = aim.X - from.X;
        if (Math.Abs(dx) < 1e-4f) return new CVector3(xb, aim.Y, 0f);
        // The shot line as y = h + s * x, followed on from the goal line to the back of the net at
        // xb.
        float s = (aim.Y - from.Y) / dx;
        float h = aim.Y - s * aim.X;
        float yb = h + s * xb;
        if (p1.Y < yb && yb < p2.Y) return new CVector3(xb, yb, 0f);
        // The line leaves through a side of the net. The aim lies between the posts, so s cannot
        // be 0 here: a level line would have ended at the back. With the goal line at X 50, depth
        // 2 and posts at Y -4 and 4, a shot from (48, -3) through (50, 3) has s = 3 and h = -147;
        // it crosses Y -4 at X 47.7, outside the net, and so ends at Y 4, X 50.3.
        float x1 = (p1.Y - h) / s;
        float lo = Math.Min(goal.X, xb), hi = Math.Max(goal.X, xb);
        if (lo < x1 && x1 < hi) return new CVector3(x1, p1.Y, 0f);
        return new CVector3((p2.Y - h) / s, p2.Y, 0f);
    }

    /// <summary>The skill action code each goal type fires: 100 for the scoring shot, 200 for a pass, 300 for duels.</summary>
    public static int skillGoalTypeCode(BallerGoalType goalType) => goalType switch
    {
        BallerGoalType.Goal => 100,
        BallerGoalType.Pass => 200,
        _ => 300,
    };

    /// <summary>Lights up the skills of the list that belong to this moment, their targets first.</summary>
    public void skillTrigger(MatchCalculator mc, List<SkillData> skillDataList, BallerGoalType goalType)
    {
        int code = skillGoalTypeCode(goalType);
        foreach (SkillData skill in skillDataList)
        {
            // Only skills whose action code matches the moment fire, so a list can be passed in
            // whole at any goal type.
            if (skill.ac != code) continue;
            TeamCalculator objects = mc.SideOf(skill.objTeam);
            foreach (int posId in skill.objects)
            {
                PlayerCalculator? target = objects.GetPlayerByPosId(posId);
                if (target != null) mc.Shine(objects.TeamId, target.PlayerId, skill.objectShine, skill.objectColor);
            }
            TeamCalculator subjects = mc.SideOf(skill.subTeam);
            PlayerCalculator? owner = subjects.GetPlayerByPosId(skill.subject);
            // An empty position for the owner drops the skill event, though the targets have been
            // lit up by then.
            if (owner == null) continue;
            mc.Shine(subjects.TeamId, owner.PlayerId, skill.subjectShine, skill.subjectColor);
            mc.Skill(subjects.TeamId, skill.sid, owner.PlayerId);
        }
    }

    /// <summary>Shows the round's duel: both players light up, then the duel itself.</summary>
    public void versusTrigger(MatchCalculator mc, VersusData? versusData, BallerGoalType goalType)
    {
        if (versusData == null) return;
        TeamCalculator atk = mc.SideOf(versusData.atkTeam), def = mc.SideOf(versusData.defTeam);
        PlayerCalculator? attacker = atk.GetPlayerByPosId(versusData.atkPos);
        PlayerCalculator? defenderOfDuel = def.GetPlayerByPosId(versusData.defPos);
        // The duel is shown only when both positions are filled; otherwise not even one of the
        // players lights up.
        if (attacker == null || defenderOfDuel == null) return;
        mc.Shine(atk.TeamId, attacker.PlayerId, 1, 1);
        mc.Shine(def.TeamId, defenderOfDuel.PlayerId, 1, 1);
        int code = skillGoalTypeCode(goalType);
        // The codes are 100, 200 and 300 only, so this leaves out just the scoring shot, whose
        // duel is shown without the skill event.
        if (code == 200 || code == 300) mc.Skill(atk.TeamId, DuelSkillId, attacker.PlayerId);
        mc.Versus(atk.TeamId, attacker.PlayerId, versusData.atkPropertyList, def.TeamId, defenderOfDuel.PlayerId,
            versusData.defPropertyList, versusData.chance);
    }

    /// <summary>Whether no defender stands near the line of a pass to <paramref name="dest"/>.</summary>
    public bool CanPassDirectly(MatchCalculator mc, CVector3 dest)
    {
        float d = (Vec3.Of(dest) - Vec3.Of(position)).Mag();
        // Short passes count as open whoever stands in between.
        if (d < 10f) return true;
        CVector3 v = (dest - position).Normalize();
        foreach (PlayerCalculator p in mc.defTeam.Players)
        {
            if (p.grid?.PosId == 2) continue;
            CVector3 to = p.position - position;
            // A defender blocks when he is nearer than the destination and within 9 degrees of the
            // pass line, a cone that widens with distance: about 1.6 m to either side at 10 m, 3.2
            // m at 20 m. The goalkeeper, position 2, is left out above.
            if (to.VectorMag() < d && MathUtil.Acos(to.Normalize() * v) < MathF.PI / 20f) return false;
        }
        return true;
    }
}
