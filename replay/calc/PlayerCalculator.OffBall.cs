namespace Pelko;

/// <summary>How players without the ball move during a stage: attackers drifting to their destinations,
/// defenders holding shape, the keepers, and the chases of a carrier, a receiver and a shooter.</summary>
public partial class PlayerCalculator
{
    /// <summary>One decision of an attacker without the ball (or of the carrier between his goal's turns).</summary>
    public void DoAttckAction(MatchCalculator mc)
    {
        int end = mc.step;
        int k = (int)(Draw() * 5f) + 5;
        if (mc.actStep - step > k)
        {
            Idle(mc, null, end);
            return;
        }
        float mag = (currentDest! - position).VectorMag();
        int[] slot = grid!.Pos;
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
        CVector3 target = currentDest!.Clone();
        bool covering = false;
        bool home = team!.TeamId == TeamEnum.Home;
        foreach (PlayerCalculator p in markPlayers)
        {
            CVector3 cover = p.position + (team.defGoalPosition - p.position) * 0.3f;
            target = (target + cover) * 0.5f;
            if (!covering)
            {
                bool counts = home ? p.position.X < position.X + 5f : p.position.X > position.X - 5f;
                if (!counts) continue;
                covering = true;
            }
            if (home)
            {
                if (p.position.X < target.X) target.X = p.position.X - 2f;
            }
            else if (p.position.X > target.X)
            {
                target.X = p.position.X + 2f;
            }
        }

        CVector3 d = target - position;
        float mag = d.VectorMag();
        CVector3 m = d.Normalize();
        CVector3 l = BallDirection(mc);
        if (mag < 3f) WalkFacing(m, l);
        else if (mag < 15f) RunFacing(m, l, ThirdPi, TwoThirdPi, Jog);
        else if (mag < 25f) RunFacing(m, l, ThirdPi, TwoThirdPi, Run);
        else Move(Rush, m);
        Finish(mc.step);
    }

    // A tenth of the way from the own goal centre to the ball, facing out along that line.
    private (CVector3 m, float mag, CVector3 l) KeeperAim(MatchCalculator mc)
    {
        CVector3 v = (mc.ballPosition - team!.defGoalPosition).Complanation();
        CVector3 target = team.defGoalPosition + v * 0.1f;
        CVector3 l = v.Clone().Normalize();
        CVector3 d = target - position;
        float mag = d.VectorMag();
        return (d.Normalize(), mag, l);
    }

    public void AtkKeeper(MatchCalculator mc)
    {
        (CVector3 m, float mag, CVector3 l) = KeeperAim(mc);
        if (mag < 6f) WalkFacing(m, l);
        else if (mag < 10f) Move(Jog, m);
        else if (mag < 20f) Move(Run, m);
        else Move(Rush, m);
        Finish(mc.step);
    }

    public void DefKeeper(MatchCalculator mc)
    {
        (CVector3 m, float mag, CVector3 l) = KeeperAim(mc);
        if (mag < 3f) WalkFacing(m, l);
        else if (mag < 6f) RunFacing(m, l, QuarterPi, ThreeQuarterPi, Jog);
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
            CVector3 lead = speed.VectorMag() > 7f ? speed * 1.4f : speed * 1f;
            lead.Y = 0f;
            CVector3 target = position + (team!.atkGoalPosition - position).Normalize() * dist + lead;
            CVector3 toTarget = target - d.position;
            float mag = toTarget.VectorMag();
            CVector3 m = toTarget.Normalize();
            CVector3 a = (position - d.position).Normalize();
            float s = mag / (FieldConfig.AI_STEP_TIME * (step - d.step));
            if (isDefenderInFront)
            {
                if (s < 2f) d.FacingMove(m, a, QuarterPi, ThreeQuarterPi, Jog, SideWalkLeft, SideWalkRight, WalkBackward);
                else d.RunFacing(m, a, QuarterPi, ThreeQuarterPi, Run);
            }
            else
            {
                d.Move(s < 10f ? Run : Rush, m);
            }
            d.Finish(Math.Min(d.step + 3, step));
        }
    }

    /// <summary>Called on a defender: he chases a pass receiver until his clock reaches the receiver's.</summary>
    public void Strive(MatchCalculator mc, PlayerCalculator player)
    {
        CVector3 target = player.position + player.speed * (FieldConfig.AI_STEP_TIME * 4f);
        while (step < player.step)
        {
            CVector3 toTarget = target - position;
            float mag = toTarget.VectorMag();
            CVector3 m = toTarget.Normalize();
            CVector3 l = BallDirection(mc);
            if (mag < 0.5f) WalkFacing(m, l);
            else if (mag < 6f) RunFacing(m, l, QuarterPi, ThreeQuarterPi, Jog);
            else if (mag < 10f) RunFacing(m, l, QuarterPi, ThreeQuarterPi, Run);
            else Move(mag < 20f ? Run : Rush, m);
            Finish(Math.Min(step + 2, player.step));
        }
    }

    /// <summary>Called on a keeper: he narrows the angle against the shooter until his clock reaches the shooter's.</summary>
    public void KeeperMark(PlayerCalculator player)
    {
        while (step < player.step)
        {
            CVector3 target = team!.defGoalPosition + (player.position - team.defGoalPosition) * 0.2f;
            CVector3 toTarget = target - position;
            float mag = toTarget.VectorMag();
            CVector3 m = toTarget.Normalize();
            CVector3 a = (player.position - position).Normalize();
            float angle = MathUtil.Acos(m * a);
            if (mag < 1f) WalkFacing(m, a);
            else if (mag >= 6f || angle < QuarterPi) Move(Jog, m);
            else if (angle < ThreeQuarterPi) Move(a.CorssProduct(m).Z < 0f ? SideRunLeft : SideRunRight, a);
            else Move(RunBackward, a);
            Finish(Math.Min(step + 2, player.step));
        }
    }
}
