using Platform;
using Platform.UI;

/// <summary>Turns a UI graphic's picture upside down: the top and bottom texture coordinates of its quad trade places
/// (a graphic of fewer than four vertices is left as it is).</summary>
public sealed class UVFlip : MonoBehaviour, IMeshModifier
{
    public void ModifyMesh(UIMeshBuilder mesh)
    {
        if (mesh.Count < 4) return;
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < mesh.Count; i++)
        {
            float v = mesh[i].uv0.y;
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
        for (int i = 0; i < mesh.Count; i++)
        {
            UIVertex a = mesh[i];
            a.uv0.y = lo + hi - a.uv0.y;
            mesh[i] = a;
        }
    }
}
