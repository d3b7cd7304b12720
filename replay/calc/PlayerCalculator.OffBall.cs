/*
 * Works out a target point for a player without the ball and picks his gait from the distance
 * left, the pace needed or the angle to travel. The single decisions take the ball and the clocks
 * from MatchCalculator and plan up to mc.step. Mark, Strive and KeeperMark instead loop in slices
 * of two or three steps until one player's clock has caught up with another's, so the player being
 * followed has to be planned first. Each slice reads position and step afresh, and the loops end
 * only because Finish moves the step on.
 */
namespace Pelko;

/// <summary>How players without the ball move during a stage: attackers drifting to their destinations,
/// defenders holding shape, the keepers, and the chases of a carrier, a receiver and a shooter.</summary>
public partial class PlayerCalculator
{
    /// <summary>One decision of an attacker without the ball (or of the carrier between his goal's turns).</summary>
    public void DoAttckAction(MatchCalculator mc)
    {
        int end = mc.step;
        // For a draw in [0, 1) the limit is 5 to 9 steps: a draw of 0.5 gives 7, so a player 8 or
        // more steps behind mc.actStep idles whatever his distance.
        int k = (int)(Draw() * 5f) + 5;
        if (mc.actStep - step > k)
        {
            Idle(mc, null, end);
            return;
        }
        float mag = (Vec3.Of(currentDest!) - Vec3.Of(position)).Mag();
        int[] slot = grid!.Pos;
        // The draw stands last in the test, so only players in these slots use one up; moving it
        // forward would change the sequence of later draws.
        if (slot[0] <= 2 && slot[1] >= 1 && slot[1] <= 4 && Draw() > 0.5f)
        {
            Idle(mc, null, end);
            return;
        }
        if (mag < 3f)
        {
            Idle(mc, null, end);
            return;
        }
        float b = mc.ballerFromDest;
        // The carrier's distance b can hold a player back: with 12 m to go he moves fast at b =
        // 10, slowly at b = 18 and idles at b = 25. Only someone over 30 m away, and further than
        // b, rushes regardless.
        if (mag > 30f && mag > b) RushToDest(mc, null, end);
        else if (b > 20f) Idle(mc, null, end);
        else if (b > 15f)
        {
            if (mag < 8f) Idle(mc, null, end);
            else MoveToDestSlowly(mc, null, end);
        }
        else if (mag < 5f) Idle(mc, null, end);
        else if (mag < 10f) MoveToDestSlowly(mc, null, end);
        else if (mag < 20f) MoveToDestFast(mc, null, end);
        else RushToDest(mc, null, end);
    }

    /// <summary>One decision of an outfield defender: hold his destination, goal-side of the attackers he covers.</summary>
    public void DoDefendAction(MatchCalculator mc)
    {
        Vec3 target = Vec3.Of(currentDest!);
        bool covering = false;
        bool home = team!.TeamId == TeamEnum.Home;
        Vec3 goal = Vec3.Of(team.defGoalPosition);
        // Each pass halves the weight of what came before, so the order of markPlayers matters:
        // with two attackers the destination counts a quarter, the first cover point a quarter and
        // the second a half.
        foreach (PlayerCalculator p in markPlayers)
        {
            Vec3 at = Vec3.Of(p.position);
            Vec3 cover = at + (goal - at) * 0.3f;
            target = (target + cover) * 0.5f;
            if (!covering)
            {
                // This test gates only the X limit below, not the averaging above. Once one
                // attacker has passed it, the later ones are limited without being tested.
                bool counts = home ? p.position.X < position.X + 5f : p.position.X > position.X - 5f;
                if (!counts) continue;
                covering = true;
            }
            if (home)
            {
                // Keeps him 2 m goal-side. With the goal at X 0, a destination at 30 and an
                // attacker at 20, the cover point is 14 and the mean 22, which lies beyond the
                // attacker, so the target becomes 18.
                if (p.position.X < target.X) target = target.WithX(p.position.X - 2f);
            }
            else if (p.position.X > target.X)
            {
                target = target.WithX(p.position.X + 2f);
            }
        }

        Vec3 d = target - Vec3.Of(position);
        float mag = d.Mag();
        Vec3 m = d.Normalized();
        Vec3 l = BallDirection(mc);
        // Under 25 m he keeps his eyes on the ball while moving; beyond that he gives up facing it
        // and rushes along his path.
        if (mag < 3f) WalkFacing(m, l);
        else if (mag < 15f) RunFacing(m, l, ThirdBand, TwoThirdBand, Jog);
        else if (mag < 25f) RunFacing(m, l, ThirdBand, TwoThirdBand, Run);
        else Move(Rush, m);
        Finish(mc.step);
    }

    // A tenth of the way from the own goal centre to the ball, facing out along that line.
    private (Vec3 m, float mag, Vec3 l) KeeperAim(MatchCalculator mc)
    {
        Vec3 goal = Vec3.Of(team!.defGoalPosition);
        Vec3 v = (Vec3.Of(mc.ballPosition) - goal).Flat();
        // A ball 50 m from the goal centre puts the keeper 5 m out.
        Vec3 target = goal + v * 0.1f;
        Vec3 l = v.Normalized();
        Vec3 d = target - Vec3.Of(position);
        float mag = d.Mag();
        return (d.Normalized(), mag, l);
    }

