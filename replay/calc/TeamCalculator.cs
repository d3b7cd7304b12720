namespace Pelko;

/// <summary>One side while the rounds are worked out: its players on the pitch, injured and by id, its 30 slots,
/// the goals it defends and attacks, its ball carrier, and the team-level choices of the choreography.</summary>
/// <remarks>
/// Parts, side by side in calc/:
/// TeamCalculator.cs: the side's state, slots and substitutions, and the choices the choreography asks for;
/// TeamCalculator.Choices.cs: key defenders and supporters, supporters and receivers, the receiving point and its
/// pass-lane test, taking players off, and the kick-off set-ups with the kick-off pass.
/// </remarks>
public partial class TeamCalculator
{
    // Draws that pick again until they find a fitting player; hitting this means the side has nobody to pick.
    private const int MaxPickAttempts = 10000;

    private TeamEnum teamId;
    public bool goalCompleted;
    public MatchCalculator? match;
    public CVector3 defGoalPosition = new();
    public CVector3 atkGoalPosition = new();
    public CVector3 atkPoint = new();
    public bool middleKickOff;
    public PlayerCalculator? currentBaller;
    public PlayerCalculator? objectBaller;
    public PlayerCalculator? mainDefender;
    public PlayerCalculator? playerClosestToBall;
    public PlayerCalculator? leftSupporter, rightSupporter;
    public PlayerCalculator? leftDefender, rightDefender;
    public PlayerCalculator? lstSupporter, rstSupporter;
    public PlayerCalculator? leftCenterDefender, rightCenterDefender;
    public PlayerCalculator? shooter;
    public float front;
    public int lastLine = 5;
    public float markerDistance;
    private readonly Dictionary<int, GridCalculator> grids = new();
    private readonly List<PlayerCalculator> players = new();
    private readonly List<PlayerCalculator> injury = new();
    private readonly Dictionary<string, PlayerCalculator> playersMap = new();
    private FSM? fsm;

    public Dictionary<int, GridCalculator> Grids => grids;
    public List<PlayerCalculator> Players => players;
    public List<PlayerCalculator> Injury => injury;
    public Dictionary<string, PlayerCalculator> PlayersMap => playersMap;
    public TeamEnum TeamId { get => teamId; set => teamId = value; }
    public FSM? Fsm => fsm;

    /// <summary>Sets the goals the side defends and attacks; any side but home gets the away values.</summary>
    public void Init()
    {
        fsm = new FSM();
        float mid = FieldConfig.FIELD_Y * 0.5f;
        if (teamId == TeamEnum.Home)
        {
            defGoalPosition = new CVector3(0f, mid, 0f);
            atkGoalPosition = new CVector3(FieldConfig.FIELD_X, mid, 0f);
            atkPoint = new CVector3(FieldConfig.FIELD_X - 10f, mid, 0f);
            front = 0f;
        }
        else
        {
            defGoalPosition = new CVector3(FieldConfig.FIELD_X, mid, 0f);
            atkGoalPosition = new CVector3(0f, mid, 0f);
            atkPoint = new CVector3(10f, mid, 0f);
            front = FieldConfig.FIELD_X;
        }
    }

    public PlayerCalculator? GetPlayerByPosId(int pos)
    {
        if (pos == -1 || pos == 0) return null;
        return grids.TryGetValue(pos, out GridCalculator? grid) ? grid.GetPlayer() : null;
    }

    /// <summary>Seats a player in a slot ("0" empties it); an injured or sent-off player is not seated, and the
    /// slot the player held before keeps him.</summary>
    public void RedefinePlayer(string playerId, int posId)
    {
        if (!grids.TryGetValue(posId, out GridCalculator? grid)) return;
        if (playerId == "0")
        {
            grid.SetPlayer(null);
            return;
        }
        if (!playersMap.TryGetValue(playerId, out PlayerCalculator? player)) return;
        if (injury.Contains(player) || player.sendOff) return;
        grid.SetPlayer(player);
    }

    /// <summary>A substitution: <paramref name="offField"/> comes on (from the bench), <paramref name="onField"/> goes off.</summary>
    /// <remarks>The player going off leaves his slot too, as he leaves it on the pitch the replay shows: a newcomer who
    /// takes another slot must not leave him there to be picked for the play of a later round. The newcomer's slot is
    /// the match calculator's to set, right after.</remarks>
    public void Switch(string offField, string onField, int index)
    {
        if (!playersMap.TryGetValue(offField, out PlayerCalculator? arriving)) return;
        if (!playersMap.TryGetValue(onField, out PlayerCalculator? leaving)) return;
        arriving.InitCommandList(index);
        players.Remove(leaving);
        injury.Remove(leaving);
        if (leaving.Grid?.GetPlayer() == leaving) leaving.Grid.SetPlayer(null);
        leaving.SetGrid(null);
        players.Add(arriving);
    }

    public void InitCommandList(int index)
    {
        foreach (PlayerCalculator player in players) player.InitCommandList(index);
    }

