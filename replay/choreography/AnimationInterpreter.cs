/*
 * Scripts a round backwards. For open play, skills of moment 0 are fired at once, then LastStage,
 * AttkStage and PushStage append to one shared list, latest moment first, each handing its ball
 * carrier on to the stage that plays before it. The list is then reversed and handed to the
 * renderer. The stages must run in that order because they pop the key duels off the round's own
 * stack, which ends up empty, so the same round data cannot be staged again unless it is refilled.
 * Corners, free kicks and penalties leave before any of this happens.
 */
namespace Pelko;

/// <summary>Turns one played round into a script for the round calculator: open play as a sequence of stances with
/// the carrier's goals, set pieces and the shoot-out scripted directly.</summary>
public static partial class AnimationInterpreter
{
    /// <summary>Choreographs one round; the calculator has started its timelines and placed any kick-off.</summary>
    public static void Interpreter(StanceCollection sc, MatchCalculator mc, RoundData roundData)
    {
        RoundData rd = roundData;
        switch (rd.roundType)
        {
            case RoundType.LeftCorner: Corner(mc, rd, true); return;
            case RoundType.FreeKick: FreeKick(mc, rd); return;
            case RoundType.Penalty: Penalty(mc, rd); return;
            case RoundType.RightCorner: Corner(mc, rd, false); return;
        }

        foreach (SkillData s in rd.skills)
        {
            // Only moment 0 is shown up front; skills of moments 100, 200 and 300 are attached
            // later to the shot, pass and duel goals.
            if (s.ac != 0) continue;
            TeamCalculator? objects = mc.GetTeam((TeamEnum)s.objTeam);
            foreach (int p in s.objects)
            {
                PlayerCalculator? target = objects?.GetPlayerByPosId(p);
                if (target != null) mc.Shine(objects!.TeamId, target.PlayerId, s.objectShine, s.objectColor);
            }
            TeamCalculator? subjects = mc.GetTeam((TeamEnum)s.subTeam);
            PlayerCalculator? owner = subjects?.GetPlayerByPosId(s.subject);
            // The objects above have already shone by now; an owner who cannot be found only drops
            // his own shine and the skill call.
            if (owner == null) continue;
            mc.Shine(subjects!.TeamId, owner.PlayerId, s.subjectShine, s.subjectColor);
            mc.Skill(subjects.TeamId, s.sid, owner.PlayerId);
        }

        double r = Match.random.NextDouble();
        // Must be read before LastStage, which starts popping the stack; PushStage needs the full
        // count.
        int n = rd.keyPlayers.Count;
        var list = new List<StanceMessage>();
        PlayerCalculator c = LastStage(list, mc, sc, rd);
        PlayerCalculator f = AttkStage(list, mc, sc, rd, c);
        // More key duels mean a shorter build-up. With n = 2 and r = 0.5 the count is 1 + 5 - 2 =
        // 4, which gives five messages; with n = 0 it is 5 to 7, giving six to eight.
        PushStage((int)(3 * r) + 5 - n, rd, f, sc, mc, list);

        var array = new StanceMessage[list.Count];
        for (int i = 0; i < list.Count; i++) array[i] = list[list.Count - 1 - i];
        mc.ar.RenderStances(mc, array);
    }

    /// <summary>
    /// A null stance passes through here unnoticed; RenderStances throws once it reaches that
    /// message.
    /// </summary>
    private static StanceMessage Message(Stance? stance, BallerGoalType type, PlayerCalculator? relevant)
    {
        var goal = new BallerGoal { goalType = type, relevantPlayer = relevant };
        return new StanceMessage(stance, new TransitionMessage { currentGoal = goal });
    }

    private static PlayerCalculator? SkillOwner(MatchCalculator mc, SkillData s) =>
        mc.GetTeam((TeamEnum)s.subTeam)?.GetPlayerByPosId(s.subject);

