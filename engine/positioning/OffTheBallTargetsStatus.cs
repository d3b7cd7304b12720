namespace Vantor.Engine;

/// <summary>The attacking side's three off-the-ball run targets: left, centre and right of the attacked goal.</summary>
public struct OffTheBallTargetsStatus
{
    public OffTheBallTarget leftTarget;
    public OffTheBallTarget centerTarget;
    public OffTheBallTarget rightTarget;
}
