namespace Pelko;

/// <summary>One planned movement of a footballer or flight of the ball, starting at its timeline time.</summary>
public class Command : Sortable
{
    public ActionType actionType;
    /// <summary>Ball commands: gravity, bounces and rolling friction act; false only for the ball held by a keeper.</summary>
    public bool evnEffect = true;
    public float turnTime;
    public float accTime;
    public CVector3 position = new();
    public CVector3 speed = new();
    public CVector3 face = new();
    public CVector3 turnTo = new();

    public Command() { }

    public Command(float time, CVector3 position, CVector3 speed)
    {
        this.time = time;
        this.position = position;
        this.speed = speed;
    }

    public ActionType ActionType { get => actionType; set => actionType = value; }
    public CVector3 Position { get => position; set => position = value; }
    public CVector3 Speed { get => speed; set => speed = value; }
    public CVector3 Face { get => face; set => face = value; }
    public CVector3 TurnTo { get => turnTo; set => turnTo = value; }
    public float AccTime { get => accTime; set => accTime = value; }
    public float TurnTime { get => turnTime; set => turnTime = value; }
    public bool EvnEffect { get => evnEffect; set => evnEffect = value; }
}
