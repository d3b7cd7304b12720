/*
 * Carries a finished look as plain fields, with no loading or checking of its own;
 * PlayerCreator.ReplaceFace turns its names into asset paths and passes the loaded parts to a
 * PlayerReplacer.
 */
using System.Globalization;
using System.Text;
using Platform;

namespace Vantor.Display;

/// <summary>A resolved look: the meshes, textures, colours and height a footballer's model wears; also the row of
/// "data/ModelDisplayData".</summary>
public sealed class ModelDisplayData
{
    public string id = "";
    public string name = "";
    public string bodyTexture = "";
    public string bodyHairTexture = "";
    public string faceMesh = "";
    public string faceTexture = "";
    public string? faceHairTexture;
    public string hairMesh = "";
    public string hairTextrue = "";
    public bool isUseFaceHair;
    public string? beardTexture;
    /// <summary>
    /// Scaled against 180 by PlayerReplacer.SetHeight, so 180 gives a model scale of 1 and 189
    /// gives 1.05.
    /// </summary>
    public float height;
    public Color hairColor;
    public string somato = "";
    public bool isCache;
    public bool isUser;

    /// <summary>
    /// A shallow copy is enough: strings are immutable, so setting a field on the copy leaves the
    /// source look as it was.
    /// </summary>
    public ModelDisplayData Clone() => (ModelDisplayData)MemberwiseClone();

    public override string ToString()
    {
        // Leaves out the id, beard, hair colour, build and flags, so looks that differ only there
        // print alike.
        var s = new StringBuilder("ModelDisplayData:{");
        s.Append("\nname:").Append(name).Append("\nbodyTexture:").Append(bodyTexture).Append("\nbodyHairTexture:").Append(bodyHairTexture)
            .Append("\nfaceMesh:").Append(faceMesh).Append("\nfaceTexture:").Append(faceTexture).Append("\nfaceHairTexture:").Append(faceHairTexture)
            .Append("\nhairMesh:").Append(hairMesh).Append("\nhairTextrue:").Append(hairTextrue)
            .Append("\nheight:").Append(height.ToString(CultureInfo.InvariantCulture)).Append("\n}");
        return s.ToString();
    }
}
