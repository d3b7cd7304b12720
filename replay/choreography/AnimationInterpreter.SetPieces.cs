namespace Pelko;

/// <summary>Corners, free kicks and the penalty shoot-out, scripted directly on the round calculator.</summary>
public static partial class AnimationInterpreter
{
    // From standing, 5 steps at full acceleration plus the ball's control distance.
    private static readonly float RunUp = EntityConfig.CONTROL_DIST
        + 0.5f * EntityConfig.PLAYER_ACCEL * (5f * FieldConfig.AI_STEP_TIME) * (5f * FieldConfig.AI_STEP_TIME);

    // A draw used as an amount. A draw that picks one of n is kept in double precision: rounded to a float, a draw
    // just below 1 becomes 1 and picks one past the last.
    private static float Draw() => (float)Match.random.NextDouble();

    private static float At(int step) => FieldConfig.AI_STEP_TIME * step;

    private static CVector3 Unit(CVector3 from, CVector3 to) => (to - from).Normalize();

    // Stands the player at a point facing a direction, at the calculation time.
    private static void PlaceAt(MatchCalculator mc, PlayerCalculator p, CVector3 at, CVector3 facing)
    {
        ActionStop.Act(p, at, default, facing, facing, mc.TimeLine);
        p.CalStatus(mc.TimeLine);
    }

    private static void PlaceBall(MatchCalculator mc, CVector3 at)
    {
        mc.ball.AddCommand(new Command(mc.TimeLine, at, default));
        mc.ballPosition = at.Clone();
    }

    // The ball played on to a set piece's next receiver, who takes it at the calculation time; without one the
    // ball stays where it is. The player on the ball afterwards.
    private static PlayerCalculator PassOnTo(MatchCalculator mc, PlayerCalculator from, PlayerCalculator? receiver)
    {
        if (receiver == null) return from;
        receiver.step = mc.calStep;
        receiver.CalStatus(mc.TimeLine);
        PassTo(mc, from, receiver);
        return receiver;
    }

    private static PlayerCalculator Keeper(TeamCalculator team, RoundData rd) => team.GetPlayerByPosId(2)
        ?? throw new InvalidOperationException($"round {rd.roundIndex}: the {team.TeamId} side has no goalkeeper");

    // Kicker, first and second receiver from the key duels; the last duel of the round is the shooter's.
    private static (PlayerCalculator k, PlayerCalculator? r1, PlayerCalculator? r2) SetPieceTakers(MatchCalculator mc, RoundData rd)
    {
        int n = rd.keyPlayers.Count;
        if (n == 0) throw new InvalidOperationException($"round {rd.roundIndex}: a set piece needs at least one key player");
        PlayerCalculator Pop()
        {
            int[] pair = rd.keyPlayers.Pop();
            mc.defTeam.GetPlayerByPosId(pair[1]);
            return mc.atkTeam.GetPlayerByPosId(pair[0])
                ?? throw new InvalidOperationException($"round {rd.roundIndex}: no attacker in slot {pair[0]}");
        }
        if (n == 1) return (Pop(), null, null);
        if (n == 2)
        {
            PlayerCalculator r1 = Pop();
            return (Pop(), r1, null);
        }
        PlayerCalculator second = Pop();
        PlayerCalculator first = Pop();
        return (Pop(), first, second);
    }

    public static void FreeKick(MatchCalculator mc, RoundData rd) => SetPiece(mc, rd, true, false);

    public static void Corner(MatchCalculator mc, RoundData rd, bool left) => SetPiece(mc, rd, false, left);

