using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The receiving clip and, for a first-time pass, the pass it plays.</summary>
public class CatchAnimation
{
    public RawData? animation;
    public string? type;
    public DPSAction? passAction;
}
