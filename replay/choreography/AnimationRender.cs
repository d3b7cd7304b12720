namespace Pelko;

/// <summary>Plays a sequence of stances on the round calculator: gives every player his destination from each
/// stance, picks the carrier and the markers, then places everybody or runs the clock while the carrier pursues his
/// goal and the others move.</summary>
public class AnimationRender
{
    /// <summary>Steps one stage may take at most; a carrier whose goal never completes ends the round with an error.</summary>
    public const int MaxStageSteps = 3000;

    private static bool IsOutfield(PlayerCalculator p) => p.Grid?.PosId != 2;

    /// <summary>Plays a round's stance messages in order; without a kick-off the first only places the players.</summary>
    public void RenderStances(MatchCalculator mc, StanceMessage[] sms)
    {
        for (int i = 0; i < sms.Length; i++)
        {
            Stance stance = sms[i].stance
                ?? throw new InvalidOperationException($"stage {i} of round {mc.RoundIndex} has no stance in the stance library");
            MapDestToPlayers(mc, stance);
            if (i > 0 || mc.atkTeam.middleKickOff)
            {
                MapTheDefender(mc);
                Transition(mc, stance, sms[i].tm);
            }
            else
            {
                if (mc.atkTeam.currentBaller == null) MapBaller(mc.atkTeam, stance);
                InitPosition(mc, stance);
            }
        }
    }

    /// <summary>The stance preview: home attacks through the given stances, with a steal at the seventh and a goal at the ninth.</summary>
    public void RenderStances(MatchCalculator mc, Stance[] stances)
    {
        mc.atkTeam.currentBaller = null;
        for (int i = 0; i < stances.Length; i++)
        {
            Stance s = stances[i];
            MapDestToPlayers(mc, s);
            MapBaller(mc.atkTeam, s);
            if (i == 0)
            {
                InitPosition(mc, s);
                continue;
            }
            PlayerCalculator c = mc.atkTeam.currentBaller!;
            PlayerCalculator? o = c.objectBaller;
            var goal = new BallerGoal();
            var tm = new TransitionMessage { currentGoal = goal };
            MapTheDefender(mc);
            if (i == 6)
            {
                goal.goalType = BallerGoalType.Stealed;
                goal.relevantPlayer = FindMainDefender(mc);
            }
            else if (i == 8)
            {
                goal.goalType = BallerGoalType.Goal;
                goal.relevantPlayer = FindMainDefender(mc);
                tm.last = true;
            }
            else if (c == o)
            {
                goal.goalType = BallerGoalType.Dribbling;
                goal.relevantPlayer = FindMainDefender(mc);
            }
            else
            {
                goal.goalType = BallerGoalType.Pass;
                goal.relevantPlayer = o;
                c.defender = FindMainDefender(mc);
            }
            Transition(mc, s, tm);
        }
    }

    public static void MapDestToPlayers(MatchCalculator mc, Stance stance)
    {
        MapDestToTeam(mc.atkTeam, stance, true);
        MapDestToTeam(mc.defTeam, stance, false);
    }

    /// <summary>Each player's destination is the first place of his side whose roles include his slot; the keeper
    /// always stands 2 m in front of his goal.</summary>
    public static void MapDestToTeam(TeamCalculator team, Stance stance, bool atk)
    {
        bool home = team.TeamId == TeamEnum.Home;
        bool mirror = home != atk;
        foreach (PlayerCalculator p in team.Players)
        {
            p.lastDest = p.currentDest;
            p.currentDest = null;
            p.markPlayers.Clear();
            int posId = p.Grid?.PosId ?? -1;
            PlayerPlaceholder? place = FindPlace(stance, atk, posId);
            if (place == null)
            {
                // A stance without a place for him: he holds his last destination, or stays where he is.
                p.currentDest = p.NextDest(p.lastDest ?? p.position);
                continue;
            }
            CVector3 dest = p.NextDest(place.pos);
            if (mirror)
            {
                dest.X = FieldConfig.FIELD_X - dest.X;
                dest.Y = FieldConfig.FIELD_Y - dest.Y;
            }
            p.currentDest = dest;
            if (p.lastDest != null) p.transDist = dest.Distance(p.lastDest);
        }
        PlayerCalculator? keeper = team.GetPlayerByPosId(2);
        if (keeper != null)
        {
            CVector3 goal = team.defGoalPosition;
            keeper.currentDest = keeper.NextDest(goal.X + (home ? 2f : -2f), goal.Y + 0f, goal.Z + 0f);
        }
    }

