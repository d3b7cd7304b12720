using System.Globalization;
using Platform;
using Vantor.Engine;
using Vantor.Utils;

namespace Vantor.Display;

/// <summary>Turns a footballer's id, or the look string a user chose for his own player, into the look his 3D model
/// wears; resolved looks are kept for the rest of the run, so a footballer keeps his random hair and face.</summary>
/// <remarks>
/// The tables "Patch/data/ModelData", "Patch/data/ModelDisplayData" and "Patch/data/ModelUserData" are read once from
/// <see cref="Source"/>. Where a footballer has no row and the table has no fallback row "99999999", or a user look string
/// has fewer than six parts, or a row names an unknown skin code, the default look stands in and a warning says why.
/// </remarks>
public static class ModelConfig
{
    public const string Prefix = "Patch/";
    public const string FallbackKey = "99999999";
    public const string UserKey = "1001";

    public static readonly Dictionary<string, string> skinColors = new(StringComparer.Ordinal)
    {
        ["1"] = "White", ["A"] = "White", ["2"] = "AsiaLight", ["B"] = "AsiaLight", ["3"] = "AsiaDark", ["C"] = "AsiaDark",
        ["4"] = "LatinLight", ["D"] = "LatinLight", ["5"] = "LatinDark", ["E"] = "LatinDark", ["6"] = "Black", ["F"] = "Black",
    };

    public static readonly string[] hairMeshs = { "HairGo", "HairGo1", "HairGo2", "HairGo3", "HairGo4", "HairGo5", "HairGo6", "HairGo7", "HairGo8", "HairGo9" };

    public static readonly Dictionary<string, string> hairTextures = new(StringComparer.Ordinal)
    {
        ["HairGo"] = "HairTexTexture", ["HairGo2"] = "HairTexTexture", ["HairGo3"] = "HairTexTexture", ["HairGo1"] = "HairTexTexture1",
        ["HairGo4"] = "HairTexTexture2", ["HairGo5"] = "HairTexTexture2", ["HairGo6"] = "HairTexTexture2", ["HairGo7"] = "HairTexTexture2",
        ["HairGo8"] = "HairTexTexture3", ["HairGo9"] = "HairTexTexture4",
    };

    public sealed class BodyInfo
    {
        public string key = "";
        public List<string> values = new();
    }

    public static readonly BodyInfo body_White = new() { key = "BDPA", values = { "FaceTex9_A" } };
    public static readonly BodyInfo body_AsiaLight = new()
    {
        key = "BDPB",
        values = { "FaceTex1_B", "FaceTex3_B", "FaceTex4_B", "FaceTex5_B", "FaceTex6_B", "FaceTex7_B", "FaceTex8_B", "FaceTex10_B", "FaceTex17_B", "FaceTex23_B", "FaceTex26_B", "FaceTex27_B" },
    };
    public static readonly BodyInfo body_AsiaDark = new() { key = "BDPC", values = { "FaceTex13_C", "FaceTex14_C", "FaceTex18_C" } };
    public static readonly BodyInfo body_LatinLight = new() { key = "BDPD", values = { "FaceTex21_D", "FaceTex22_D", "FaceTex24_D", "FaceTex25_D", "FaceTex28_D" } };
    public static readonly BodyInfo body_LatinDark = new() { key = "BDP5", values = { "FaceTex12_E", "FaceTex15_E", "FaceTex16_E" } };
    public static readonly BodyInfo body_Black = new() { key = "BDP6", values = { "FaceTex2_F", "FaceTex11_F", "FaceTex19_F", "FaceTex20_F" } };

    public static readonly Dictionary<string, BodyInfo> bodyInfos = new(StringComparer.Ordinal)
    {
        ["White"] = body_White, ["AsiaLight"] = body_AsiaLight, ["AsiaDark"] = body_AsiaDark,
        ["LatinLight"] = body_LatinLight, ["LatinDark"] = body_LatinDark, ["Black"] = body_Black,
    };

    public static readonly string[] faceMeshs = { "FaceGo1", "FaceGo2", "FaceGoTorvane", "FaceGoQuarvell" };
    public static readonly string[] somatos = { "Thin", "Normal", "Strong" };
    public static readonly Color HairColorBlack = ModelUserData.HairColorBlack;

