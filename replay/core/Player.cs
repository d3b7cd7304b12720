namespace Pelko;

/// <summary>One footballer of a replayed match as playback moves him: position, velocity, facing, slot and view.</summary>
public class Player : Entity
{
    private PlayerModel? model;
    private CVector3 face = new();
    private CVector3 speed = new();
    public bool highLighted;
    public bool marked;
    /// <summary>The slot kept while the player holds none: his bench slot, or after a substitution the incoming player's.</summary>
    public int posId;
    /// <summary>The player cannot move in the calculation.</summary>
    public bool injury;
    private Grid? grid;
    private PlayerData playerData = null!;
    private readonly Team team;

    public Player(Team team) => this.team = team;

    public PlayerModel? Model { get => model; set => model = value; }
    public CVector3 Face { get => face; set => face = value; }
    public CVector3 Speed { get => speed; set => speed = value; }
    public Grid? Grid { get => grid; set => grid = value; }
    public PlayerData PlayerData { get => playerData; set => playerData = value; }
    public Team Team => team;

    /// <summary>Back to before the first period, standing still and facing nowhere, as the player was made.</summary>
    public override void Rewind()
    {
        base.Rewind();
        face.Zero();
        speed.Zero();
    }

    protected override void OnNewCommand(in Command next)
    {
        // The view turns the token the shorter way round at the player's turning speed.
        Vec3 d = next.TurnTo;
        float theta = MathUtil.Acos(face * d);
        // The z of face x d, worked out without a new vector: playback allocates nothing.
        bool left = face.X * d.Y - face.Y * d.X > 0f;
        model?.Turn(theta, theta / EntityConfig.AV, left);
    }

    public override void ConcreteStep(float time, float deltaTime)
    {
        if (!hasCommand) return;
        PlayerCalculator.ExeStep(currentCommand, currentPosition, speed, face, time);
    }

    public override void Update() => model?.Update();

    public PlayerCalculator GenCalculator() => new(playerData.PlayerID);
}
