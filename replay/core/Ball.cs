/*
 * Entity.Step releases the ball command that is due, ConcreteStep has Ground evaluate it, and
 * BallModel reads the outcome through Position and Speed.
 */
namespace Pelko;

/// <summary>The ball of a replayed match as playback moves it.</summary>
public class Ball : Entity
{
    /// <summary>Whether the view draws the ball's trail.</summary>
    public bool tail;
    private readonly Match match;
    private CVector3 currentSpeed = new();
    private readonly Ground ground;
    private BallModel? model;

    public Ball(Match match, Ground ground)
    {
        this.match = match;
        this.ground = ground;
    }

    public Match Match => match;
    public CVector3 Speed => currentSpeed;
    public Ground Ground => ground;
    public BallModel? Model { get => model; set => model = value; }

    public override void ConcreteStep(float time, float deltaTime)
    {
        // Until a first command is released, the ball stays at Entity's off-pitch position.
        if (!hasCommand) return;
        (CommandList? period, int index) = CommandSlot;
        // Ground gets seconds since the command began, not timeline time: a command of time 12
        // played at 12.5 gives 0.5.
        ground.CalculatePosition(currentCommand, period, index, currentPosition, currentSpeed, time - currentCommand.Time);
    }

    public override void Update() => model?.Update();
}
