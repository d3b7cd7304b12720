/*
 * Supplies the speed and sign of running backwards. Act builds the move through ActionRun.Act0,
 * and Move evaluates it towards a velocity opposite to turnTo, at the backward acceleration.
 */
namespace Pelko;

/// <summary>Running backwards at 4.25 m/s while facing the wished direction; holds the backward mover.</summary>
public class ActionRunBackward
{
    public static readonly float SPEED = EntityConfig.BASE_SPEED * 1.7f;

    public static void Act(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time) =>
        ActionRun.Act0(player, position, speed, face, turnTo, time, ActionType.RunBackward, SPEED, EntityConfig.PLAYER_BACK_ACCEL);

    public static void RunBackward(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time) =>
        Move(command, position, speed, face, time, SPEED);

    public static void Move(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time, float maxSpeed)
    {
        Vec3 d = command.turnTo;
        // Only the target velocity is negated, turnTo stays as it is: (1, 0, 0) at 4.25 gives
        // -4.25 along X.
        Motion.Evaluate(command, position, speed, face, time, -(d.X * maxSpeed), -(d.Y * maxSpeed), -(d.Z * maxSpeed),
            EntityConfig.PLAYER_BACK_ACCEL);
    }
}
