namespace Platform.UI;

/// <summary>Dissolves the graphic away: at factor 0 it shows whole, at 1 it is gone.</summary>
public sealed class UIDissolve : BaseMeshEffect
{
    private float _factor;

    public float effectFactor
    {
        get => _factor;
        set => _factor = Mathf.Clamp01(value);
    }

    public override void ModifyMesh(UIMeshBuilder mesh)
    {
        if (!IsActive()) return;
        float keep = 1f - _factor;
        for (int i = 0; i < mesh.Count; i++)
        {
            var v = mesh[i];
            v.color = new Color(v.color.r, v.color.g, v.color.b, v.color.a * keep);
            mesh[i] = v;
        }
    }
}