    /// <summary>The generator of the cosmetic random choices (hair, face, face texture); seeded from the clock.</summary>
    public static Random rnd = new();

    public static bool IsLoad { get; private set; }
    private static Dictionary<string, ModelData> modelDatas = new(StringComparer.Ordinal);
    private static Dictionary<string, ModelDisplayData> modelDisplayDatas = new(StringComparer.Ordinal);
    private static ModelUserData modeUserData = new();

    /// <summary>Where the tables are read from; set before the first lookup.</summary>
    public static ITableTextSource? Source { get; set; }

    public static void Load()
    {
        if (IsLoad) return;
        string? rows = Read("data/ModelData"), looks = Read("data/ModelDisplayData"), user = Read("data/ModelUserData");
        var md = string.IsNullOrWhiteSpace(rows) ? new Dictionary<string, ModelData>(StringComparer.Ordinal) : Map<ModelData>(rows);
        var mdd = string.IsNullOrWhiteSpace(looks) ? new Dictionary<string, ModelDisplayData>(StringComparer.Ordinal) : Map<ModelDisplayData>(looks);
        var mu = string.IsNullOrWhiteSpace(user) ? new ModelUserData() : JsonUtils.Json2Object<ModelUserData>(user) ?? new ModelUserData();
        modelDatas = md;
        modelDisplayDatas = mdd;
        modeUserData = mu;
        IsLoad = true;
    }

    private static string? Read(string name) => Source?.LoadText(Prefix + name);

