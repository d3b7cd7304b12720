/*
 * Supplies the walking speed to ActionRun, whose Act0 takes the player's calculator and whose Move
 * works from a command.
 */
namespace Pelko;

/// <summary>Walking forward at 2.5 m/s.</summary>
public class ActionWalk
{
    /// <summary>
    /// The factor 1f makes walking pace the base speed itself.
    /// </summary>
    public static readonly float SPEED = EntityConfig.BASE_SPEED * 1f;

    public static void Act(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time) =>
        ActionRun.Act0(player, position, speed, face, turnTo, time, ActionType.Walk, SPEED, EntityConfig.PLAYER_ACCEL);

    public static void Walk(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time) =>
        ActionRun.Move(command, position, speed, face, time, SPEED);
}
