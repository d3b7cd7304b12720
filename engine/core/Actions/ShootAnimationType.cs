namespace Vantor.Engine;

/// <summary>The kind of shot clip: normal shot, header, volley or off-the-ball finish.</summary>
public enum ShootAnimationType
{
    normalShoot = 0,
    header = 1,
    volleyShoot = 2,
    offTheBall = 3,
}
