namespace Pelko;

/// <summary>One side of a replayed match: its 30 formation slots, the players on the pitch and on the bench, and their views.</summary>
public class Team
{
    private bool inited;
    private readonly Match match;
    private readonly TeamEnum teamID;
    private readonly Dictionary<int, Grid> grids = new();
    // Every player ever registered, in registration order, and the lookup by id.
    private readonly List<Player> registered = new();
    private readonly Dictionary<string, Player> playersMap = new();
    private readonly List<Player> players = new();
    private readonly List<Player> substitutions = new();

    public Team(Match match, TeamEnum teamID)
    {
        this.match = match;
        this.teamID = teamID;
    }

    public Match Match => match;
    public TeamEnum TeamID => teamID;
    public Dictionary<int, Grid> Grids => grids;
    public List<Player> Players => players;
    public List<Player> Substitutions => substitutions;

    /// <summary>Every player the side has registered (pitch line-up of round 0 first, then the bench).</summary>
    public IReadOnlyList<Player> RegisteredPlayers => registered;

    public Team BuildGrids()
    {
        for (int line = 0; line < Grid.ROW; line++)
        {
            for (int slot = 0; slot < Grid.COL; slot++)
            {
                var grid = new Grid(line, slot);
                grids[grid.GetPosId()] = grid;
            }
        }
        return this;
    }

    /// <summary>Sets the side up from round 0's line-up the first time, and back to it on every later call (a seek).</summary>
    public void Init(TeamData? teamData)
    {
        if (teamData == null) return;
        if (!inited)
        {
            InitFormation(teamData.playersData, true);
            InitFormation(teamData.subPlayersData, false);
            inited = true;
            return;
        }

        ResetGrids();
        // A player can still name a slot that was given to another after him; back at round 0 he holds only what
        // the line-up gives him.
        foreach (Player player in registered) player.Grid = null;
        players.Clear();
        substitutions.Clear();
        foreach (SPlayerData record in teamData.playersData)
        {
            Player player = GetPlayerByPlayerId(record.playerId);
            players.Add(player);
            player.PlayerData.Card = record.card;
            player.PlayerData.Hurt = record.hurt;
            GridAt(record).SetPlayer(player);
        }
        foreach (SPlayerData record in teamData.subPlayersData)
        {
            Player player = GetPlayerByPlayerId(record.playerId);
            substitutions.Add(player);
            player.PlayerData.Card = record.card;
            player.PlayerData.Hurt = record.hurt;
        }
    }

    public void InitFormation(List<SPlayerData> playersData, bool onField)
    {
        foreach (SPlayerData record in playersData)
        {
            if (playersMap.ContainsKey(record.playerId))
                throw new ArgumentException($"player id \"{record.playerId}\" appears twice in the {teamID} line-up");
            Grid? grid = onField ? GridAt(record) : null;
            if (grid?.GetPlayer() is Player holder)
                throw new ArgumentException($"players \"{holder.PlayerData.PlayerID}\" and \"{record.playerId}\" of the {teamID} line-up both hold slot {grid.GetPosId()}");
            var player = new Player(this);
            player.PlayerData = new PlayerData(player, record.num, record.playerId, record.card, record.hurt, record.status);
            playersMap[record.playerId] = player;
            registered.Add(player);
            if (record.hurt == Hurt.Injury) player.injury = true;
            if (grid != null)
            {
                players.Add(player);
                grid.SetPlayer(player);
            }
            else
            {
                substitutions.Add(player);
                player.posId = PosIdOf(record);
            }
        }
    }

    /// <summary>Sets the side up from a bare line-up for watching the stance library.</summary>
    public void InitInAnimationModel(TeamData teamData)
    {
        ResetGrids();
        players.Clear();
        registered.Clear();
        playersMap.Clear();
        InitFormation(teamData.playersData, true);
        match.ClearPendingSeek();
    }

    /// <summary>A bench player comes on for a player on the pitch; he gets his slot from a later refinement.</summary>
    public void Switch(string offField, string onField, EntityFactory? entityFactory)
    {
        Player incoming = GetPlayerByPlayerId(offField);
        Player outgoing = GetPlayerByPlayerId(onField);
        outgoing.PlayerData.Status = 3;
        outgoing.posId = incoming.posId;

        players.Add(incoming);
        incoming.ToNextPeriod();

        players.Remove(outgoing);
        substitutions.Add(outgoing);
        outgoing.Grid = null;

        substitutions.Remove(incoming);

        outgoing.Model?.Destroy();
        outgoing.Model = null;

        if (entityFactory != null)
        {
            PlayerModel model = entityFactory.CreateAPlayerModel();
            model.Player = incoming;
            incoming.Model = model;
            model.Init();
        }
    }