    private static void SetPiece(MatchCalculator mc, RoundData rd, bool freeKick, bool left)
    {
        var atks = new List<PlayerCalculator>(mc.atkTeam.Players);
        var defs = new List<PlayerCalculator>(mc.defTeam.Players);
        TeamCalculator defending = mc.defTeam;
        PlayerCalculator kd = Keeper(mc.defTeam, rd);
        (PlayerCalculator k, PlayerCalculator? r1, PlayerCalculator? r2) = SetPieceTakers(mc, rd);

        if (freeKick) InitFreeKickBallerPosition(mc, k);
        else InitCornerKickPosition(mc, k, left);
        InitKeeperPos(mc);
        mc.MarkEvent(k.Team!.TeamId, k.PlayerId);

        PlayerCalculator? ak = mc.atkTeam.GetPlayerByPosId(2);
        if (ak != null) atks.Remove(ak);
        atks.Remove(k);
        defs.Remove(kd);
        if (freeKick)
        {
            InitWallPos(mc, kd, kd, defs);
            InitSupportPos(mc, k, atks, r1, r2);
        }
        InitScramblePosition(mc, atks, defs, !freeKick, r1, r2);

        mc.calStep += 15;
        k.step = mc.calStep;
        ActionJogging.Act(k, k.position, k.speed, k.face, k.face, mc.TimeLine);
        k.step += 5;
        mc.calStep = k.step;
        k.CalStatus(At(k.step));
        ActionStop.Act(k, k.position, k.speed, k.face, Unit(k.position, k.Team.atkGoalPosition),
            At(k.step));

        int startStep = mc.calStep;
        PlayerCalculator passer = PassOnTo(mc, k, r1);
        PlayerCalculator shooter = PassOnTo(mc, passer, r2);
        kd.step = mc.calStep;
        kd.CalStatus(At(kd.step));
        Shoot(mc, shooter, kd, null, rd);
        // The receivers and the shooter already have their moves planned from the run-up on; drifting them from
        // there again would put commands before their own.
        if (r1 != null) atks.Remove(r1);
        if (r2 != null) atks.Remove(r2);
        // The crowd drifts towards the goal that was attacked, whoever has the ball after the shot.
        PlayersMovement(mc.calStep, defending, atks, defs, startStep);
    }

    public static void InitFreeKickBallerPosition(MatchCalculator mc, PlayerCalculator baller)
    {
        float a = 25f + 10f * Draw();
        float y = 20f + 35f * Draw();
        bool home = baller.Team!.TeamId == TeamEnum.Home;
        var b = new CVector3(home ? FieldConfig.FIELD_X - a : a, y, 0f);
        PlaceBall(mc, b);
        var u = new CVector3(home ? -1f : 1f, 0f, 0f);
        u = u.Rotate((90f * Draw() - 45f) * MathF.PI / 180f);
        PlaceAt(mc, baller, b + u * RunUp, -u);
    }

    public static void InitCornerKickPosition(MatchCalculator mc, PlayerCalculator baller, bool left)
    {
        bool home = baller.Team!.TeamId == TeamEnum.Home;
        CVector3 b = home
            ? new CVector3(FieldConfig.FIELD_X, left ? 0f : FieldConfig.FIELD_Y, 0f)
            : new CVector3(0f, left ? FieldConfig.FIELD_Y : 0f, 0f);
        PlaceBall(mc, b);
        var u = new CVector3(0f, b.Y > 0f ? 1f : -1f, 0f);
        u = u.RotateByDegree(90f * Draw() - 45f);
        PlaceAt(mc, baller, b + u * RunUp, -u);
    }

    /// <summary>Both goalkeepers, facing the ball: the attacking one some metres off his line, the other on his.</summary>
    public static void InitKeeperPos(MatchCalculator mc)
    {
        float r = Draw();
        PlayerCalculator? ak = mc.atkTeam.GetPlayerByPosId(2);
        PlayerCalculator? dk = mc.defTeam.GetPlayerByPosId(2);
        float off = 5f + 3f * r;
        var atkPoint = new CVector3(mc.atkTeam.TeamId == TeamEnum.Home ? off : FieldConfig.FIELD_X - off, 37.5f, 0f);
        var defPoint = new CVector3(mc.defTeam.TeamId == TeamEnum.Home ? 1f : 109f, 37.5f, 0f);
        if (ak != null) PlaceAt(mc, ak, atkPoint, Unit(atkPoint, mc.ballPosition));
        if (dk != null) PlaceAt(mc, dk, defPoint, Unit(defPoint, mc.ballPosition));
    }

