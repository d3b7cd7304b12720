namespace Pelko;

/// <summary>The kind of a shot as the commentary tells it.</summary>
public enum ShootType
{
    LongShoot = 0,
    ShortShoot = 1,
    Head = 2,
}