    // Skills of one moment whose owner is the given player, in the round's order.
    private static void AddSkills(MatchCalculator mc, RoundData rd, int ac, PlayerCalculator? player, List<SkillData> into)
    {
        // Without this check a null player would equal the null owner of a skill whose slot is
        // empty, and would collect that skill.
        if (player == null) return;
        foreach (SkillData s in rd.skills)
        {
            if (s.ac == ac && SkillOwner(mc, s) == player) into.Add(s);
        }
    }

    // The duel skills of an attacker go to his list; those of his opponent to the defending list.
    private static void AddDuelSkills(MatchCalculator mc, RoundData rd, PlayerCalculator a, PlayerCalculator? d, BallerGoal goal)
    {
        foreach (SkillData s in rd.skills)
        {
            if (s.ac != 300) continue;
            PlayerCalculator? owner = SkillOwner(mc, s);
            // An unresolved owner must be skipped before the comparisons, since d may be null too
            // and the skill would land in the defending list.
            if (owner == null) continue;
            if (owner == a) goal.atkSkillList.Add(s);
            else if (owner == d) goal.defSkillList.Add(s);
        }
    }

    private static VersusData? Duel(MatchCalculator mc, RoundData rd, PlayerCalculator a, PlayerCalculator? d)
    {
        // Guards against null matching null: a record whose defender cannot be resolved would
        // otherwise count as this duel. Below, the first record with this attacker and this
        // defender wins; one with the roles swapped does not match.
        if (d == null) return null;
        foreach (VersusData v in rd.versusDatas)
        {
            if (mc.GetTeam((TeamEnum)v.atkTeam)?.GetPlayerByPosId(v.atkPos) == a
                && mc.GetTeam((TeamEnum)v.defTeam)?.GetPlayerByPosId(v.defPos) == d)
                return v;
        }
        return null;
    }

    /// <summary>
    /// Needs a player with a grid, so FrontRunner tests for null first. A higher value is further
    /// forward.
    /// </summary>
    private static int Line(PlayerCalculator p) => p.Grid!.Pos[0];

    /// <summary>
    /// GetStance singles out the values 0 and 4; any other value takes the middle stance of the
    /// band.
    /// </summary>
    private static int Slot(PlayerCalculator p) => p.Grid!.Pos[1];

    private static Stance? ShotStance(StanceCollection sc) => sc.GetStance(18, 121);

