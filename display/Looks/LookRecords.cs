/*
 * Plain records that carry a footballer's look from the tables to his model. ModelConfig loads the
 * tables into them, then resolves a ModelData row, or a user's part keys through ModelUserData,
 * into a ModelDisplayData that it keeps by key. Empty text in a row mostly means the resolver
 * chooses a value itself.
 */
using System.Globalization;
using System.Text;
using Platform;

namespace Vantor.Display;

/// <summary>One row of the footballers' look table "data/ModelData", keyed by the footballer's id.</summary>
public sealed class ModelData
{
    public string faceTextureID = "";
    public string name = "";
    /// <summary>
    /// Clamped to 1..3 and reduced by one to index the builds, so 0 gives "Thin" and 5 gives
    /// "Strong".
    /// </summary>
    public int somatotype;
    public string bodyHair = "";
    public string bodyTextureID = "";
    public string kitname = "";
    /// <summary>
    /// Clamped to 160..210 when resolved, so an absent height (0) becomes 160.
    /// </summary>
    public int height;
    /// <summary>
    /// Four comma-separated numbers; "0.5,0.2,0.1" has only three, so it resolves to
    /// HairColorBlack.
    /// </summary>
    public string hairColor = "";
    public string hairID = "";
    public string hairTextureID = "";
    public int isUseFaceHair;
    public string faceID = "";
    public string faceHairTexID = "";
}

/// <summary>A resolved look: the meshes, textures, colours and height a footballer's model wears; also the row of
/// "data/ModelDisplayData".</summary>
public sealed class ModelDisplayData
{
    /// <summary>
    /// SaveDisplayData stores by this id, whereas a resolved user look has the id "1001" but is
    /// kept under its look string.
    /// </summary>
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
    public float height;
    public Color hairColor;
    public string somato = "";
    /// <summary>
    /// Looks with false here are dropped by RemoveNoCacheModelDisplayDatas; those resolved from a
    /// row or look string start false.
    /// </summary>
    public bool isCache;
    public bool isUser;

    /// <summary>
    /// Kept looks are shared by reference, so a caller can change a copy's fields without altering
    /// the kept one.
    /// </summary>
    public ModelDisplayData Clone() => (ModelDisplayData)MemberwiseClone();

    public override string ToString()
    {
        var s = new StringBuilder("ModelDisplayData:{");
        s.Append("\nname:").Append(name).Append("\nbodyTexture:").Append(bodyTexture).Append("\nbodyHairTexture:").Append(bodyHairTexture)
            .Append("\nfaceMesh:").Append(faceMesh).Append("\nfaceTexture:").Append(faceTexture).Append("\nfaceHairTexture:").Append(faceHairTexture)
            .Append("\nhairMesh:").Append(hairMesh).Append("\nhairTextrue:").Append(hairTextrue)
            .Append("\nheight:").Append(height.ToString(CultureInfo.InvariantCulture)).Append("\n}");
        return s.ToString();
    }
}

/// <summary>The parts a user may choose for his own player, by the part keys of his look string.</summary>
public sealed class ModelUserData
{
    public static readonly Color HairColorBlack = new(18f / 255f, 8f / 255f, 3f / 255f, 1f);

    public Dictionary<string, string>? bodys;
    public Dictionary<string, string>? hairGos;
    public Dictionary<string, string>? hairTexs;
    public Dictionary<string, string>? bodyHairTexs;
    public Dictionary<string, string>? faceHairTexs;
    public Dictionary<string, Color>? hairColors;

    public string GetBodyTextureID(string key) => Find(bodys, key) ?? "A";
    /// <summary>
    /// A miss gives the text "null", not a null reference, so a null check will not catch it.
    /// </summary>
    public string GetHairMesh(string key) => Find(hairGos, key) ?? "null";
    public string GetHairTex(string key) => Find(hairTexs, key) ?? "null";
    public string GetBodyHairTex(string key) => Find(bodyHairTexs, key) ?? "";
    public string? GetFaceHairTex(string key) => Find(faceHairTexs, key);
    public Color GetHairColor(string key) => hairColors != null && hairColors.TryGetValue(key, out var c) ? c : HairColorBlack;

    /// <summary>
    /// A map missing from the JSON stays null and counts as a miss, leaving each getter to supply
    /// its own default.
    /// </summary>
    private static string? Find(Dictionary<string, string>? map, string key) => map != null && map.TryGetValue(key, out var v) ? v : null;
}

/// <summary>One club's row of the kit table "TableConfig/common_team_jersey".</summary>
public sealed class ClothData
{
    public int id;
    public string name = "";
    public string home = "";
    public string away = "";
    public int homecolor;
    public int awaycolor;
}
