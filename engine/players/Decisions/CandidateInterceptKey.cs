using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>Who would intercept a pass, and where.</summary>
public class CandidateInterceptKey
{
    public Player? athlete;
    public Vector2 interceptPosition;
    public bool isCornerkick;
    public bool isCrossLow;
}
