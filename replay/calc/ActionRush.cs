/*
 * Supplies the sprint's top speed; Act builds the move through ActionRun.Act0 and Rush evaluates
 * it through ActionRun.Move, so both use the same forward acceleration as running.
 */
namespace Pelko;

/// <summary>Sprinting forward at 9.5 m/s.</summary>
public class ActionRush
{
    public static readonly float SPEED = EntityConfig.BASE_SPEED * 3.8f;

    public static void Act(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time) =>
        ActionRun.Act0(player, position, speed, face, turnTo, time, ActionType.Rush, SPEED, EntityConfig.PLAYER_ACCEL);

    public static void Rush(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time) =>
        ActionRun.Move(command, position, speed, face, time, SPEED);
}
