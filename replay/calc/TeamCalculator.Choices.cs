namespace Pelko;

// Key players by slot, supporters and receivers, the receiving point and its pass-lane test, taking players off,
// and the kick-off set-ups with the kick-off pass.
public partial class TeamCalculator
{
    private const int GoalkeeperSlot = 2;

    private static int PosIdOf(PlayerCalculator p) => p.Grid?.PosId ?? -1;

    private bool IsHome => teamId == TeamEnum.Home;

    // 1 m towards the opponent's goal.
    private float Forward => IsHome ? 1f : -1f;

    private MatchCalculator Calc => match
        ?? throw new InvalidOperationException($"the {teamId} side has no match calculator");

    private string Round => $"round {match?.RoundIndex}";

    public void InitKeyDefender()
    {
        leftDefender = GetPlayerByPosId(10);
        rightDefender = GetPlayerByPosId(14);
        leftCenterDefender = GetPlayerByPosId(11);
        rightCenterDefender = GetPlayerByPosId(13);
    }

    public void InitKeySurpporter()
    {
        rightSupporter = GetPlayerByPosId(34);
        leftSupporter = GetPlayerByPosId(30);
        lstSupporter = GetPlayerByPosId(51);
        rstSupporter = GetPlayerByPosId(53);
    }

    public PlayerCalculator? GetPlayerByRole(Role role) => GetPlayerByPosId(Utils.RoleToPosId(role));

    public List<PlayerCalculator> GetAPlayersCopy() => new(players);

    /// <summary>The movable players of the given slots, in the slots' order, leaving out <paramref name="exception"/>.</summary>
    public List<PlayerCalculator> GetPlayers(PlayerCalculator? exception, int[] pos)
    {
        var result = new List<PlayerCalculator>();
        foreach (int id in pos)
        {
            PlayerCalculator? p = Occupant(id / 10, id % 10);
            if (p != null && p != exception && !p.cantMove) result.Add(p);
        }
        return result;
    }

    /// <summary>Takes a player off injured: he leaves the pitch and his slot and joins the injured.</summary>
    public void FieldOff(string playerId)
    {
        if (!playersMap.TryGetValue(playerId, out PlayerCalculator? player)) return;
        players.Remove(player);
        LeaveSlot(player);
        injury.Add(player);
    }

    /// <summary>Sends a player off: he leaves his slot and the pitch.</summary>
    public void SendOff(string playerId)
    {
        if (!playersMap.TryGetValue(playerId, out PlayerCalculator? player)) return;
        LeaveSlot(player);
        players.Remove(player);
        player.sendOff = true;
    }

    private static void LeaveSlot(PlayerCalculator player)
    {
        if (player.Grid == null) return;
        player.Grid.SetPlayer(null);
        player.SetGrid(null);
    }

    /// <summary>Whether a point lies in the box where a shot is prepared: the penalty area the side attacks, widened
    /// 15 m towards the halfway line and 10 m to each side (bounds included).</summary>
    public bool IsInShootPrepareArea(float x, float y)
    {
        TacticsGrid box = Calc.tacticsGrids[IsHome ? 22 : 1];
        float minX = IsHome ? box.minX - 15f : box.minX;
        float maxX = IsHome ? box.maxX : box.maxX + 15f;
        return minX <= x && x <= maxX && box.minY - 10f <= y && y <= box.maxY + 10f;
    }

    /// <summary>Sets the player nearest the ball: by slots to the opposing carrier when attacking against one, else by
    /// distance to the ball (the goalkeeper left out); keeps the last answer when nobody qualifies.</summary>
    public void UpdatePlayerClosestToBall(bool atk)
    {
        PlayerCalculator? carrier = atk ? Calc.GetTheOtherTeam(teamId)?.currentBaller : null;
        if (carrier?.Grid != null)
        {
            int bx = carrier.Grid.Pos[0], by = carrier.Grid.Pos[1];
            int best = int.MaxValue;
            foreach (PlayerCalculator p in players)
            {
                if (p.Grid == null) continue;
                int d = Math.Abs(10 - bx - by - p.Grid.Pos[0] - p.Grid.Pos[1]);
                if (d < best)
                {
                    best = d;
                    playerClosestToBall = p;
                }
            }
            return;
        }
        CVector3 ball = Calc.ballPosition;
        float nearest = float.MaxValue;
        foreach (PlayerCalculator p in players)
        {
            if (PosIdOf(p) == GoalkeeperSlot) continue;
            float d = p.position.Distance2(ball);
            if (d < nearest)
            {
                nearest = d;
                playerClosestToBall = p;
            }
        }
    }

