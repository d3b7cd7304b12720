using Vantor.Share;

namespace Vantor.Display;

/// <summary>What the display needs of a shot's ball flight: who struck it, how it ends and when its flight ends.</summary>
public interface IBallShot
{
    int shooterId { get; }
    ShootResult shootResult { get; }
    float endTime { get; }
}
