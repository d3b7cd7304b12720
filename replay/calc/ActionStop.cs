namespace Pelko;

/// <summary>Coming to a stop (or standing still) while turning to the wished direction.</summary>
public class ActionStop
{
    public static void Act(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time) =>
        ActionRun.Act0(player, position, speed, face, turnTo, time, ActionType.Stop, 0f, EntityConfig.PLAYER_ACCEL);

    public static void Stop(in Command command, CVector3 position, CVector3 speed, CVector3 face, float time) =>
        ActionRun.Move(command, position, speed, face, time, 0f);
}
