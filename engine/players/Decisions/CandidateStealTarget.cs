using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A possible steal with its probability.</summary>
public class CandidateStealTarget
{
    public CandidateStealInfo? key;
    public float probability;
}
