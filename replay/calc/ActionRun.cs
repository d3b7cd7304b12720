namespace Pelko;

/// <summary>Running forward at 7.5 m/s; also holds the command builder and the forward mover every kind shares.</summary>
public class ActionRun
{
    public static readonly float SPEED = EntityConfig.BASE_SPEED * 3f;

    public static void Act(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time) =>
        Act0(player, position, speed, face, turnTo, time, ActionType.Run, SPEED, EntityConfig.PLAYER_ACCEL);

    /// <summary>Builds a movement command and hands it to the player.</summary>
    /// <remarks>The time to reach full speed is measured against the forward target velocity for every kind,
    /// the backward and sideways ones included.</remarks>
    public static void Act0(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo,
        float time, ActionType at, float maxSpeed, float acc)
    {
        var command = new Command(at, position, speed, face, turnTo, time);
        // |turnTo x maxSpeed - speed|, worked out in place.
        float ax = turnTo.X * maxSpeed - speed.X, ay = turnTo.Y * maxSpeed - speed.Y, az = turnTo.Z * maxSpeed - speed.Z;
        command.accTime = MathF.Sqrt(ax * ax + ay * ay + az * az) / acc;
        float c = Math.Clamp(turnTo * face, -1f, 1f);
        // Facing the way already (the arc cosine of 1 is 0).
        command.turnTime = c == 1f ? 0f : (float)(Math.Acos(c) / EntityConfig.AV);
        player.AddCommand(command);
    }

    public static void Run(Command command, CVector3 position, CVector3 speed, CVector3 face, float time) =>
        Move(command, position, speed, face, time, SPEED);

    public static void Move(Command command, CVector3 position, CVector3 speed, CVector3 face, float time, float maxSpeed)
    {
        Vec3 d = command.turnTo;
        Motion.Evaluate(command, position, speed, face, time, d.X * maxSpeed, d.Y * maxSpeed, d.Z * maxSpeed,
            EntityConfig.PLAYER_ACCEL);
    }
}
