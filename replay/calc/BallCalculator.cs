namespace Pelko;

/// <summary>The ball's planned flights of the round being calculated, and where the ball is at a given time.</summary>
public class BallCalculator
{
    private Command currentCommand;
    private bool hasCommand;
    private readonly CommandList commands = new();
    // The velocity the position query works through; nobody else sees it.
    private readonly CVector3 scratchSpeed = new();

    /// <summary>Starts the ball's command list of a round; the list of the round before has been handed over as a
    /// copy.</summary>
    public void InitCommandList(int index) => commands.Restart(index);

    /// <summary>Every placement, pass, shot and dribble of the ball comes through here.</summary>
    public void AddCommand(in Command command)
    {
        commands.Add(command);
        currentCommand = command;
        hasCommand = true;
    }

    /// <summary>The ball's commands of the round being calculated.</summary>
    public CommandList Commands => commands;

    public bool HasCommand => hasCommand;

    /// <summary>The last command appended (a default command before the first).</summary>
    public Command CurrentCommand => currentCommand;

    /// <summary>Where the last flight has taken the ball at <paramref name="time"/> (at or after that flight's start).</summary>
    public CVector3 GetPosition(float time) => GetPosition(time, new CVector3());

    /// <summary>As <see cref="GetPosition(float)"/>, worked out into <paramref name="position"/>.</summary>
    public CVector3 GetPosition(float time, CVector3 position)
    {
        if (!hasCommand) throw new InvalidOperationException("the ball has not been placed in this match yet");
        ref readonly Command command = ref currentCommand;
        Vec3 p = command.position;
        position.X = p.X;
        position.Y = p.Y;
        position.Z = p.Z;
        Vec3 s = command.speed;
        scratchSpeed.X = s.X;
        scratchSpeed.Y = s.Y;
        scratchSpeed.Z = s.Z;
        Ground.CalculatePosition(position, scratchSpeed, time - command.Time);
        return position;
    }
}