    public Player GetPlayerByPlayerId(string id)
    {
        if (!playersMap.TryGetValue(id, out Player? player))
            throw new KeyNotFoundException($"the {teamID} side has no player \"{id}\"");
        return player;
    }

    public bool HasPlayer(string id) => playersMap.ContainsKey(id);

    /// <summary>A sent-off player leaves the pitch; he stays registered and keeps his slot.</summary>
    public void SendOff(string id)
    {
        Player player = GetPlayerByPlayerId(id);
        players.Remove(player);
        player.Model?.Destroy();
        player.Model = null;
    }

    /// <summary>Seats a player in a slot; the id "0" empties the slot.</summary>
    public void RedefinePlayer(string id, int posId)
    {
        Grid grid = grids[posId];
        grid.SetPlayer(id == "0" ? null : GetPlayerByPlayerId(id));
    }

    public void BindModels(EntityFactory? entityFactory)
    {
        foreach (Player player in players)
        {
            player.Model?.Destroy();
            player.Model = null;
            if (entityFactory == null) continue;
            PlayerModel model = entityFactory.CreateAPlayerModel();
            model.Player = player;
            player.Model = model;
        }
    }

    public void ResetModel()
    {
        foreach (Player player in registered)
        {
            if (player.Model == null) continue;
            player.Model.Destroy();
            player.Model = null;
        }
    }

    public void InitModels()
    {
        foreach (Player player in players) player.Model?.Init();
    }

    public void DisplayModels()
    {
        foreach (Player player in players) player.Model?.Display();
    }

    public void IdleModels()
    {
        foreach (Player player in players) player.Model?.Idle();
    }

    public void DestroyModels()
    {
        foreach (Player player in players) player.Model?.Destroy();
    }

    /// <summary>Plays the players on the pitch forward; a player without a view is not played back.</summary>
    public void Step(float time, float deltaTime)
    {
        foreach (Player player in players)
        {
            if (player.Model != null) player.Step(time, deltaTime);
        }
    }

    public void Update()
    {
        foreach (Player player in players) player.Update();
    }

    public void ToNextPeriod()
    {
        foreach (Player player in players) player.ToNextPeriod();
    }

    /// <summary>Every player on the pitch to the period that holds the time; every other player back to before his
    /// first round, so that one who comes on later in the match plays his rounds from the first again.</summary>
    public void SetTime(float time)
    {
        foreach (Player player in players) player.SetTime0(time);
        foreach (Player player in registered)
        {
            if (!players.Contains(player)) player.Rewind();
        }
    }

    private void ResetGrids()
    {
        foreach (Grid grid in grids.Values) grid.RemovePlayer();
    }

    /// <summary>The side's calculation copy: its slots, every registered player, the injured ones unable to move.</summary>
    public TeamCalculator GenCalculator(MatchCalculator mc)
    {
        var calculator = new TeamCalculator();
        foreach (Grid grid in grids.Values) calculator.Grids[grid.GetPosId()] = grid.GenCalculator();
        int lastLine = 5;
        foreach (Player player in registered)
        {
            PlayerCalculator pc = player.GenCalculator();
            pc.Team = calculator;
            calculator.PlayersMap[pc.PlayerId] = pc;
            if (player.injury)
            {
                calculator.Injury.Add(pc);
                pc.cantMove = true;
            }
            if (player.Grid != null)
            {
                calculator.Grids[player.Grid.GetPosId()].SetPlayer(pc);
                calculator.Players.Add(pc);
                lastLine = Math.Min(lastLine, player.Grid.Pos[0]);
            }
        }
        calculator.lastLine = lastLine;
        calculator.TeamId = teamID;
        calculator.match = mc;
        calculator.Init();
        return calculator;
    }

    private Grid GridAt(SPlayerData record)
    {
        int posId = PosIdOf(record);
        if (!grids.TryGetValue(posId, out Grid? grid))
            throw new ArgumentException($"player \"{record.playerId}\" of the {teamID} side has no slot {posId} on the pitch");
        return grid;
    }

    private static int PosIdOf(SPlayerData record) => Grid.PosId2Int(record.pos[0], record.pos[1]);
}
