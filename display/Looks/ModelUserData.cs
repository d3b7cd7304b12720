/*
 * Looks up part keys in optional tables and falls back to a fixed default when a table is null or
 * lacks the key, so a partly filled instance still answers.
 */
using System.Globalization;
using System.Text;
using Platform;

namespace Vantor.Display;

/// <summary>The parts a user may choose for his own player, by the part keys of his look string.</summary>
public sealed class ModelUserData
{
    /// <summary>
    /// Channels run from 0 to 1; the f suffixes matter, since 18 / 255 in integers would be 0
    /// instead of about 0.071.
    /// </summary>
    public static readonly Color HairColorBlack = new(18f / 255f, 8f / 255f, 3f / 255f, 1f);

    public Dictionary<string, string>? bodys;
    public Dictionary<string, string>? hairGos;
    public Dictionary<string, string>? hairTexs;
    public Dictionary<string, string>? bodyHairTexs;
    public Dictionary<string, string>? faceHairTexs;
    public Dictionary<string, Color>? hairColors;

    public string GetBodyTextureID(string key) => Find(bodys, key) ?? "A";
    /// <summary>
    /// The word "null", not a null reference: PlayerCreator.LoadHair matches that text and loads no
    /// mesh.
    /// </summary>
    public string GetHairMesh(string key) => Find(hairGos, key) ?? "null";
    public string GetHairTex(string key) => Find(hairTexs, key) ?? "null";
    public string GetBodyHairTex(string key) => Find(bodyHairTexs, key) ?? "";
    public string? GetFaceHairTex(string key) => Find(faceHairTexs, key);
    public Color GetHairColor(string key) => hairColors != null && hairColors.TryGetValue(key, out var c) ? c : HairColorBlack;

    private static string? Find(Dictionary<string, string>? map, string key) => map != null && map.TryGetValue(key, out var v) ? v : null;
}
