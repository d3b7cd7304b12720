/*
 * Supplies the speed and direction of the quick side-step. Act builds the move through
 * ActionRun.Act0, and Move evaluates it towards a turned target velocity, at the backward
 * acceleration.
 */
namespace Pelko;

/// <summary>Side-stepping quickly at 2.5 m/s, moving a quarter turn clockwise of the wished direction; holds the left mover.</summary>
public class ActionSidewaysRunLeft
{
    public static readonly float SPEED = EntityConfig.BASE_SPEED * 1f;

    public static void Act(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time) =>
        ActionRun.Act0(player, position, speed, face, turnTo, time, ActionType.SidewaysRunLeft, SPEED, EntityConfig.PLAYER_BACK_ACCEL);

    public static void SidewaysRunLeft(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time) =>
        Move(command, position, speed, face, time, SPEED);

    public static void Move(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time, float maxSpeed)
    {
        Vec3 d = command.turnTo;
        float wx = d.X * maxSpeed, wy = d.Y * maxSpeed;
        // The negative angle makes the turn clockwise. X and Y are scaled first and then turned in
        // place, while Z is passed on unturned.
        Motion.Rotate(-Motion.QuarterTurn, ref wx, ref wy);
        Motion.Evaluate(command, position, speed, face, time, wx, wy, d.Z * maxSpeed, EntityConfig.PLAYER_BACK_ACCEL);
    }
}
