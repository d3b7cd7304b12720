using Platform;

/// <summary>A polygon drawer that has no polygon yet: it opens and closes a red line batch and draws nothing.</summary>
public sealed class PolygonDrawer : IDrawer
{
    public void OnDraw() => CircleDrawer.EmptyBatch();
}
