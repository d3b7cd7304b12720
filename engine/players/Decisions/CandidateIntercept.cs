using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A possible interception of a pass and how near the interceptor gets.</summary>
public class CandidateIntercept
{
    public CandidateInterceptKey? key;
    public float affectiveSqrDistance;
}
