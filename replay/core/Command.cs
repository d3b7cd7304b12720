namespace Pelko;

/// <summary>One planned movement of a footballer or flight of the ball, starting at its timeline time.</summary>
public class Command : Sortable
{
    public ActionType actionType;
    /// <summary>Ball commands: gravity, bounces and rolling friction act; false only for the ball held by a keeper.</summary>
    public bool evnEffect = true;
    public float turnTime;
    public float accTime;
    public CVector3 position;
    public CVector3 speed;
    public CVector3 face;
    public CVector3 turnTo;

    public Command()
    {
        position = new CVector3();
        speed = new CVector3();
        face = new CVector3();
        turnTo = new CVector3();
    }

    public Command(float time, CVector3 position, CVector3 speed)
    {
        this.time = time;
        this.position = position;
        this.speed = speed;
        face = new CVector3();
        turnTo = new CVector3();
    }

    /// <summary>A movement command that keeps the given vectors as its own.</summary>
    public Command(ActionType actionType, CVector3 position, CVector3 speed, CVector3 face, CVector3 turnTo, float time)
    {
        this.actionType = actionType;
        this.position = position;
        this.speed = speed;
        this.face = face;
        this.turnTo = turnTo;
        this.time = time;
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