    /// <summary>
    /// Up to 6 m off his spot he only walks, facing out, and from there he turns into his path.
    /// </summary>
    public void AtkKeeper(MatchCalculator mc)
    {
        (Vec3 m, float mag, Vec3 l) = KeeperAim(mc);
        if (mag < 6f) WalkFacing(m, l);
        else if (mag < 10f) Move(Jog, m);
        else if (mag < 20f) Move(Run, m);
        else Move(Rush, m);
        Finish(mc.step);
    }

    /// <summary>
    /// Reacts sooner than AtkKeeper: 4 m off his spot he already jogs, still facing out, where the
    /// other walks.
    /// </summary>
    public void DefKeeper(MatchCalculator mc)
    {
        (Vec3 m, float mag, Vec3 l) = KeeperAim(mc);
        if (mag < 3f) WalkFacing(m, l);
        else if (mag < 6f) RunFacing(m, l, QuarterBand, ThreeQuarterBand, Jog);
        else if (mag < 10f) Move(Jog, m);
        else if (mag < 20f) Move(Run, m);
        else Move(Rush, m);
        Finish(mc.step);
    }

    /// <summary>Called on the ball carrier: the defender closes him down until his clock reaches the carrier's.</summary>
    public void Mark(PlayerCalculator defender, bool isDefenderInFront, float dist)
    {
        PlayerCalculator d = defender;
        while (d.step < step)
        {
            Vec3 v = Vec3.Of(speed);
            // The lead jumps at a speed of 7: a carrier running along X at 6 is led by 6 m, at 8
            // by 11.2 m.
            Vec3 lead = v.Mag() > 7f ? v * 1.4f : v * 1f;
            lead = new Vec3(lead.X, 0f, lead.Z);
            Vec3 at = Vec3.Of(position);
            Vec3 target = at + (Vec3.Of(team!.atkGoalPosition) - at).Normalized() * dist + lead;
            Vec3 toTarget = target - Vec3.Of(d.position);
            float mag = toTarget.Mag();
            Vec3 m = toTarget.Normalized();
            Vec3 a = (at - Vec3.Of(d.position)).Normalized();
            // The pace needed to arrive exactly when the clocks meet, 6 m in 2 s being 3 m/s. The
            // loop condition keeps the step difference above zero, so the division holds.
            float s = mag / (FieldConfig.AI_STEP_TIME * (step - d.step));
            if (isDefenderInFront)
            {
                if (s < 2f) d.FacingMove(m, a, QuarterBand, ThreeQuarterBand, Jog, SideWalkLeft, SideWalkRight, WalkBackward);
                else d.RunFacing(m, a, QuarterBand, ThreeQuarterBand, Run);
            }
            else
            {
                d.Move(s < 10f ? Run : Rush, m);
            }
            // The cap stops him overrunning the carrier's clock: a gap of 4 steps is planned as 3
            // and then 1.
            d.Finish(Math.Min(d.step + 3, step));
        }
    }

    /// <summary>Called on a defender: he chases a pass receiver until his clock reaches the receiver's.</summary>
    public void Strive(MatchCalculator mc, PlayerCalculator player)
    {
        // Set once, four AI steps ahead of the receiver, and kept for the whole chase; only the
        // defender's own place changes between slices.
        Vec3 target = Vec3.Of(player.position) + Vec3.Of(player.speed) * (FieldConfig.AI_STEP_TIME * 4f);
        while (step < player.step)
        {
            Vec3 toTarget = target - Vec3.Of(position);
            float mag = toTarget.Mag();
            Vec3 m = toTarget.Normalized();
            Vec3 l = BallDirection(mc);
            if (mag < 0.5f) WalkFacing(m, l);
            else if (mag < 6f) RunFacing(m, l, QuarterBand, ThreeQuarterBand, Jog);
            else if (mag < 10f) RunFacing(m, l, QuarterBand, ThreeQuarterBand, Run);
            else Move(mag < 20f ? Run : Rush, m);
            Finish(Math.Min(step + 2, player.step));
        }
    }

    /// <summary>Called on a keeper: he narrows the angle against the shooter until his clock reaches the shooter's.</summary>
    public void KeeperMark(PlayerCalculator player)
    {
        while (step < player.step)
        {
            Vec3 goal = Vec3.Of(team!.defGoalPosition);
            Vec3 at = Vec3.Of(player.position);
            // A shooter 20 m from the goal centre draws the keeper 4 m out on the line between
            // them.
            Vec3 target = goal + (at - goal) * 0.2f;
            Vec3 toTarget = target - Vec3.Of(position);
            float mag = toTarget.Mag();
            Vec3 m = toTarget.Normalized();
            Vec3 a = (at - Vec3.Of(position)).Normalized();
            float angle = MathUtil.Acos(m * a);
            // Far off, or when the path leads roughly towards the shooter, he jogs along the path.
            // Otherwise the sideways and backward gaits are given a, the direction he faces, not
            // m, and the sign of the cross product picks the side.
            if (mag < 1f) WalkFacing(m, a);
            else if (mag >= 6f || angle < QuarterPi) Move(Jog, m);
            else if (angle < ThreeQuarterPi) Move(a.CrossZ(m) < 0f ? SideRunLeft : SideRunRight, a);
            else Move(RunBackward, a);
            Finish(Math.Min(step + 2, player.step));
        }
    }
}