    /// <summary>The wall: three or four defenders shoulder to shoulder across the line from the ball to the keeper, the
    /// ten yards (9.15 m) from the ball the laws ask, facing it.</summary>
    public static List<PlayerCalculator> InitWallPos(MatchCalculator mc, PlayerCalculator baller, PlayerCalculator keeper,
        List<PlayerCalculator> defs)
    {
        CVector3 toGoal = Unit(mc.ballPosition, keeper.position);
        CVector3 w = mc.ballPosition + toGoal * WallDistance;
        var across = new CVector3(-toGoal.Y, toGoal.X, 0f);
        int count = Draw() > 0.5f ? 3 : 4;
        var wall = new List<PlayerCalculator>();
        for (int j = 0; j < count; j++)
        {
            double r = Match.random.NextDouble();
            if (defs.Count == 0)
                throw new InvalidOperationException($"round {mc.RoundIndex}: too few defenders for a free-kick wall");
            PlayerCalculator d = defs[(int)(r * defs.Count)];
            defs.Remove(d);
            CVector3 at = w + across * ((j - (count - 1) / 2f) * SetPieceCrowd.Apart);
            PlaceAt(mc, d, at, Unit(at, mc.ballPosition));
            wall.Add(d);
        }
        return wall;
    }

    /// <summary>The distance of a free kick's wall from the ball.</summary>
    public const float WallDistance = 9.15f;

    /// <summary>Two or three team-mates by the ball: one on each side of the kicker's run, a third behind for a lay-off;
    /// a receiver among them stands where his pass is planned from (about 4 m from the kicker).</summary>
    public static List<PlayerCalculator> InitSupportPos(MatchCalculator mc, PlayerCalculator baller, List<PlayerCalculator> atks,
        PlayerCalculator? keepA = null, PlayerCalculator? keepB = null)
    {
        int count = Draw() > 0.5f ? 3 : 2;
        var supporters = new List<PlayerCalculator>();
        CVector3 ball = mc.ballPosition;
        CVector3 run = Unit(baller.position, ball);
        var side = new CVector3(-run.Y, run.X, 0f);
        for (int i = 0; i < count; i++)
        {
            float r1 = Draw(), r2 = Draw();
            double r3 = Match.random.NextDouble();
            if (atks.Count == 0)
                throw new InvalidOperationException($"round {mc.RoundIndex}: too few attackers to support a free kick");
            PlayerCalculator s = atks[(int)(r3 * atks.Count)];
            atks.Remove(s);
            CVector3 p;
            if (s == keepA || s == keepB)
            {
                CVector3 u = new CVector3(1f, 0f, 0f).RotateByDegree(360f * r1);
                p = baller.position + u * 4f;
                p.X = baller.position.X + 2f * r2 - 1f;
            }
            else
            {
                (float back, float wide) = i switch { 0 => (1.2f, 2.3f), 1 => (1.2f, -2.3f), _ => (6.5f, 2f) };
                p = ball - run * (back + 0.6f * (r2 - 0.5f)) + side * (wide + 0.6f * (r1 - 0.5f));
            }
            p = new CVector3(Math.Clamp(p.X, 0.5f, FieldConfig.FIELD_X - 0.5f), Math.Clamp(p.Y, 0.5f, FieldConfig.FIELD_Y - 0.5f), 0f);
            PlaceAt(mc, s, p, Unit(p, s.Team!.atkGoalPosition));
            supporters.Add(s);
        }
        return supporters;
    }