    /// <summary>The final stage of the round (appended last moment first); returns its ball carrier.</summary>
    public static PlayerCalculator LastStage(List<StanceMessage> list, MatchCalculator mc, StanceCollection sc, RoundData rd)
    {
        // Nothing is appended in this case, so the list holds only what PushStage adds, leading to
        // the carrier returned here.
        if (rd.keyPlayers.Count == 0)
        {
            // A round without key duels shows only its build-up, ending with the carrier on the ball.
            return mc.atkTeam.currentBaller ?? FrontRunner(mc.atkTeam)
                ?? throw new InvalidOperationException($"round {rd.roundIndex}: the attacking side has no outfield player");
        }
        // Each pair holds the attacker's slot, then the defender's. The top of the stack is the
        // duel played last. A missing attacker is an error, while a missing defender only leaves
        // out the duel.
        int[] pair = rd.keyPlayers.Pop();
        PlayerCalculator c = mc.atkTeam.GetPlayerByPosId(pair[0])
            ?? throw new InvalidOperationException($"round {rd.roundIndex}: no attacker in slot {pair[0]}");
        PlayerCalculator? d = mc.defTeam.GetPlayerByPosId(pair[1]);
        // Slot 2 is the goalkeeper; the renderer likewise treats it as not outfield.
        PlayerCalculator? keeper = mc.defTeam.GetPlayerByPosId(2);

        switch (rd.finishedType)
        {
            case FinishedType.Rescue:
                list.Add(DuelMessage(mc, rd, ShotStance(sc), BallerGoalType.Stealed, c, d, true));
                break;
            case FinishedType.Goal:
            {
                // With the final pair popped, the top is the pair before it, whose attacker passes
                // to the scorer. It is only peeked at, because AttkStage still has to pop it to
                // script that pass.
                PlayerCalculator? assist = rd.hasAssit && rd.keyPlayers.Count > 0
                    ? mc.atkTeam.GetPlayerByPosId(rd.keyPlayers.Peek()[0])
                    : null;
                StanceMessage shot = Message(ShotStance(sc), BallerGoalType.Goal, assist);
                AddShotSkills(mc, rd, c, keeper, shot.tm.currentGoal!);
                shot.tm.currentGoal!.versusData = keeper == null ? null : Duel(mc, rd, c, keeper);
                shot.tm.last = true;
                list.Add(shot);
                // Appended after the shot, so it plays before it. The break carries duel skills
                // but no duel record here; the record looked up for a goal is the one against the
                // keeper.
                if (d != null) list.Add(DuelMessage(mc, rd, GetStance(2, Slot(c), sc), BallerGoalType.Break, c, d, false));
                break;
            }
            case FinishedType.Saved:
            {
                StanceMessage shot = Message(ShotStance(sc), BallerGoalType.Saved, null);
                AddShotSkills(mc, rd, c, keeper, shot.tm.currentGoal!);
                // The keeper's duel record takes precedence; only when there is none does the
                // break before the shot carry the record against the defender.
                VersusData? keeperDuel = keeper == null ? null : Duel(mc, rd, c, keeper);
                shot.tm.currentGoal!.versusData = keeperDuel;
                list.Add(shot);
                if (d != null)
                    list.Add(DuelMessage(mc, rd, GetStance(2, Slot(c), sc), BallerGoalType.Break, c, d, keeperDuel == null));
                break;
            }
            case FinishedType.ShootAside:
            {
                StanceMessage shot = Message(ShotStance(sc), BallerGoalType.ShootAside, null);
                AddShotSkills(mc, rd, c, keeper, shot.tm.currentGoal!);
                list.Add(shot);
                // No keeper duel is looked up for a shot aside, so the break carries the record
                // against the defender.
                if (d != null) list.Add(DuelMessage(mc, rd, GetStance(2, Slot(c), sc), BallerGoalType.Break, c, d, true));
                break;
            }
            default:
            {
                int line = Line(c);
                int band = line == 5 ? 2 : line > 2 ? 1 : 0;
                list.Add(DuelMessage(mc, rd, GetStance(band, Slot(c), sc), BallerGoalType.Stealed, c, d, true));
                break;
            }
        }
        return c;
    }

    private static StanceMessage DuelMessage(MatchCalculator mc, RoundData rd, Stance? stance, BallerGoalType type,
        PlayerCalculator a, PlayerCalculator? d, bool withDuel)
    {
        StanceMessage message = Message(stance, type, d);
        BallerGoal goal = message.tm.currentGoal!;
        // Skills are attached even when withDuel is false; the flag governs only the duel record.
        AddDuelSkills(mc, rd, a, d, goal);
        if (withDuel) goal.versusData = Duel(mc, rd, a, d);
        return message;
    }

    // The shooter's shot skills and the keeper's duel skills.
    private static void AddShotSkills(MatchCalculator mc, RoundData rd, PlayerCalculator c, PlayerCalculator? keeper, BallerGoal goal)
    {
        AddSkills(mc, rd, 100, c, goal.atkSkillList);
        AddSkills(mc, rd, 300, keeper, goal.defSkillList);
    }

    // The most advanced outfield player of a side, first in its list among equals.
    private static PlayerCalculator? FrontRunner(TeamCalculator team)
    {
        PlayerCalculator? best = null;
        foreach (PlayerCalculator p in team.Players)
        {
            if (p.Grid == null || p.Grid.PosId == 2 || p.cantMove) continue;
            // The strict comparison keeps the earlier player when two share a line.
            if (best == null || Line(p) > Line(best)) best = p;
        }
        return best;
    }