    private PlayerCalculator? MovableAt(int line, int slot)
    {
        if (!grids.TryGetValue(line * 10 + slot, out GridCalculator? grid)) return null;
        PlayerCalculator? p = grid.GetPlayer();
        return p != null && !p.cantMove ? p : null;
    }

    private static int Pick(int count) => (int)(Match.random.NextDouble() * count);

    /// <summary>A random movable teammate in the rectangle of slots between two slots (both left out); 0 for none.</summary>
    public int GetATransitPlayer(int[] current, int[] next)
    {
        int minLine = Math.Min(current[0], next[0]), maxLine = Math.Max(current[0], next[0]);
        int minSlot = Math.Min(current[1], next[1]), maxSlot = Math.Max(current[1], next[1]);
        var candidates = new List<PlayerCalculator>();
        for (int line = minLine; line <= maxLine; line++)
        {
            for (int slot = minSlot; slot <= maxSlot; slot++)
            {
                if (line == current[0] && slot == current[1]) continue;
                if (line == next[0] && slot == next[1]) continue;
                PlayerCalculator? p = MovableAt(line, slot);
                if (p != null) candidates.Add(p);
            }
        }
        if (candidates.Count == 0) return 0;
        return candidates[Pick(candidates.Count)].Grid!.PosId;
    }

    /// <summary>A teammate to play with from a slot: one of the back and middle lines (the front lines when those
    /// are empty), then closing in on the slot through transit players; 0 when nobody can move.</summary>
    public int GetAPlayerAround(int[] current)
    {
        var candidates = new List<PlayerCalculator>();
        CollectMovable(candidates, 1, 3, current);
        if (candidates.Count == 0) CollectMovable(candidates, 4, 5, current);
        if (candidates.Count == 0) return 0;
        PlayerCalculator p = candidates[Pick(candidates.Count)];
        int result = p.Grid!.PosId;
        int t = GetATransitPlayer(p.Grid.Pos, current);
        while (t != 0)
        {
            result = t;
            t = GetATransitPlayer(new[] { t / 10, t % 10 }, current);
        }
        return result;
    }

    private void CollectMovable(List<PlayerCalculator> into, int fromLine, int toLine, int[] except)
    {
        for (int line = fromLine; line <= toLine; line++)
        {
            for (int slot = 0; slot < Grid.COL; slot++)
            {
                if (line == except[0] && slot == except[1]) continue;
                PlayerCalculator? p = MovableAt(line, slot);
                if (p != null) into.Add(p);
            }
        }
    }

    /// <summary>The slot of a random outfield player other than the one in slot <paramref name="except"/>.</summary>
    public int GetARandomPlayerFromBack(int except)
    {
        bool any = false;
        foreach (PlayerCalculator p in players)
        {
            int id = p.Grid?.PosId ?? -1;
            if (id != 2 && id != except) any = true;
        }
        if (!any)
            throw new InvalidOperationException(
                $"round {match?.RoundIndex}: the {teamId} side has no outfield player on the pitch besides slot {except} to pick");
        for (int attempt = 0; attempt < MaxPickAttempts; attempt++)
        {
            PlayerCalculator p = players[Pick(players.Count)];
            int id = p.Grid?.PosId ?? -1;
            if (id != 2 && id != except) return id;
        }
        throw new InvalidOperationException(
            $"round {match?.RoundIndex}: no outfield player of the {teamId} side found in {MaxPickAttempts} draws");
    }

    /// <summary>The nearest teammates around a player's slot: along his line, then behind, then ahead up to line 3.</summary>
    public List<PlayerCalculator> GetANeibPlayer(PlayerCalculator player)
    {
        var result = new List<PlayerCalculator>();
        int x = player.Grid!.Pos[0], y = player.Grid.Pos[1];
        AddFirst(result, x, y - 1, -1);
        AddFirst(result, x, y + 1, +1);
        for (int line = x - 1; line >= 1; line--)
        {
            if (SearchLine(result, line, y)) break;
        }
        for (int line = x + 1; line <= 3; line++)
        {
            if (SearchLine(result, line, y)) break;
        }
        return result;
    }

    // True when the slot straight ahead or behind is held, which ends the search in that direction.
    private bool SearchLine(List<PlayerCalculator> result, int line, int y)
    {
        PlayerCalculator? straight = Occupant(line, y);
        if (straight != null)
        {
            AddOnce(result, straight);
            return true;
        }
        AddFirst(result, line, y - 1, -1);
        AddFirst(result, line, y + 1, +1);
        return false;
    }

    private void AddFirst(List<PlayerCalculator> result, int line, int from, int direction)
    {
        for (int slot = from; slot >= 0 && slot < Grid.COL; slot += direction)
        {
            PlayerCalculator? p = Occupant(line, slot);
            if (p == null) continue;
            AddOnce(result, p);
            return;
        }
    }

    private static void AddOnce(List<PlayerCalculator> result, PlayerCalculator p)
    {
        if (!result.Contains(p)) result.Add(p);
    }

    private PlayerCalculator? Occupant(int line, int slot) =>
        grids.TryGetValue(line * 10 + slot, out GridCalculator? grid) ? grid.GetPlayer() : null;
}
