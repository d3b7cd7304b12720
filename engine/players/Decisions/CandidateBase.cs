using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The weight of one candidate of a weighted random choice.</summary>
public class CandidateBase
{
    public float weight;
}