    /// <summary>The key duels before the final stage: each earlier key attacker gets past his opponent and passes
    /// on; returns the first key attacker.</summary>
    public static PlayerCalculator AttkStage(List<StanceMessage> list, MatchCalculator mc, StanceCollection sc, RoundData rd,
        PlayerCalculator nextBaller)
    {
        // Marks the first turn of the loop, which scripts the latest pass, the one to the final
        // carrier. With pairs A, B, C on the stack and C already popped, the turns append B's pass
        // to C, B's break, A's pass to B and A's break; reversed, A beats his man first. A is
        // returned.
        bool first = true;
        while (rd.keyPlayers.Count > 0)
        {
            int[] pair = rd.keyPlayers.Pop();
            PlayerCalculator a = mc.atkTeam.GetPlayerByPosId(pair[0])
                ?? throw new InvalidOperationException($"round {rd.roundIndex}: no attacker in slot {pair[0]}");
            PlayerCalculator? d = mc.defTeam.GetPlayerByPosId(pair[1]);

            Stance? passStance;
            if (first && rd.finishedType != FinishedType.Stealed) passStance = ShotStance(sc);
            else
            {
                int line = Line(nextBaller);
                passStance = GetStance(line > 3 ? 2 : line == 3 ? 1 : 0, Slot(nextBaller), sc);
            }
            StanceMessage pass = Message(passStance, BallerGoalType.Pass, nextBaller);
            AddSkills(mc, rd, 200, a, pass.tm.currentGoal!.atkSkillList);
            list.Add(pass);

            // Appended after the pass so that it plays before it: he gets past his man, then
            // releases the ball. Without an opponent only the pass remains.
            if (d != null)
                list.Add(DuelMessage(mc, rd, GetStance(Line(a) > 2 ? 1 : 0, Slot(a), sc), BallerGoalType.Break, a, d, true));
            first = false;
            // The next pair popped is the earlier one, so its attacker must pass to this player.
            nextBaller = a;
        }
        return nextBaller;
    }

    /// <summary>The build-up: <paramref name="playerCount"/> + 1 passes between neighbours that end at <paramref name="baller"/>.</summary>
    public static void PushStage(int playerCount, RoundData rd, PlayerCalculator baller, StanceCollection sc,
        MatchCalculator mc, List<StanceMessage> list)
    {
        PlayerCalculator b = baller;
        Stance? s = GetStance(0, Slot(b), sc);
        // A count of zero still adds one message; a negative one adds none and leaves
        // currentBaller untouched.
        for (int i = 0; i <= playerCount; i++)
        {
            // The first turn targets the given carrier, and each later turn targets the neighbour
            // drawn before it, so in play the ball travels towards the carrier.
            list.Add(Message(s, BallerGoalType.Pass, b));
            List<PlayerCalculator> around = mc.atkTeam.GetANeibPlayer(b);
            double r = Match.random.NextDouble();
            // The draw is below 1, so the index stays in range: 0.99 with three neighbours gives
            // 2. With no neighbours b stays the same and is the target again.
            if (around.Count > 0) b = around[(int)(r * around.Count)];
            // The last neighbour drawn starts the round on the ball, and the renderer places him
            // as carrier. After a centre kick-off the carrier is already set and must not be
            // replaced.
            if (i == playerCount && !mc.atkTeam.middleKickOff) mc.atkTeam.currentBaller = b;
            s = GetStance(0, Line(b), sc);
        }
    }

    /// <summary>The stage stance of a band (0 back, 1 middle, 2 front) and a slot value.</summary>
    public static Stance? GetStance(int type, int line, StanceCollection sc) => type switch
    {
        0 => line == 0 ? sc.GetStance(2, 3) : line == 4 ? sc.GetStance(22, 9) : sc.GetStance(12, 20),
        1 => line == 0 ? sc.GetStance(3, 4) : line == 4 ? sc.GetStance(13, 22) : sc.GetStance(23, 10),
        2 => line == 0 ? sc.GetStance(3, 4) : line == 4 ? sc.GetStance(14, 24) : sc.GetStance(25, 12),
        _ => null,
    };
}
