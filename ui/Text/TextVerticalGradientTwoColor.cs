using Platform;
using Platform.UI;

/// <summary>Two-colour text: each glyph's upper half in the top colour and lower half in the bottom colour (or left and right halves).</summary>
/// <remarks>Each glyph is a cell of six vertices; its split is the mean of its vertices 1 and 4 along the mode's axis.</remarks>
public sealed class TextVerticalGradientTwoColor : BaseMeshEffect
{
    public enum Mode
    {
        Vectical = 1,
        Horizontal = 2,
    }

    public Mode ModifyMode = Mode.Vectical;
    public Color colorTop = Color.white;
    public Color colorBottom = Color.black;

    public override void ModifyMesh(UIMeshBuilder mesh)
    {
        if (!IsActive()) return;
        var top = Quantized(colorTop);
        var bottom = Quantized(colorBottom);
        for (int g = 0; g + 5 < mesh.Count; g += 6)
        {
            bool vertical = ModifyMode == Mode.Vectical;
            float split = vertical ? (mesh[g + 1].position.y + mesh[g + 4].position.y) / 2f : (mesh[g + 1].position.x + mesh[g + 4].position.x) / 2f;
            for (int k = 0; k < 6; k++)
            {
                var v = mesh[g + k];
                if (vertical) v.color = v.position.y > split ? top : bottom;
                else v.color = v.position.x > split ? bottom : top;
                mesh[g + k] = v;
            }
        }
    }

    /// <summary>The colour as eight-bit vertex colours hold it.</summary>
    private static Color Quantized(Color c) => new(Q(c.r), Q(c.g), Q(c.b), Q(c.a));

    private static float Q(float v) => MathF.Round(Math.Clamp(v, 0f, 1f) * 255f) / 255f;
}
