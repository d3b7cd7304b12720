/*
 * Turns look names, club ids and shirt numbers into asset paths, loads them through LookAssets and
 * hands the results to a PlayerReplacer, which does the actual swapping. A face call resolves an
 * id or user skin to a ModelDisplayData first, then loads every part of it in one go. Kits take
 * their own route: the club table is read on first use and kept in static state until Reset, and
 * keepers draw from a fixed list instead. Callers need no set order, because each table lookup
 * triggers the load itself.
 */
using System.Globalization;
using Platform;
using Vantor.Engine;
using Vantor.Utils;

namespace Vantor.Display;

/// <summary>Dresses a footballer's model: his look's face, hair, body build, skin and height, his club's kit (or a keeper
/// kit) and his shirt number, each loaded by path from the look assets.</summary>
public static class PlayerCreator
{
    /// <summary>
    /// The directory constants end in a slash because names are appended to them directly.
    /// </summary>
    public const string faceDir = "Patch/models/face/prefabs/";
    public const string faceTextureDir = "Patch/models/face/textures/facetex/";
    public const string faceHairDir = "Patch/models/face/textures/facehairtex/";
    public const string faceHairPath = "Patch/models/face/textures/facehairtex/facehairtex/facehairtex";
    public const string hairDir = "Patch/models/hair/prefabs/";
    public const string hairTextureDir = "Patch/models/hair/textures/";
    public const string beardTextureDir = "Patch/models/beard/textures/";
    public const string bodyDir = "Patch/models/body/prefabs/";
    public const string bodyTextureDir = "Patch/models/body/textures/BDP/";
    public const string bodyHairDir = "Patch/models/body/textures/BDH/";
    public const string bodyhairPath = "Patch/models/body/textures/BDH/BDH/BDH";
    public const string clothTextureDir = "Patch/models/cloth/textures/";
    public const string numberTextureDir = "Patch/models/player_Material/Texture/";
    public const string ClothTable = "TableConfig/common_team_jersey";
    public const string DefaultCloth = "0000c_w";

    public static readonly string[] gkCloths = { "referee0", "referee1", "referee2", "referee3", "referee4" };
    /// <summary>
    /// Number colour for the keeper kit at the same index in gkCloths, so both arrays must change
    /// together.
    /// </summary>
    public static readonly int[] gkClothNums = { 1, 1, 0, 1, 0 };

    private static Dictionary<string, ClothData> clothDatas = new(StringComparer.Ordinal);

    public static bool IsLoad { get; private set; }

    /// <summary>The cosmetic generator that picks a keeper's kit at every dressing; never the match's seeded source.</summary>
    public static Random CosmeticRandom { get; set; } = new();

    // ---- asset loading

    private static string P(string dir, string n) => dir + n + "/" + n;

    /// <summary>
    /// Assets sit in a folder of their own name, so an empty name gives
    /// "Patch/models/face/prefabs/facego1/facego1_lod1".
    /// </summary>
    public static LookMesh? LoadFace(string? n, bool flag = false) => LookAssets.Mesh(P(faceDir, string.IsNullOrEmpty(n) ? "facego1" : n) + "_lod1");

    public static LookTexture? LoadFaceTexture(string? n) => LookAssets.Texture(P(faceTextureDir, string.IsNullOrEmpty(n) ? "facetex1_b" : n));

    public static LookTexture? LoadFaceHairTexture(bool flag, string? n) =>
        LookAssets.Texture(string.IsNullOrEmpty(n) ? faceHairPath : P(faceHairDir, n));

    /// <summary>
    /// These three names mean there is no hair mesh to load; PlayerReplacer then removes the old
    /// hair and adds none.
    /// </summary>
    public static LookMesh? LoadHair(string n) => n is "Hairless" or "Supershort" or "null" ? null : LookAssets.Mesh(P(hairDir, n));

    public static LookTexture? LoadHairTexture(string n) => n == "null" ? null : LookAssets.Texture(P(hairTextureDir, n));

    public static LookTexture? LoadBeardTexture(string n) => LookAssets.Texture(P(beardTextureDir, n));

    public static LookBody? LoadBody(string n, bool flag = false) => LookAssets.Body(P(bodyDir, n) + "_lod1");

    public static LookTexture? LoadBodyTexture(string n) => LookAssets.Texture(P(bodyTextureDir, n));

    /// <summary>
    /// Three cases: an empty name takes the shared default texture, the word "null" takes none, and
    /// any other name is loaded from its own folder.
    /// </summary>
    public static LookTexture? LoadBodyHairTexture(string? n) =>
        string.IsNullOrEmpty(n) ? LookAssets.Texture(bodyhairPath) : n == "null" ? null : LookAssets.Texture(P(bodyHairDir, n));

    /// <summary>
    /// GetCloth already returns the doubled "name/name" form, so P would repeat the folder here.
    /// </summary>
    public static LookTexture? LoadClothTexture(int club, int home) => LookAssets.Texture(clothTextureDir + GetCloth(club, home));

    public static LookTexture? LoadGKCothTexture(int i) => LookAssets.Texture(clothTextureDir + "referee/" + gkCloths[i] + "/" + gkCloths[i]);

    public static LookTexture? LoadNumberTexture(int d) => LookAssets.Texture(numberTextureDir + "Number_" + d.ToString(CultureInfo.InvariantCulture));

    // ---- the kit table

