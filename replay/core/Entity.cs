namespace Pelko;

/// <summary>Something that moves on the replay pitch: a timeline of commands, one period per round.</summary>
public abstract class Entity : BaseProcedural<Command>
{
    // Off the pitch until the first command places the entity.
    protected CVector3 currentPosition = new(-1000f, -1000f, 0f);
    protected float[] rotation = new float[3];
    protected Command? currentCommand;

    public CVector3 Position => currentPosition;

    public float[] Rotation => rotation;

    public Command? CurrentCommand => currentCommand;

    /// <summary>Plays the entity forward to timeline time <paramref name="time"/>.</summary>
    /// <remarks>Of several commands that fell due since the last step only the last is played.</remarks>
    public void Step(float time, float deltaTime)
    {
        // Nothing to play before the entity has been given a round.
        if (currentSortables == null) return;
        Command? released = currentSortables.ReleaseLastUntil(time);
        if (released != null)
        {
            OnNewCommand(released);
            currentCommand = released;
            // A copy, so that evaluating the command never changes it; copied into the entity's own vector so that
            // playback allocates nothing.
            Vec3 start = released.Position;
            currentPosition.X = start.X;
            currentPosition.Y = start.Y;
            currentPosition.Z = start.Z;
        }
        ConcreteStep(time, deltaTime);
    }

    /// <summary>Called before a newly due command replaces the current one.</summary>
    protected virtual void OnNewCommand(Command next) { }

    public abstract void ConcreteStep(float time, float deltaTime);

    public abstract void Update();
}