    /// <summary>The crowd in and around the box, placed as footballers stand at a corner or a free kick
    /// (<see cref="SetPieceCrowd"/>); the receivers of the set piece's passes stand where their passes are planned from,
    /// in pairs 10 to 12 m from the goal attacked, 2 m apart from y = 30 upwards.</summary>
    public static void InitScramblePosition(MatchCalculator mc, List<PlayerCalculator> atks, List<PlayerCalculator> defs,
        bool corner = true, PlayerCalculator? keepA = null, PlayerCalculator? keepB = null)
    {
        List<PlayerCalculator> lead = atks.Count > defs.Count ? atks : defs;
        List<PlayerCalculator> other = lead == atks ? defs : atks;
        bool home = mc.atkTeam.TeamId == TeamEnum.Home;
        // Two draws for each place of the leading list and two for its partner, in that order, as the pairs have
        // always drawn them: they plan the receivers' places and give everyone a small offset.
        var planned = new Dictionary<PlayerCalculator, CVector3>();
        var jitter = new Dictionary<PlayerCalculator, (float X, float Y)>();
        for (int i = 0; i < lead.Count; i++)
        {
            Plan(lead[i], i);
            if (i < other.Count) Plan(other[i], i);
        }
        void Plan(PlayerCalculator p, int i)
        {
            var (at, rx, ry) = ScramblePoint(i, home);
            planned[p] = at;
            jitter[p] = (0.6f * (rx - 0.5f), 0.6f * (ry - 0.5f));
        }

        var kept = new List<(PlayerCalculator Player, CVector3 At)>();
        foreach (PlayerCalculator? r in new[] { keepA, keepB })
            if (r != null && atks.Contains(r) && !kept.Exists(k => k.Player == r)) kept.Add((r, planned[r]));
        CVector3 goal = mc.defTeam.defGoalPosition;
        var crowdAtk = atks.Where(a => !kept.Exists(k => k.Player == a)).OrderBy(a => GoalDistance(a, goal)).ThenBy(a => a.PlayerId, StringComparer.Ordinal).ToList();
        var crowdDef = defs.OrderBy(d => GoalDistance(d, goal)).ThenBy(d => d.PlayerId, StringComparer.Ordinal).ToList();
        var standing = new List<(bool Attacker, CVector3 At)>();
        foreach (PlayerCalculator p in mc.atkTeam.Players)
            if (!atks.Contains(p)) standing.Add((true, p.position.Clone()));
        foreach (PlayerCalculator p in mc.defTeam.Players)
            if (!defs.Contains(p)) standing.Add((false, p.position.Clone()));

        foreach (var (p, at) in kept) PlaceAt(mc, p, at, Unit(at, mc.ballPosition));
        foreach (var (p, at) in SetPieceCrowd.Places(mc.ballPosition, home, corner, crowdAtk, crowdDef, jitter, kept, standing))
            PlaceAt(mc, p, at, Unit(at, mc.ballPosition));
    }

    private static float GoalDistance(PlayerCalculator p, CVector3 goal) => (Vec3.Of(p.position) - Vec3.Of(goal)).Mag();

    private static (CVector3 At, float Rx, float Ry) ScramblePoint(int i, bool home)
    {
        float rx = Draw();
        float x = 10f + 2f * rx;
        if (home) x = FieldConfig.FIELD_X - x;
        float ry = Draw();
        float y = 2f * i + 30f + (2f * ry - 1f);
        return (new CVector3(x, y, 0f), rx, ry);
    }

