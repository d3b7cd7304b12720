namespace Pelko;

/// <summary>One planned movement of a footballer or flight of the ball, starting at its timeline time.</summary>
/// <remarks>A small value: the calculators make one, a <see cref="CommandList"/> keeps it, and playback reads it
/// back; nothing holds on to a command by reference.</remarks>
public struct Command
{
    public ActionType actionType;
    /// <summary>Ball commands: gravity, bounces and rolling friction act; false only for the ball held by a keeper.</summary>
    public bool evnEffect;
    public float turnTime;
    public float accTime;
    public Vec3 position;
    public Vec3 speed;
    public Vec3 face;
    public Vec3 turnTo;
    public float time;

    public Command() => evnEffect = true;

    public Command(float time, Vec3 position, Vec3 speed)
    {
        evnEffect = true;
        this.time = time;
        this.position = position;
        this.speed = speed;
    }

    public Command(ActionType actionType, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time)
    {
        evnEffect = true;
        this.actionType = actionType;
        this.position = position;
        this.speed = speed;
        this.face = face;
        this.turnTo = turnTo;
        this.time = time;
    }

    public float Time { readonly get => time; set => time = value; }
    public ActionType ActionType { readonly get => actionType; set => actionType = value; }
    public Vec3 Position { readonly get => position; set => position = value; }
    public Vec3 Speed { readonly get => speed; set => speed = value; }
    public Vec3 Face { readonly get => face; set => face = value; }
    public Vec3 TurnTo { readonly get => turnTo; set => turnTo = value; }
    public float AccTime { readonly get => accTime; set => accTime = value; }
    public float TurnTime { readonly get => turnTime; set => turnTime = value; }
    public bool EvnEffect { readonly get => evnEffect; set => evnEffect = value; }
}
