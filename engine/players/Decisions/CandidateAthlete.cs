using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A weighted receiver of a corner or a wing free kick.</summary>
public class CandidateAthlete : CandidateBase
{
    public Player? key;
}
