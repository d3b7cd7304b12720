namespace Vantor.Engine;

/// <summary>The kind of a shot, which decides the ways a goal from it is counted.</summary>
public enum ShootType
{
    normalGroundShoot = 0,
    volleyShoot = 1,
    header = 2,
    longShoot = 3,
    penaltyKick = 4,
    freeKick = 5,
}
