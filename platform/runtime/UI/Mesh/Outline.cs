namespace Platform.UI;

/// <summary>Four copies of the graphic around it in the effect's colour: an outline of its glyphs or shape.</summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(UIMeshBuilder mesh)
    {
        if (!IsActive() || mesh.Count == 0) return;
        int n = mesh.Count;
        var d = effectDistance;
        mesh.AppendCopy(0, n, new Vector2(d.x, d.y), effectColor);
        mesh.AppendCopy(0, n, new Vector2(d.x, -d.y), effectColor);
        mesh.AppendCopy(0, n, new Vector2(-d.x, d.y), effectColor);
        mesh.AppendCopy(0, n, new Vector2(-d.x, -d.y), effectColor);
        mesh.AppendCopy(0, n, Vector2.zero, null);
        mesh.RemoveFirst(n);
    }
}
