using Platform;

namespace Vantor.Engine;

/// <summary>One role slot's set-piece spots and open-play zone in one phase ("attack" or "defense") of a formation.</summary>
/// <remarks>An unset spot reads (0, 0).</remarks>
public sealed class PositionData
{
    public Vector2 kickOff;
    public Vector2 cornerKick;
    public Vector2 goalKick;
    public Vector2 penaltyKick;
    public Vector2 centerDirectFreeKick;
    public Vector2 wingDirectFreeKick;
    public Vector2 indirectFreeKick;
    public Vector2 rightCornerKick;
    public Vector2 rightCenterDirectFreeKick;
    public Vector2 rightWingDirectFreeKick;
    public AreaData? area;
}
