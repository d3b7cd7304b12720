using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A weighted pass target point.</summary>
public class CandidateTarget : CandidateBase
{
    public CandidateTargetPosition? key;
}
