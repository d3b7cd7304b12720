/*
 * Moves a player backwards by sending Act through ActionRun.Act0 and a command through
 * ActionRunBackward.Move, both with the same SPEED.
 */
namespace Pelko;

/// <summary>Walking backwards at 2.25 m/s while facing the wished direction.</summary>
public class ActionWalkBackward
{
    public static readonly float SPEED = EntityConfig.BASE_SPEED * 0.9f;

    /// <summary>
    /// Passes PLAYER_BACK_ACCEL, where the forward walk passes PLAYER_ACCEL.
    /// </summary>
    public static void Act(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time) =>
        ActionRun.Act0(player, position, speed, face, turnTo, time, ActionType.WalkBackward, SPEED, EntityConfig.PLAYER_BACK_ACCEL);

    public static void WalkBackward(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time) =>
        ActionRunBackward.Move(command, position, speed, face, time, SPEED);
}