    /// <summary>One set-piece pass: the receiver moves towards goal while the ball flies to where he will be.</summary>
    public static void PassTo(MatchCalculator mc, PlayerCalculator baller, PlayerCalculator recver)
    {
        PlayerCalculator b = baller, r = recver;
        float d = (Vec3.Of(b.position) - Vec3.Of(r.position)).Mag();
        int n = d < 15f ? 4 : 7;
        Vec3 from = Vec3.Of(r.position);
        Vec3 t = from + (Vec3.Of(r.Team!.atkGoalPosition) - from) * 0.5f;
        Vec3 toT = (t - from).Normalized();
        if ((t - from).Mag() < 7f)
            ActionWalk.Act(r, r.position, r.speed, r.face, toT, At(r.step));
        else
            ActionJogging.Act(r, r.position, r.speed, r.face, toT, At(r.step));
        r.step += n;
        r.CalStatus(At(r.step));

        CVector3 q = r.position.Clone();
        if (d >= 15f) q.Z = 1.5f * Draw() + 0.1f;
        CVector3 v = Ground.CalculateSpeed(mc.ballPosition, q, FieldConfig.AI_STEP_TIME * n);
        float time = At(b.step);
        mc.Pass(b.Team!.TeamId, b.PlayerId, r.PlayerId, time, PassType.ShortPass);
        var command = new Command(time, mc.ballPosition, v);
        if (mc.ballPosition.Z < 1f)
        {
            float start = time - EntityConfig.PASS_TIME;
            mc.PassActionEvent(start, b.PlayerId, b.Team.TeamId, PassTypeEnum.ShortPass, command.position.ToVector(),
                v.Clone(), time + 3f * FieldConfig.AI_STEP_TIME - start, b.position.Clone(), b.face.Clone(), b.speed.Clone());
        }
        mc.ball.AddCommand(command);
        mc.calStep = r.step;
        mc.ballPosition = q.Clone();
    }

    /// <summary>The set piece's shot; its result follows the round's outcome, anything but a goal or a save flies wide.</summary>
    public static void Shoot(MatchCalculator mc, PlayerCalculator baller, PlayerCalculator keeper, PlayerCalculator? defender, RoundData rd)
    {
        ShootResult result = rd.finishedType switch
        {
            FinishedType.Goal => ShootResult.Goal,
            FinishedType.Saved => ShootResult.Saved,
            _ => ShootResult.ShootAside,
        };
        baller.Shoot(mc, keeper, result, "");
        mc.calStep = baller.step;
    }

    /// <summary>The players left in the area drift towards the goal under attack until <paramref name="endStep"/>.</summary>
    public static void PlayersMovement(int endStep, TeamCalculator def, List<PlayerCalculator>? atks, List<PlayerCalculator>? defs,
        int startStep)
    {
        foreach (List<PlayerCalculator>? group in new[] { atks, defs })
        {
            if (group == null) continue;
            foreach (PlayerCalculator p in group)
            {
                p.step = startStep;
                p.CalStatus(At(startStep));
                Vec3 at = Vec3.Of(p.position);
                Vec3 t = at + (Vec3.Of(def.defGoalPosition) - at) * 0.5f;
                while (p.step < endStep)
                {
                    Vec3 toT = (t - Vec3.Of(p.position)).Normalized();
                    if (Draw() > 0.7f)
                        ActionStop.Act(p, p.position, p.speed, p.face, toT, At(p.step));
                    else
                        ActionWalk.Act(p, p.position, p.speed, p.face, toT, At(p.step));
                    p.step = Math.Min(p.step + 2, endStep);
                    p.CalStatus(At(p.step));
                }
            }
        }
    }

    /// <summary>The shoot-out: per kick the players are placed, the shooter runs up and shoots, the keeper dives.</summary>
    public static void Penalty(MatchCalculator mc, RoundData rd)
    {
        if (rd.penalty == null) return;
        int k = 0;
        for (int j = 1; j <= rd.penalty.Count; j++)
        {
            int[] data = rd.penalty[j - 1];
            mc.calStep += 1;
            mc.InitPenaltyPosition(data);
            mc.DisplayModels((TeamEnum)data[0]);
            if (j % 2 == 1)
            {
                k = j / 2 + 1;
                mc.PenaltyRoundStart(k);
            }
            mc.calStep += 25;
            PlayerCalculator s = mc.atkTeam.currentBaller
                ?? throw new InvalidOperationException($"round {rd.roundIndex}: no shooter in slot {data[1]} for kick {j}");
            ActionJogging.Act(s, s.position, default, s.face, s.face, mc.TimeLine);
            mc.calStep += 5;
            float t = mc.TimeLine;
            s.CalStatus(At(mc.calStep));
            ActionStop.Act(s, s.position, s.speed, s.face, new CVector3(-1f, 0f, 0f), t);
            mc.ShootActionEvent(t - EntityConfig.SHOOT_TIME, s.PlayerId, s.Team!.TeamId, mc.ballPosition.Clone(),
                s.face.Clone(), (5f * FieldConfig.AI_STEP_TIME + EntityConfig.SHOOT_TIME) / FieldConfig.TIME_SCALE,
                s.position.Clone(), s.face.Clone(), s.speed.Clone());
            PenaltyGoal(mc, data, k);
            mc.HideModels();
            mc.calStep += 1;
        }
    }