    // Where a player stands at a time by his current command; his last state when he has none yet.
    private static CVector3 PositionAt(PlayerCalculator p, float time) =>
        p.HasCommand ? p.PositionAt(time) : p.position.Clone();

    /// <summary>Chooses as the next carrier the supporter with the most open passing lane from the carrier; returns the
    /// lane's score (the smallest angle at which an opponent stands off the lane, at most 5), 0 when there is none.</summary>
    public float GetASurpporter()
    {
        PlayerCalculator? baller = currentBaller;
        if (baller?.Grid == null) return 0f;
        var candidates = new List<PlayerCalculator>();
        for (int line = 1; line <= 5; line++)
        {
            if (line >= 4 && candidates.Count > 3) break;
            // From the third line on, the flanks are left out.
            int from = line >= 3 ? 1 : 0, to = line >= 3 ? 3 : 4;
            for (int slot = from; slot <= to; slot++)
            {
                PlayerCalculator? p = Occupant(line, slot);
                if (p != null && p != baller) candidates.Add(p);
            }
        }

        int kb = baller.Grid.Pos[0] + baller.Grid.Pos[1];
        var shortlist = new List<PlayerCalculator>();
        for (int r = 2; r <= 10; r++)
        {
            int i = 0;
            while (i < candidates.Count)
            {
                PlayerCalculator c = candidates[i];
                if (Math.Abs(kb - KeyOf(c)) <= r)
                {
                    shortlist.Add(c);
                    candidates.RemoveAt(i);
                }
                // The candidate that moved into the freed place waits for the next round.
                i++;
                if (r >= 3 && shortlist.Count > 1) break;
            }
        }

        float t = FieldConfig.AI_STEP_TIME * baller.step;
        var opponents = new List<CVector3>();
        foreach (PlayerCalculator o in Calc.GetTheOtherTeam(teamId)?.players ?? new List<PlayerCalculator>())
        {
            if (PosIdOf(o) != GoalkeeperSlot) opponents.Add(PositionAt(o, t) - baller.position);
        }

        float best = 0f;
        foreach (PlayerCalculator s in shortlist)
        {
            CVector3 v = PositionAt(s, t) - baller.position;
            float m = v.VectorMag();
            CVector3 u = v / m;
            float lane = 5f;
            foreach (CVector3 w in opponents)
            {
                float m2 = w.VectorMag();
                float cos = u * (w / m2);
                if (m2 >= m || (cos <= 0f && m2 > 4f)) continue;
                float angle = m2 < 2f ? 0.05f : MathUtil.Acos(Math.Min(cos, 1f));
                lane = Math.Min(lane, angle);
            }
            if (lane > best)
            {
                best = lane;
                objectBaller = s;
            }
        }
        return best;
    }

    // A flank slot counts one further away.
    private static int KeyOf(PlayerCalculator p)
    {
        int slot = p.Grid!.Pos[1];
        return p.Grid.Pos[0] + slot + (slot == 0 || slot == 4 ? 1 : 0);
    }

    /// <summary>Chooses as the next carrier, with one draw, one of the teammates nearest the carrier by slots.</summary>
    public void GetAClosestSurpporter()
    {
        PlayerCalculator? baller = currentBaller;
        if (baller?.Grid == null) return;
        int kb = baller.Grid.Pos[0] + baller.Grid.Pos[1];
        var closest = new List<PlayerCalculator>();
        int bound = 10;
        foreach (PlayerCalculator p in players)
        {
            if (p == baller || p.Grid == null || p.Grid.PosId == GoalkeeperSlot) continue;
            int d = Math.Abs(p.Grid.Pos[0] + p.Grid.Pos[1] - kb);
            if (d < bound)
            {
                bound = d;
                closest.Clear();
            }
            if (d == bound) closest.Add(p);
        }
        if (closest.Count > 0) objectBaller = closest[Pick(closest.Count)];
    }

