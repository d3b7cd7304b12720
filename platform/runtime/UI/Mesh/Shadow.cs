namespace Platform.UI;

/// <summary>A copy of the graphic drawn behind it, moved by a distance and in the effect's colour.</summary>
public class Shadow : BaseMeshEffect
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>How far the copy is moved, in UI units (y up).</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);

    /// <summary>Whether the copy takes the graphic's own alpha into account.</summary>
    public bool useGraphicAlpha { get; set; } = true;

    public override void ModifyMesh(UIMeshBuilder mesh)
    {
        if (!IsActive() || mesh.Count == 0) return;
        int n = mesh.Count;
        mesh.AppendCopy(0, n, effectDistance, effectColor);
        // The graphic itself on top of its copy.
        mesh.AppendCopy(0, n, Vector2.zero, null);
        mesh.RemoveFirst(n);
    }
}
