using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A weighted with-ball action: one dribble, pass or shot the carrier may choose.</summary>
public class CandidateAction : CandidateBase
{
    public DPSAction? key;
}
