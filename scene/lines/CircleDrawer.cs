using Platform;
using Platform.Rendering;

/// <summary>A circle drawer that has no circle yet: it opens and closes a red line batch and draws nothing.</summary>
public sealed class CircleDrawer : IDrawer
{
    public void OnDraw() => EmptyBatch();

    internal static void EmptyBatch()
    {
        GL.Begin(GL.LINES);
        GL.Color(new Color(1f, 0f, 0f, 1f));
        GL.PushMatrix();
        GL.PopMatrix();
        GL.End();
    }
}