    private static PlayerPlaceholder? FindPlace(Stance stance, bool atk, int posId)
    {
        foreach (PlayerPlaceholder place in stance.GetPlayers())
        {
            if (place.Atk != atk) continue;
            foreach (Role role in place.GetRoles())
            {
                if (Utils.RoleToPosId(role) == posId) return place;
            }
        }
        return null;
    }

    // The outfield player of the list whose destination is nearest to a point; players without one are passed over.
    private static PlayerCalculator? NearestOutfield(List<PlayerCalculator> players, CVector3 point)
    {
        PlayerCalculator? best = null;
        float bestD = float.MaxValue;
        foreach (PlayerCalculator p in players)
        {
            if (!IsOutfield(p) || p.currentDest == null) continue;
            float d = p.currentDest.Distance2(point);
            if (d < bestD)
            {
                bestD = d;
                best = p;
            }
        }
        return best;
    }

    /// <summary>The attacking outfield player whose destination is nearest the centre of the stance's area.</summary>
    public static PlayerCalculator? GetNextBaller(TeamCalculator atkTeam, Stance stance)
    {
        CVector3 centre = Utils.GetAGridCentrePoint(stance.Type);
        if (atkTeam.TeamId != TeamEnum.Home) Utils.Opposite(new[] { centre });
        return NearestOutfield(atkTeam.Players, centre);
    }

    public static void MapBaller(TeamCalculator atkTeam, Stance stance)
    {
        PlayerCalculator? b = GetNextBaller(atkTeam, stance);
        if (atkTeam.currentBaller == null) atkTeam.currentBaller = b;
        else atkTeam.currentBaller.objectBaller = b;
    }

    /// <summary>The outfield defender whose destination is nearest the destination of the attacking carrier.</summary>
    public static PlayerCalculator? FindMainDefender(MatchCalculator mc) =>
        mc.atkTeam.currentBaller == null ? null : FindMainDefender(mc, mc.atkTeam.currentBaller);

    public static PlayerCalculator? FindMainDefender(MatchCalculator mc, PlayerCalculator baller) =>
        baller.currentDest == null ? null : NearestOutfield(mc.defTeam.Players, baller.currentDest);

    /// <summary>Every outfield attacker is covered by the defender whose destination is nearest his.</summary>
    public void MapTheDefender(MatchCalculator mc)
    {
        foreach (PlayerCalculator a in mc.atkTeam.Players)
        {
            if (!IsOutfield(a) || a.currentDest == null) continue;
            NearestOutfield(mc.defTeam.Players, a.currentDest)?.markPlayers.Add(a);
        }
    }

    private static void Place(PlayerCalculator p, CVector3 at, CVector3 faceTo, float time, int step)
    {
        Vec3 f = (Vec3.Of(faceTo) - Vec3.Of(at)).Normalized();
        ActionStop.Act(p, Vec3.Of(at), default, f, f, time);
        p.step = step;
        p.CalStatus(FieldConfig.AI_STEP_TIME * p.step);
    }

    private static void PlaceBall(MatchCalculator mc, PlayerCalculator c)
    {
        Vec3 at = Vec3.Of(c.position) + Vec3.Of(c.face) * EntityConfig.CONTROL_DIST;
        mc.ball.AddCommand(new Command(FieldConfig.AI_STEP_TIME * mc.calStep, at, default));
        mc.ballPosition = at.ToVector();
    }

    private static PlayerCalculator Carrier(MatchCalculator mc) => mc.atkTeam.currentBaller
        ?? throw new InvalidOperationException($"the attacking side of round {mc.RoundIndex} has no ball carrier to place");

    /// <summary>Places both sides at their destinations for the first stance of a round, the carrier facing the goal.</summary>
    public static void InitPosition(MatchCalculator mc, Stance stance)
    {
        PlayerCalculator c = Carrier(mc);
        float t = mc.TimeLine;
        c.lastDefender = FindMainDefender(mc);
        CVector3 dest = c.currentDest
            ?? throw new InvalidOperationException($"the ball carrier of round {mc.RoundIndex} has no place in the stance");
        Place(c, dest, mc.atkTeam.atkGoalPosition, t, mc.calStep);
        PlaceBall(mc, c);
        PlaceOthers(mc, c, t, mc.calStep);
    }