    /// <summary>A random outfield teammate of the carrier.</summary>
    /// <exception cref="InvalidOperationException">The side has nobody but the goalkeeper and the carrier.</exception>
    public PlayerCalculator GetARandomSurpporter() =>
        PickUntil(p => PosIdOf(p) != GoalkeeperSlot && p != currentBaller, "a teammate of the carrier besides the goalkeeper");

    /// <summary>A random player of the back lines (lines 1 and 2).</summary>
    /// <exception cref="InvalidOperationException">The side has nobody in its back lines.</exception>
    public PlayerCalculator GetARandomPlayer() =>
        PickUntil(p => PosIdOf(p) != GoalkeeperSlot && PosIdOf(p) < 30, "a player of the back lines");

    // Draws until a pick fits; a side in which nobody fits is refused before the first draw.
    private PlayerCalculator PickUntil(Func<PlayerCalculator, bool> fits, string what)
    {
        if (!players.Exists(p => fits(p)))
            throw new InvalidOperationException($"{Round}: the {teamId} side has no {what} on the pitch to pick");
        for (int attempt = 0; attempt < MaxPickAttempts; attempt++)
        {
            PlayerCalculator p = players[Pick(players.Count)];
            if (fits(p)) return p;
        }
        throw new InvalidOperationException($"{Round}: no {what} of the {teamId} side found in {MaxPickAttempts} draws");
    }

    /// <summary>A random teammate to receive from <paramref name="player"/>: at most five draws, so the last pick may
    /// be the player himself; none without players.</summary>
    public PlayerCalculator? GetARecver(PlayerCalculator player, Stage stage)
    {
        if (players.Count == 0) return null;
        PlayerCalculator pick = players[Pick(players.Count)];
        for (int again = 0; again < 4 && pick == player; again++) pick = players[Pick(players.Count)];
        return pick;
    }

    /// <summary>The slot of the first player of lines 1 to 5 besides <paramref name="current"/>, or of a transit player
    /// between him and <paramref name="current"/>; 0 when the lines are empty.</summary>
    public int GetAPlayerAround1(int[] current)
    {
        for (int line = 1; line <= 5; line++)
        {
            for (int slot = 0; slot < Grid.COL; slot++)
            {
                if (line == current[0] && slot == current[1]) continue;
                PlayerCalculator? p = Occupant(line, slot);
                if (p == null) continue;
                int t = GetATransitPlayer(p.Grid!.Pos, current);
                return t != 0 ? t : p.Grid.PosId;
            }
        }
        return 0;
    }

    /// <summary>A point ahead of the receiver that a pass from the carrier reaches: as far ahead as the lane is free,
    /// else the furthest point ahead that the receiver reaches first, lifted for a ball in the air.</summary>
    public CVector3 GetARecverPoint(PlayerCalculator baller, PlayerCalculator recver)
    {
        TeamCalculator side = baller.Team ?? this;
        float forward = side.Forward;
        TeamCalculator? other = Calc.GetTheOtherTeam(side.teamId);
        CVector3 p = recver.GetPosition();
        CVector3 o = p.Clone();
        p.X += (recver.HasCommand ? recver.CurrentCommand.speed.X : 0f);
        float b = p.X;
        float lead = 2f;
        if (recver.Grid != null && recver.Grid.Pos[0] <= 2 && recver.Grid.Pos[1] is >= 1 and <= 3)
            lead = 2f + 2f * (float)Match.random.NextDouble();
        p.X = Math.Clamp(b + lead * forward, 3f, 107f);
        while (other != null && !other.CanPassDirectly(baller.position, p))
        {
            p.X -= forward;
            if (!Behind(p.X, b, forward)) continue;
            p.X = Math.Clamp(b + lead * forward, 5f, 105f);
            while (!other.IsClosestThanOhters(o, p))
            {
                p.X -= forward;
                if (Behind(p.X, b, forward)) break;
            }
            p.Z = 1.5f * (float)Match.random.NextDouble() + 0.1f;
            return p;
        }
        return p;
    }

