namespace Pelko;

/// <summary>Running forward at 7.5 m/s; also holds the command builder and the forward mover every kind shares.</summary>
public class ActionRun
{
    public static readonly float SPEED = EntityConfig.BASE_SPEED * 3f;

    public static void Act(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time) =>
        Act0(player, position, speed, face, turnTo, time, ActionType.Run, SPEED, EntityConfig.PLAYER_ACCEL);

    /// <summary>Builds a movement command and hands it to the player.</summary>
    public static void Act0(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo,
        float time, ActionType at, float maxSpeed, float acc)
    {
        var command = new Command(at, position, speed, face, turnTo, time);
        Pace(ref command, maxSpeed, acc);
        // A move at its kind's own pace can be kept without its two times: they are worked out again when read.
        bool ownPace = PaceOf(at, out float kindSpeed, out float kindAcc)
            && BitConverter.SingleToInt32Bits(kindSpeed) == BitConverter.SingleToInt32Bits(maxSpeed)
            && BitConverter.SingleToInt32Bits(kindAcc) == BitConverter.SingleToInt32Bits(acc);
        player.AddMove(command, ownPace);
    }

    /// <summary>Sets a move's times to full speed and to the wished facing from its velocity, facing and wished
    /// direction, at a top speed and acceleration.</summary>
    /// <remarks>The time to reach full speed is measured against the forward target velocity for every kind,
    /// the backward and sideways ones included.</remarks>
    public static void Pace(ref Command command, float maxSpeed, float acc)
    {
        Vec3 turnTo = command.turnTo, speed = command.speed;
        // |turnTo x maxSpeed - speed|, worked out in place.
        float ax = turnTo.X * maxSpeed - speed.X, ay = turnTo.Y * maxSpeed - speed.Y, az = turnTo.Z * maxSpeed - speed.Z;
        command.accTime = MathF.Sqrt(ax * ax + ay * ay + az * az) / acc;
        float c = Math.Clamp(turnTo * command.face, -1f, 1f);
        // Facing the way already (the arc cosine of 1 is 0).
        command.turnTime = c == 1f ? 0f : (float)(Math.Acos(c) / EntityConfig.AV);
    }

    /// <summary>As <see cref="Pace(ref Command, float, float)"/> at the top speed and acceleration of the move's kind.</summary>
    public static void Pace(ref Command command)
    {
        if (!PaceOf(command.actionType, out float maxSpeed, out float acc))
            throw new InvalidOperationException($"a move of kind {command.actionType} has no pace of its own");
        Pace(ref command, maxSpeed, acc);
    }

    /// <summary>Top speed and acceleration of a kind of move; false for a kind that has no move of its own.</summary>
    public static bool PaceOf(ActionType at, out float maxSpeed, out float acc)
    {
        acc = EntityConfig.PLAYER_ACCEL;
        switch (at)
        {
            case ActionType.Walk: maxSpeed = ActionWalk.SPEED; return true;
            case ActionType.Jogging: maxSpeed = ActionJogging.SPEED; return true;
            case ActionType.Run: maxSpeed = SPEED; return true;
            case ActionType.Rush: maxSpeed = ActionRush.SPEED; return true;
            case ActionType.Stop: maxSpeed = 0f; return true;
        }
        acc = EntityConfig.PLAYER_BACK_ACCEL;
        switch (at)
        {
            case ActionType.WalkBackward: maxSpeed = ActionWalkBackward.SPEED; return true;
            case ActionType.RunBackward: maxSpeed = ActionRunBackward.SPEED; return true;
            case ActionType.SidewaysRunLeft: maxSpeed = ActionSidewaysRunLeft.SPEED; return true;
            case ActionType.SidewaysRunRight: maxSpeed = ActionSidewaysRunRight.SPEED; return true;
            case ActionType.SidewaysWalkLeft: maxSpeed = ActionSidewaysWalkLeft.SPEED; return true;
            case ActionType.SidewaysWalkRight: maxSpeed = ActionSidewaysWalkRight.SPEED; return true;
        }
        maxSpeed = 0f;
        acc = 0f;
        return false;
    }

    public static void Run(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time) =>
        Move(command, position, speed, face, time, SPEED);

    public static void Move(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time, float maxSpeed)
    {
        Vec3 d = command.turnTo;
        Motion.Evaluate(command, position, speed, face, time, d.X * maxSpeed, d.Y * maxSpeed, d.Z * maxSpeed,
            EntityConfig.PLAYER_ACCEL);
    }
}
