namespace Pelko;

/// <summary>The calculation-side twin of one footballer: his planned commands for the round being calculated.</summary>
/// <remarks>The decision-making half of the calculator lives in the other parts of this partial class.</remarks>
public partial class PlayerCalculator
{
    private bool kickoff;
    private float timeLine;
    /// <summary>The player's calculation clock in AI steps: everything up to AI_STEP_TIME x step is planned.</summary>
    public int step;
    public int disturbCounts;
    private readonly string playerId;
    /// <summary>State at AI_STEP_TIME x step.</summary>
    public CVector3 position = new();
    public CVector3 speed = new();
    public CVector3 face = new();
    // What PositionAt works out beside the position.
    private readonly CVector3 scratchSpeed = new();
    private readonly CVector3 scratchFace = new();
    public PlayerCalculator? lastDefender;
    public readonly List<PlayerCalculator> markPlayers = new();
    public PlayerCalculator? markPlayer;
    public PlayerCalculator? defender;
    public PlayerCalculator? objectBaller;
    /// <summary>Dribble moves made in the current break or tackle duel.</summary>
    public int stepCount;
    public bool stolen;
    public bool sendOff;
    public Unit? unit;
    public bool cantMove;
    public bool accuratePassing;
    public int[]? currentArea;
    public CVector3? currentDest;
    public CVector3? lastDest;
    // The two vectors the destinations are written into in turn: each stance's destination is new while the last
    // one stays as it was.
    private readonly CVector3 destA = new();
    private readonly CVector3 destB = new();
    public float transDist = 1f;
    public CVector3? moveSpeed;
    public PlayerCalculator? markedPlayer;
    public TacticsGrid? destination;
    private Command currentCommand;
    private bool hasCommand;
    // How many commands have been appended, and which of them the state above was last worked out from, when.
    private int added;
    private int statusFrom = -1;
    private float statusTime;
    private Vec3 statusPosition, statusSpeed, statusFace;
    private TeamCalculator? team;
    private readonly CommandList commands = new();
    private readonly FSM fsm = new();
    private GridCalculator? grid;

    public PlayerCalculator(string playerId) => this.playerId = playerId;

    public string PlayerId => playerId;

    public bool Kickoff { get => kickoff; set => kickoff = value; }

    public float TimeLine { get => timeLine; set => timeLine = value; }

    public GridCalculator? Grid => grid;

    public void SetGrid(GridCalculator? grid) => this.grid = grid;

    public TeamCalculator? Team { get => team; set => team = value; }

    public FSM Fsm => fsm;

    /// <summary>The commands of the round being calculated.</summary>
    public CommandList Commands => commands;

    public bool HasCommand => hasCommand;

    /// <summary>The last command appended (a default command before the first).</summary>
    public Command CurrentCommand => currentCommand;

    // The command status queries evaluate; asking before the first is a fault of the calculation.
    private ref readonly Command Current
    {
        get
        {
            if (!hasCommand) throw new InvalidOperationException($"player {playerId} has no command yet");
            return ref currentCommand;
        }
    }

    /// <summary>A destination vector other than <see cref="lastDest"/>, set to the given place.</summary>
    public CVector3 NextDest(float x, float y, float z)
    {
        CVector3 dest = ReferenceEquals(lastDest, destA) ? destB : destA;
        dest.X = x;
        dest.Y = y;
        dest.Z = z;
        return dest;
    }

    /// <summary>As <see cref="NextDest(float, float, float)"/>, at the place of <paramref name="at"/>.</summary>
    public CVector3 NextDest(CVector3 at) => NextDest(at.X, at.Y, at.Z);

    /// <summary>Starts the command list of a round; the list of the round before has been handed over as a copy.</summary>
    public void InitCommandList(int index) => commands.Restart(index);

    /// <summary>Appends a command and makes it the one status queries evaluate.</summary>
    public void AddCommand(in Command command)
    {
        commands.Add(command);
        Took(command);
    }

    /// <summary>Appends a move built at its kind's own pace when <paramref name="ownPace"/> is set.</summary>
    public void AddMove(in Command command, bool ownPace)
    {
        // The move carries on from the last one when it starts from the state last worked out from that one, at its
        // time, untouched since.
        bool carriesOn = statusFrom == added && hasCommand
            && Same(command.time, statusTime) && Same(command.position, statusPosition)
            && Same(command.speed, statusSpeed) && Same(command.face, statusFace);
        commands.AddMove(command, carriesOn, ownPace);
        Took(command);
    }

    private void Took(in Command command)
    {
        currentCommand = command;
        hasCommand = true;
        added++;
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Vec3 a, Vec3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    /// <summary>Position, velocity and facing that the current command gives at a time.</summary>
    public CVector3[] GetCurrentStatus(float time)
    {
        var status = new[] { new CVector3(), new CVector3(), new CVector3() };
        ExeStep(Current, status[0], status[1], status[2], time);
        return status;
    }

    /// <summary>Evaluates a movement command at an absolute time into the three output vectors; a kind without a
    /// motion (jogging backwards) leaves them as they are.</summary>
    public static void ExeStep(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time)
    {
        switch (command.actionType)
        {
            case ActionType.Walk: ActionWalk.Walk(command, position, speed, face, time); break;
            case ActionType.WalkBackward: ActionWalkBackward.WalkBackward(command, position, speed, face, time); break;
            case ActionType.Jogging: ActionJogging.Jogging(command, position, speed, face, time); break;
            case ActionType.Run: ActionRun.Run(command, position, speed, face, time); break;
            case ActionType.RunBackward: ActionRunBackward.RunBackward(command, position, speed, face, time); break;
            case ActionType.Rush: ActionRush.Rush(command, position, speed, face, time); break;
            case ActionType.Stop: ActionStop.Stop(command, position, speed, face, time); break;
            case ActionType.SidewaysRunLeft: ActionSidewaysRunLeft.SidewaysRunLeft(command, position, speed, face, time); break;
            case ActionType.SidewaysRunRight: ActionSidewaysRunRight.SidewaysRunRight(command, position, speed, face, time); break;
            case ActionType.SidewaysWalkLeft: ActionSidewaysWalkLeft.SidewaysWalkLeft(command, position, speed, face, time); break;
            case ActionType.SidewaysWalkRight: ActionSidewaysWalkRight.SidewaysWalkRight(command, position, speed, face, time); break;
        }
    }
}
