namespace Pelko;

/// <summary>One planned movement of a footballer or flight of the ball, starting at its timeline time.</summary>
public class Command : Sortable
{
    public ActionType actionType;
    /// <summary>Ball commands: gravity, bounces and rolling friction act; false only for the ball held by a keeper.</summary>
    public bool evnEffect = true;
    public float turnTime;
    public float accTime;
    // Values held in the command itself: a command is made once and read as it is played.
    public Vec3 position;
    public Vec3 speed;
    public Vec3 face;
    public Vec3 turnTo;

    public Command() { }

    public Command(float time, Vec3 position, Vec3 speed)
    {
        this.time = time;
        this.position = position;
        this.speed = speed;
    }

    public Command(ActionType actionType, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time)
    {
        this.actionType = actionType;
        this.position = position;
        this.speed = speed;
        this.face = face;
        this.turnTo = turnTo;
        this.time = time;
    }

    public ActionType ActionType { get => actionType; set => actionType = value; }
    public Vec3 Position { get => position; set => position = value; }
    public Vec3 Speed { get => speed; set => speed = value; }
    public Vec3 Face { get => face; set => face = value; }
    public Vec3 TurnTo { get => turnTo; set => turnTo = value; }
    public float AccTime { get => accTime; set => accTime = value; }
    public float TurnTime { get => turnTime; set => turnTime = value; }
    public bool EvnEffect { get => evnEffect; set => evnEffect = value; }
}