    // Everybody else with a destination stops there facing the carrier; the defender nearest him becomes the main one.
    private static void PlaceOthers(MatchCalculator mc, PlayerCalculator c, float t, int step)
    {
        foreach (PlayerCalculator p in mc.atkTeam.Players)
        {
            if (p == c || p.currentDest == null) continue;
            Place(p, p.currentDest, c.position, t, step);
        }
        float best = float.MaxValue;
        foreach (PlayerCalculator p in mc.defTeam.Players)
        {
            if (p.currentDest == null) continue;
            Place(p, p.currentDest, c.position, t, step);
            float d = (Vec3.Of(c.position) - Vec3.Of(p.currentDest)).Mag();
            if (d < best)
            {
                best = d;
                mc.defTeam.mainDefender = p;
            }
        }
    }

    /// <summary>Places both sides for a centre kick-off, the taker on the spot facing his own goal.</summary>
    public static void InitMiddlePosition(MatchCalculator mc, Stance stance)
    {
        var m = new CVector3(FieldConfig.FIELD_X / 2f, FieldConfig.FIELD_Y / 2f, 0f);
        PlayerCalculator c = Carrier(mc);
        float t = mc.TimeLine;
        c.lastDefender = FindMainDefender(mc);
        Place(c, m, mc.atkTeam.defGoalPosition, t, mc.calStep);
        PlaceBall(mc, c);
        c.step += FieldConfig.START_STEP;
        c.CalStatus(FieldConfig.AI_STEP_TIME * c.step);
        PlaceOthers(mc, c, t, mc.calStep + FieldConfig.START_STEP);
    }

    /// <summary>Runs one stage: the clock advances step by step; the carrier's goal turn comes first, then every
    /// second attacker and defender (by the step's parity) whose last action has run out.</summary>
    public void Transition(MatchCalculator mc, Stance stance, TransitionMessage tm)
    {
        if (mc.atkTeam.currentBaller != null) mc.atkTeam.currentBaller.defender = FindMainDefender(mc);
        int steps = 0;
        while (true)
        {
            if (++steps > MaxStageSteps)
                throw new InvalidOperationException(
                    $"round {mc.RoundIndex}: a stage did not finish within {MaxStageSteps} steps");
            mc.calStep += 1;
            mc.UpDateBallPosition();
            PlayerCalculator? c = mc.atkTeam.currentBaller;
            if (c != null && c.step <= mc.calStep && tm.currentGoal != null)
            {
                if (c.step < mc.calStep)
                {
                    mc.calStep = c.step;
                    mc.UpDateBallPosition();
                }
                c.FinishBallerGoal(mc, tm);
            }
            int p = mc.CalStep;
            List<PlayerCalculator> atk = mc.atkTeam.Players;
            PlayerCalculator? carrier = mc.atkTeam.currentBaller;
            for (int i = p; i < atk.Count; i += 2)
            {
                PlayerCalculator a = atk[i];
                if (a.step >= mc.calStep) continue;
                if (IsOutfield(a) || a == carrier) a.DoAttckAction(mc);
                else a.AtkKeeper(mc);
            }
            List<PlayerCalculator> def = mc.defTeam.Players;
            for (int i = p; i < def.Count; i += 2)
            {
                PlayerCalculator d = def[i];
                if (d.step >= mc.calStep) continue;
                if (IsOutfield(d)) d.DoDefendAction(mc);
                else d.DefKeeper(mc);
            }
            PlayerCalculator? now = mc.atkTeam.currentBaller;
            if (tm.currentGoal == null && (now == null || mc.calStep >= now.step)) break;
        }
    }

    /// <summary>Advances the clocks of a side's outfield players that lag the calculation clock.</summary>
    public void TeamMoveToDest(TeamCalculator team, bool toCurrentDest)
    {
        foreach (PlayerCalculator p in team.Players)
        {
            if (!IsOutfield(p) || p.step >= team.match!.calStep || p.currentDest == null) continue;
            double r = Match.random.NextDouble();
            p.step += (int)(4 * r) + (toCurrentDest ? 2 : 0);
            p.CalStatus(FieldConfig.AI_STEP_TIME * p.step);
        }
    }
}