    public static void LoadClothConfig()
    {
        if (IsLoad) return;
        string? text = LookAssets.Source?.LoadText(ClothTable);
        if (!string.IsNullOrWhiteSpace(text))
        {
            // Filled aside and swapped in whole, so if parsing throws, the previous table stays
            // and IsLoad is still false, letting the next lookup try again.
            var map = new Dictionary<string, ClothData>(StringComparer.Ordinal);
            foreach (var kv in JsonUtils.Json2Dictionary<ClothData>(text)) map[kv.Key] = kv.Value;
            clothDatas = map;
        }
        // Set even when no text came back, so the table is asked for once and clubs get the
        // defaults until Reset.
        IsLoad = true;
    }

    /// <summary>
    /// Null means the club has no row, and each caller supplies its own default. The key is the id
    /// as invariant text, matching the table's string keys.
    /// </summary>
    private static ClothData? Row(int club)
    {
        LoadClothConfig();
        return clothDatas.TryGetValue(club.ToString(CultureInfo.InvariantCulture), out var row) ? row : null;
    }

    /// <summary>"name/name" of the club's home (<paramref name="home"/> 1) or away kit; a club without a row wears "0000c_w".</summary>
    public static string GetCloth(int club, int home)
    {
        var row = Row(club);
        string name = row == null ? DefaultCloth : home == 1 ? row.home : row.away;
        return name + "/" + name;
    }

    /// <summary>
    /// The table's 0 or 1 is flipped by the XOR: a homecolor of 0 yields 1, and 1 yields 0. A club
    /// without a row gets 1, to go with the default kit.
    /// </summary>
    public static int GetClothNumberColor(int club, int home)
    {
        var row = Row(club);
        return row == null ? 1 : (home == 1 ? row.homecolor : row.awaycolor) ^ 1;
    }

    public static int GetGKClothNumberColor(int i) => gkClothNums[i];

    public static Color LoadColor(string? text)
    {
        var c = ModelConfig.GetHairColor(string.IsNullOrEmpty(text) ? "0.03137,1.000,0.01176,0.07058" : text);
        return c;
    }

    // ---- dressing

    public static void ReplaceFace(PlayerReplacer model, int id) =>
        ReplaceFace(model, ModelConfig.GetModelDataByKey(id.ToString(CultureInfo.InvariantCulture)));

    public static void ReplaceFace(PlayerReplacer model, string? userSkin) => ReplaceFace(model, ModelConfig.GetModelDataByUserSkin(userSkin));

    /// <summary>
    /// A part that loads as null is not treated alike by the model: a null face, body, face texture
    /// or body texture leaves the present one in place, while null hair takes the old hair off.
    /// </summary>
    public static void ReplaceFace(PlayerReplacer model, ModelDisplayData look)
    {
        var face = LoadFace(look.faceMesh);
        var faceTexture = LoadFaceTexture(look.faceTexture);
        var faceHair = LoadFaceHairTexture(false, look.faceHairTexture);
        // Empty names are caught here because LoadHair would build a path from them; the texture
        // and beard below need the same guard.
        var hair = string.IsNullOrEmpty(look.hairMesh) ? null : LoadHair(look.hairMesh);
        var hairTexture = string.IsNullOrEmpty(look.hairTextrue) ? null : LoadHairTexture(look.hairTextrue);
        var beard = string.IsNullOrEmpty(look.beardTexture) ? null : LoadBeardTexture(look.beardTexture);
        var body = LoadBody(look.somato);
        var bodyTexture = LoadBodyTexture(look.bodyTexture);
        var bodyHair = LoadBodyHairTexture(look.bodyHairTexture);
        // Only "Hairless" sets this flag for the face material; "Supershort" and "null" also have
        // no hair mesh but leave it false.
        bool hairless = look.hairMesh == "Hairless";
        // The model queues the face and body textures for a later frame, so they are not on it
        // when this returns unless its steps are forced.
        model.Replace(face, faceTexture, faceHair, hair, look.isUser, hairTexture, look.hairColor, beard, body, look.height, bodyTexture, bodyHair, hairless, "high");
    }

    public static void ReplaceCloth(PlayerReplacer model, int club, int home, int number, bool isGK)
    {
        if (isGK)
        {
            // The upper bound is exclusive, so i is 1, 2 or 3. The same i must pick both kit and
            // number colour: 2 gives "referee2" with colour 0.
            int i = CosmeticRandom.Next(1, 4);
            model.ReplaceCloth(LoadGKCothTexture(i));
            ReplaceNumber(model, number, gkClothNums[i]);
            return;
        }
        model.ReplaceCloth(LoadClothTexture(club, home));
        ReplaceNumber(model, number, GetClothNumberColor(club, home));
    }

    /// <summary>
    /// Splits the number into digit textures, for 0 to 99: 7 gives "Number_7" and null, 23 gives
    /// "Number_2" and "Number_3". The null second digit tells the model to use its single-digit
    /// offsets.
    /// </summary>
    public static void ReplaceNumber(PlayerReplacer model, int number, int color)
    {
        if (number < 10) model.ReplaceNumber(LoadNumberTexture(number), null, color);
        else model.ReplaceNumber(LoadNumberTexture(number / 10), LoadNumberTexture(number % 10), color);
    }

    public static void SetHeight(PlayerReplacer model, float height) => model.SetHeight(height);

    public static void ResetBuff(PlayerReplacer model) => model.ResetBuff();

    public static void DisplaySign(PlayerReplacer model, bool isSign) => model.DisplaySign(isSign);

    /// <summary>
    /// Clears the flag along with the table, so the next kit lookup reads it afresh. The generator
    /// is replaced too, dropping any that a caller had set.
    /// </summary>
    public static void Reset()
    {
        IsLoad = false;
        clothDatas = new(StringComparer.Ordinal);
        CosmeticRandom = new Random();
    }
}