    private static bool Behind(float x, float b, float forward) => forward > 0f ? x < b : x > b;

    /// <summary>Whether none of this side's players stands in the lane from passer to receiver: between them and within
    /// a cone of a third of his distance along the lane.</summary>
    public bool CanPassDirectly(CVector3 ballerPos, CVector3 recverPos)
    {
        CVector3 d = recverPos - ballerPos;
        float length = d.VectorMag();
        foreach (PlayerCalculator player in players)
        {
            if (length == 0f) return false;
            CVector3 v = player.GetPosition() - ballerPos;
            float proj = v * d / length;
            float perp = MathF.Sqrt(Math.Max(0f, v.VectorMag2() - proj * proj));
            if (length > proj && perp < proj / FieldConfig.INTER_DIST_C) return false;
        }
        return true;
    }

    /// <summary>Whether nobody of this side is strictly nearer the point than <paramref name="pos"/> is.</summary>
    public bool IsClosestThanOhters(CVector3 pos, CVector3 point)
    {
        float own = pos.Distance2(point);
        foreach (PlayerCalculator player in players)
        {
            if (player.GetPosition().Distance2(point) < own) return false;
        }
        return true;
    }

    /// <summary>Places the side for a centre kick-off at the calculation time: the attacking side's kicker on the ball
    /// facing his own goal, everybody else on a spot of his line behind the halfway line, facing the ball.</summary>
    public void InitMiddleKickoffPosition(bool atk)
    {
        MatchCalculator mc = Calc;
        float t = FieldConfig.AI_STEP_TIME * mc.calStep;
        if (atk)
        {
            var centre = new CVector3(FieldConfig.FIELD_X * 0.5f, FieldConfig.FIELD_Y * 0.5f, 0f);
            mc.ball.AddCommand(new Command(t, centre, default));
            mc.ballPosition = centre.Clone();
            mc.startPosition = mc.ballPosition;
            PlayerCalculator? kicker = GetAMiddleKicker();
            if (kicker != null)
            {
                CVector3 face = (defGoalPosition - mc.ballPosition).Normalize();
                ActionStop.Act(kicker, mc.ballPosition, default, face, face, t);
                kicker.Kickoff = true;
                currentBaller = kicker;
                objectBaller = GetAMiddleRecver(kicker);
            }
        }
        foreach (PlayerCalculator p in players)
        {
            if (p.Kickoff)
            {
                p.Kickoff = false;
                continue;
            }
            if (p.Grid == null) continue;
            int x = p.Grid.Pos[0], y = p.Grid.Pos[1];
            var spot = new CVector3();
            if (x >= 1)
            {
                int dy = Math.Abs(2 - y);
                float d = (float)Match.random.NextDouble();
                spot.X = FieldConfig.MIDDLE_BASE_X + (x - 1) * 4 + dy * 3;
                spot.Y = FieldConfig.FIELD_Y / 5f * 0.5f + FieldConfig.FIELD_Y / 5f * y - 1f + 2f * d;
                if (y == 1) spot.Y += 4f;
                else if (y == 3) spot.Y -= 4f;
            }
            else
            {
                float d = (float)Match.random.NextDouble();
                spot.X = 5f;
                spot.Y = FieldConfig.FIELD_Y * 0.5f - 1f + 2f * d;
            }
            if (!IsHome)
            {
                spot.X = FieldConfig.FIELD_X - spot.X;
                spot.Y = FieldConfig.FIELD_Y - spot.Y;
            }
            CVector3 facing = (mc.ballPosition - spot).Normalize();
            ActionStop.Act(p, spot, default, facing, facing, t);
        }
    }

    // The centre slot before its neighbours, forwards first.
    private static readonly int[] KickerSlots = { 2, 1, 0, 3, 4 };

    /// <summary>The kick-off taker: the player of the most advanced line, nearest the centre slot; none on an empty pitch.</summary>
    public PlayerCalculator? GetAMiddleKicker()
    {
        for (int line = 5; line >= 0; line--)
        {
            foreach (int slot in KickerSlots)
            {
                PlayerCalculator? p = Occupant(line, slot);
                if (p != null) return p;
            }
        }
        return null;
    }