    /// <summary>One shoot-out kick after the run-up: the keeper dives, the ball goes in or off him.</summary>
    public static void PenaltyGoal(MatchCalculator mc, int[] data, int roundIndex)
    {
        PlayerCalculator s = mc.atkTeam.currentBaller!;
        PlayerCalculator kd = mc.defTeam.GetPlayerByPosId(2)
            ?? throw new InvalidOperationException($"round {mc.RoundIndex}: the {mc.defTeam.TeamId} side has no goalkeeper");
        kd.step = mc.calStep;
        float t0 = mc.TimeLine;
        kd.CalStatus(t0);
        float r1 = Draw();
        if (r1 > 0.5f)
            ActionSidewaysRunLeft.Act(kd, kd.position, kd.speed, kd.face, kd.face, At(kd.step));
        else
            ActionSidewaysRunRight.Act(kd, kd.position, kd.speed, kd.face, kd.face, At(kd.step));
        kd.step += 3;
        kd.CalStatus(At(kd.step));

        if (data[2] == 1)
        {
            float half = FieldConfig.GOAL_LENGTH / 2f;
            var middle = new CVector3(0f, 37.5f, 0f);
            var p1 = new CVector3(0f, 37.5f - half, 0f);
            var p2 = new CVector3(0f, 37.5f + half, 0f);
            var aim = new CVector3(0f, p1.Y + 1f + (FieldConfig.GOAL_LENGTH - 2f) * Draw(), 0f);
            CVector3 e = PlayerCalculator.ShotEndPoint(s.position, aim, middle, p1, p2, false);
            e.Z = FieldConfig.GOAL_HEIGHT * Draw();
            CVector3 v = Ground.CalculateSpeed(mc.ballPosition, e, 3f * FieldConfig.AI_STEP_TIME);
            mc.ball.AddCommand(new Command(mc.TimeLine, mc.ballPosition, v));
            mc.ball.AddCommand(new Command(At(mc.calStep + 3), e, v * -0.08f));
            mc.calStep += 3;
            mc.SnapActionEvent(t0, kd.PlayerId, kd.Team!.TeamId, kd.position.Clone());
            mc.PenaltyGoal(s.Team!.TeamId, s.PlayerId, kd.PlayerId, roundIndex);
        }
        else
        {
            CVector3 e = kd.position.Clone();
            e.Z = 1.5f * Draw();
            CVector3 v = Ground.CalculateSpeed(mc.ballPosition, e, FieldConfig.AI_STEP_TIME * (kd.step - mc.calStep));
            mc.SaveActionEvent(t0, kd.PlayerId, kd.Team!.TeamId, e.Clone(), v.Clone());
            mc.ball.AddCommand(new Command(mc.TimeLine, mc.ballPosition, v));
            float r3 = Draw();
            CVector3 off = (kd.speed * 1.1f).RotateByDegree(r1 > 0.5f ? 40f * r3 : -40f * r3);
            mc.ball.AddCommand(new Command(At(kd.step), e, off));
            mc.calStep = kd.step;
            mc.PenaltyFailed(s.Team!.TeamId, s.PlayerId, kd.PlayerId, roundIndex);
        }
        mc.UpdatePenaltyScore();
        ActionStop.Act(kd, kd.position, kd.speed, kd.face, kd.face, At(kd.step));
        mc.calStep += 20;
    }
}
