using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A possible foul with its probability.</summary>
public class CandidateFoulTarget
{
    public CandidateFoulInfo? key;
    public float probability;
}
