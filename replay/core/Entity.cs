namespace Pelko;

/// <summary>Something that moves on the replay pitch: a timeline of commands, one period per round.</summary>
public abstract class Entity : Procedural<CommandList>
{
    // Off the pitch until the first command places the entity.
    protected CVector3 currentPosition = new(-1000f, -1000f, 0f);
    protected float[] rotation = new float[3];
    protected Command currentCommand;
    protected bool hasCommand;
    private CommandList? commandPeriod;
    private int commandIndex = -1;

    public CVector3 Position => currentPosition;

    public float[] Rotation => rotation;

    /// <summary>Whether a command has been taken yet.</summary>
    public bool HasCommand => hasCommand;

    /// <summary>The command being played (a default command before the first).</summary>
    public Command CurrentCommand => currentCommand;

    /// <summary>Where the command being played is kept: the same period and position mean the same command.</summary>
    public (CommandList? Period, int Index) CommandSlot => (commandPeriod, commandIndex);

    /// <summary>Plays the entity forward to timeline time <paramref name="time"/>.</summary>
    /// <remarks>Of several commands that fell due since the last step only the last is played.</remarks>
    public void Step(float time, float deltaTime)
    {
        // Nothing to play before the entity has been given a round.
        if (currentSortables == null) return;
        // The command held is worked on from when it belongs to this period: only the commands after it are read.
        int known = ReferenceEquals(commandPeriod, currentSortables) ? commandIndex : -1;
        if (currentSortables.ReleaseLastUntil(time, currentCommand, known, out Command released))
        {
            OnNewCommand(released);
            currentCommand = released;
            hasCommand = true;
            commandPeriod = currentSortables;
            commandIndex = currentSortables.Cursor;
            // A copy, so that evaluating the command never changes it; copied into the entity's own vector so that
            // playback allocates nothing.
            Vec3 start = released.Position;
            currentPosition.X = start.X;
            currentPosition.Y = start.Y;
            currentPosition.Z = start.Z;
        }
        ConcreteStep(time, deltaTime);
    }

    /// <summary>Back to before the first period, without a command and off the pitch, as the entity was made.</summary>
    public override void Rewind()
    {
        base.Rewind();
        currentCommand = default;
        hasCommand = false;
        commandPeriod = null;
        commandIndex = -1;
        currentPosition.X = -1000f;
        currentPosition.Y = -1000f;
        currentPosition.Z = 0f;
    }

    /// <summary>Called before a newly due command replaces the current one.</summary>
    protected virtual void OnNewCommand(in Command next) { }

    public abstract void ConcreteStep(float time, float deltaTime);

    public abstract void Update();
}
