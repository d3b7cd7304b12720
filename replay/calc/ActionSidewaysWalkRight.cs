/*
 * Ties a slow side-step to shared movement code: Act hands its speed and action type to
 * ActionRun.Act0, while SidewaysWalkRight works from a command through
 * ActionSidewaysRunRight.Move.
 */
namespace Pelko;

/// <summary>Side-stepping at 1.75 m/s, moving a quarter turn counter-clockwise of the wished direction.</summary>
public class ActionSidewaysWalkRight
{
    /// <summary>
    /// Both methods read this value, so they cannot drift apart in speed.
    /// </summary>
    public static readonly float SPEED = EntityConfig.BASE_SPEED * 0.7f;

    public static void Act(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time) =>
        ActionRun.Act0(player, position, speed, face, turnTo, time, ActionType.SidewaysWalkRight, SPEED, EntityConfig.PLAYER_BACK_ACCEL);

    public static void SidewaysWalkRight(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time) =>
        ActionSidewaysRunRight.Move(command, position, speed, face, time, SPEED);
}