    private static Dictionary<string, T> Map<T>(string json)
    {
        var map = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var kv in JsonUtils.Json2Dictionary<T>(json)) map[kv.Key] = kv.Value;
        return map;
    }

    public static string GetRandomHairMesh() => Draw(hairMeshs);

    public static string GetRandomFaceMesh() => Draw(faceMeshs);

    public static string GetHairTexture(string hairMesh) => hairTextures.TryGetValue(hairMesh, out var t) ? t : "null";

    /// <summary>The skin tone of a skin code; an unknown code reads as "White".</summary>
    public static string GetSkinColor(string code)
    {
        if (skinColors.TryGetValue(code, out var tone)) return tone;
        Platform.Debug.LogWarning("ModelConfig: unknown skin code '" + code + "', the skin 'A' is used");
        return "White";
    }

    public static string GetFaceTexture(string key) => Draw(bodyInfos.TryGetValue(key, out var info) ? info.values : body_White.values);

    /// <summary>An index from 0 to count - 2: the last entry is never drawn, and a list of one always gives that one.</summary>
    private static string Draw(IReadOnlyList<string> list) => list[rnd.Next(0, Math.Max(0, list.Count - 1))];

    public static Color GetHairColor(string? text)
    {
        if (string.IsNullOrEmpty(text)) return HairColorBlack;
        var parts = text.Split(',');
        if (parts.Length != 4) return HairColorBlack;
        var v = new float[4];
        for (int i = 0; i < 4; i++)
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v[i])) return HairColorBlack;
        return new Color(v[0], v[1], v[2], v[3]);
    }

    public static bool HasModelDisplayData(string key)
    {
        Load();
        return modelDisplayDatas.TryGetValue(key, out var look) && look.isCache || HasModelData(key);
    }

    public static bool HasModelData(string key)
    {
        Load();
        return modelDatas.ContainsKey(key);
    }

    public static Dictionary<string, ModelData> GetModelDatas() => modelDatas;

    public static Dictionary<string, ModelDisplayData> GetModelDisplayDatas()
    {
        RemoveNoCacheModelDisplayDatas();
        return modelDisplayDatas;
    }

    public static void RemoveNoCacheModelDisplayDatas()
    {
        foreach (var key in modelDisplayDatas.Where(kv => !kv.Value.isCache).Select(kv => kv.Key).ToList()) modelDisplayDatas.Remove(key);
    }

    public static void SaveDisplayData(ModelDisplayData? look)
    {
        if (look != null) modelDisplayDatas[look.id] = look;
    }

    /// <summary>The look of the footballer whose id text is <paramref name="key"/>.</summary>
    public static ModelDisplayData GetModelDataByKey(string key)
    {
        Load();
        if (modelDisplayDatas.TryGetValue(key, out var cached)) return cached;
        if (!modelDatas.TryGetValue(key, out var row) && !modelDatas.TryGetValue(FallbackKey, out row))
        {
            Platform.Debug.LogWarning("ModelConfig: footballer " + key + " has no look and the table has no row " + FallbackKey + "; the default look is used");
            return modelDisplayDatas[key] = DefaultLook(key);
        }
        string code = skinColors.ContainsKey(row.bodyTextureID) ? row.bodyTextureID : "A";
        string tone = GetSkinColor(row.bodyTextureID);
        var look = new ModelDisplayData
        {
            isCache = false,
            id = key,
            name = row.name ?? "",
        };
        look.hairMesh = string.IsNullOrEmpty(row.hairID) ? GetRandomHairMesh() : row.hairID;
        look.hairTextrue = string.IsNullOrEmpty(row.hairTextureID) ? GetHairTexture(look.hairMesh) : row.hairTextureID;
        look.faceMesh = string.IsNullOrEmpty(row.faceID) ? GetRandomFaceMesh() : row.faceID;
        look.bodyTexture = "BDP" + code;
        look.faceTexture = string.IsNullOrEmpty(row.faceTextureID) ? GetFaceTexture(tone) : row.faceTextureID;
        look.isUseFaceHair = row.isUseFaceHair == 1 && !string.IsNullOrEmpty(row.faceHairTexID);
        look.beardTexture = null;
        look.bodyHairTexture = row.bodyHair ?? "";
        look.height = Math.Clamp(row.height, 160, 210);
        look.hairColor = GetHairColor(row.hairColor);
        look.somato = somatos[Math.Clamp(row.somatotype, 1, 3) - 1];
        look.faceHairTexture = row.faceHairTexID;
        look.isUser = false;
        modelDisplayDatas[key] = look;
        return look;
    }

    /// <summary>The look described by a user look string ("a-b-c-d-e-f": part 3 the hair key, part 5 the body key).</summary>
    public static ModelDisplayData GetModelDataByUserSkin(string? key)
    {
        Load();
        if (string.IsNullOrEmpty(key)) return GetModelDataByKey(UserKey);
        if (modelDisplayDatas.TryGetValue(key, out var cached)) return cached;
        var parts = key.Split('-');
        if (parts.Length < 6)
        {
            Platform.Debug.LogWarning("ModelConfig: the user look '" + key + "' has fewer than six parts; the default look is used");
            return modelDisplayDatas[key] = DefaultLook(UserKey);
        }
        string hair = parts[3], body = parts[5];
        string code = modeUserData.GetBodyTextureID(body);
        if (!skinColors.ContainsKey(code)) code = "A";
        var look = new ModelDisplayData
        {
            isCache = false,
            id = UserKey,
            name = "",
            hairMesh = modeUserData.GetHairMesh(hair),
            hairTextrue = modeUserData.GetHairTex(hair),
            faceMesh = "FaceGoQuarvell",
            bodyTexture = "BDP" + code,
            faceTexture = GetFaceTexture(GetSkinColor(code)),
            isUseFaceHair = false,
            bodyHairTexture = modeUserData.GetBodyHairTex(hair),
            beardTexture = null,
            height = 183,
            hairColor = modeUserData.GetHairColor(hair),
            somato = "Normal",
            faceHairTexture = modeUserData.GetFaceHairTex(hair),
            isUser = true,
        };
        modelDisplayDatas[key] = look;
        return look;
    }

    /// <summary>The look worn where the tables give none: short dark hair, the first face, light skin, 1.80 m, normal build.</summary>
    public static ModelDisplayData DefaultLook(string id) => new()
    {
        id = id,
        hairMesh = "HairGo",
        hairTextrue = "HairTexTexture",
        faceMesh = "FaceGo1",
        bodyTexture = "BDPA",
        faceTexture = "FaceTex9_A",
        bodyHairTexture = "",
        height = 180,
        hairColor = HairColorBlack,
        somato = "Normal",
    };

    /// <summary>Forgets the tables and every resolved look, and takes a fresh clock-seeded generator.</summary>
    public static void Reset()
    {
        IsLoad = false;
        modelDatas = new(StringComparer.Ordinal);
        modelDisplayDatas = new(StringComparer.Ordinal);
        modeUserData = new();
        rnd = new Random();
    }
}