    /// <summary>The kicker's receiver, drawn among the outfield teammates, else the goalkeeper; none (and no draw)
    /// when the side has nobody else.</summary>
    public PlayerCalculator? GetAMiddleRecver(PlayerCalculator kicker)
    {
        var candidates = new List<PlayerCalculator>();
        foreach (PlayerCalculator p in players)
        {
            if (p != kicker && PosIdOf(p) != GoalkeeperSlot) candidates.Add(p);
        }
        if (candidates.Count == 0 && GetPlayerByPosId(GoalkeeperSlot) is { } keeper) candidates.Add(keeper);
        return candidates.Count == 0 ? null : candidates[Pick(candidates.Count)];
    }

    /// <summary>Sends every player but the kicker to his slot's kick-off spot at <paramref name="time"/>.</summary>
    public void InitMiddleKickoffPosition(float time, bool home)
    {
        foreach (PlayerCalculator p in players)
        {
            if (p.Kickoff)
            {
                p.Kickoff = false;
                continue;
            }
            if (p.Grid == null) continue;
            p.AddCommand(new Command(time, p.Grid.GetAMiddleKickOffPoint(home), default));
        }
    }

    /// <summary>Sends every player to his kick-off spot moved 3 m forward and scattered a little (the goalkeeper stays
    /// on his spot), as for a restart from the goal.</summary>
    public void InitGateBallKickoffPosition(float time, bool home)
    {
        foreach (PlayerCalculator p in players)
        {
            if (p.Grid == null) continue;
            CVector3 spot = p.Grid.GetAMiddleKickOffPoint(home);
            if (p.Grid.PosId != GoalkeeperSlot)
            {
                spot.X += home ? 3f : -3f;
                spot.X += 4f * (float)Match.random.NextDouble() - 2f;
                spot.Y += 10f * (float)Match.random.NextDouble() - 5f;
            }
            p.AddCommand(new Command(time, spot, default));
        }
    }

    /// <summary>Sends the most advanced movable player nearest the centre slot onto the centre spot as kick-off taker
    /// and carrier; nothing when nobody stands on line 1 or higher.</summary>
    public void InitMiddleKickoffKickerPosition(float time)
    {
        PlayerCalculator? taker = null;
        foreach (PlayerCalculator p in players)
        {
            if (p.cantMove || p.Grid == null || p.Grid.Pos[0] < 1) continue;
            if (taker == null || p.Grid.Pos[0] > taker.Grid!.Pos[0]
                || (p.Grid.Pos[0] == taker.Grid.Pos[0] && Math.Abs(p.Grid.Pos[1] - 2) < Math.Abs(taker.Grid.Pos[1] - 2)))
                taker = p;
        }
        if (taker == null) return;
        taker.AddCommand(new Command(time,
            new CVector3(FieldConfig.FIELD_X * 0.5f, FieldConfig.FIELD_Y * 0.5f + EntityConfig.CONTROL_DIST, 0f), new CVector3()));
        taker.Kickoff = true;
        currentBaller = taker;
    }

    /// <summary>The kick-off pass one second on: to a movable player of the first three lines (the goalkeeper when there
    /// is none), who becomes the carrier; no pass without a carrier or a receiver.</summary>
    public void MiddlKickoff()
    {
        PlayerCalculator? kicker = currentBaller;
        if (kicker == null) return;
        MatchCalculator mc = Calc;
        mc.TimeLine += 1f;
        kicker.TimeLine = mc.TimeLine;
        List<PlayerCalculator> candidates = GetPlayers(kicker, PositionConfig.MIDDLEKICKOFF);
        double d = Match.random.NextDouble();
        PlayerCalculator? receiver = candidates.Count > 0
            ? candidates[(int)(d * candidates.Count)]
            : GetPlayers(null, new[] { GoalkeeperSlot }).FirstOrDefault();
        if (receiver == null) return;
        receiver.TimeLine = mc.TimeLine;
        // Two draws that decide nothing keep the generator where the calculation expects it.
        Match.random.NextDouble();
        Match.random.NextDouble();
        mc.Pass(teamId, kicker.PlayerId, receiver.PlayerId, PassType.ShortPass);
        currentBaller = receiver;
    }
}
