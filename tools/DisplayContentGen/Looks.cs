/*
 * Adds the look tables and the assets they name to the shared file dictionary, through AddTo.
 * Rows, UserData and Clubs supply the tables; Faces, Hairs, the kit methods and the texture
 * methods supply the assets. The link between the two is by name: a table entry holds a name, and
 * AddTo puts that same name in the asset's path, so a rename has to be made on both sides. Looks
 * are computed from each footballer's index without randomness, so repeated runs choose the same
 * ones. Asset, Texture and Map turn the results into text ending in a newline.
 */
using System.Globalization;
using Platform;
using Platform.Json;
using Platform.Rendering;

namespace DisplayContentGen;

/// <summary>The footballers' looks: the look tables, the kit table, and the face, hair, body and kit assets they name
/// (solids on the head bone, body builds, and textures made of colours and kit patterns), all made in code.</summary>
public static class Looks
{
    private const string Head = Rig.Head;

    public static void AddTo(SortedDictionary<string, string> files)
    {
        files["Patch/data/ModelData.json"] = Map(Rows());
        files["Patch/data/ModelDisplayData.json"] = "{}\n";
        files["Patch/data/ModelUserData.json"] = Json(UserData()) + "\n";
        // Ids become invariant strings because Map takes string keys; two clubs with one id would
        // make ToDictionary throw.
        files["TableConfig/common_team_jersey.json"] = Map(Clubs().ToDictionary(c => c.id.ToString(CultureInfo.InvariantCulture), c => (object)c));
        // The asset name appears as both folder and file. Faces and bodies carry the suffix _lod1,
        // while hair below has none.
        foreach (var (name, parts) in Faces()) files[$"Patch/models/face/prefabs/{name}/{name}_lod1.json"] = Asset("mesh", name, new Dictionary<string, object> { ["parts"] = parts });
        foreach (var (name, parts) in Hairs()) files[$"Patch/models/hair/prefabs/{name}/{name}.json"] = Asset("mesh", name, new Dictionary<string, object> { ["parts"] = parts });
        // A body asset holds no parts, just the two factors for trunk and limbs, with Normal at 1
        // for both.
        foreach (var (name, trunk, limbs) in new[] { ("Thin", 0.92f, 0.9f), ("Normal", 1f, 1f), ("Strong", 1.08f, 1.1f) })
            files[$"Patch/models/body/prefabs/{name}/{name}_lod1.json"] = Asset("body", name, new Dictionary<string, object> { ["trunk"] = trunk, ["limbs"] = limbs });
        foreach (var (name, colour) in SkinTextures()) files[$"Patch/models/body/textures/BDP/{name}/{name}.json"] = Texture(name, new[] { colour });
        foreach (var (name, colour) in FaceTextures()) files[$"Patch/models/face/textures/facetex/{name}/{name}.json"] = Texture(name, new[] { colour });
        files["Patch/models/body/textures/BDH/BDH/BDH.json"] = Texture("BDH", new[] { new Color(0, 0, 0, 0) });
        files["Patch/models/face/textures/facehairtex/facehairtex/facehairtex.json"] = Texture("facehairtex", new[] { new Color(0, 0, 0, 0) });
        // Grey tints from 0.8 to 1.2 with alpha kept at 1, so these files differ in brightness and
        // not in hue.
        foreach (var (name, tint) in new[] { ("HairTexTexture", 1f), ("HairTexTexture1", 0.9f), ("HairTexTexture2", 1.1f), ("HairTexTexture3", 0.8f), ("HairTexTexture4", 1.2f) })
            files[$"Patch/models/hair/textures/{name}/{name}.json"] = Texture(name, new[] { new Color(tint, tint, tint, 1f) });
        foreach (var kit in Kits()) files[$"Patch/models/cloth/textures/{kit.name}/{kit.name}.json"] = Json(kit) + "\n";
        // Keeper kits go into a subfolder of the outfield kits' folder, so the two sets cannot
        // overwrite each other.
        foreach (var kit in KeeperKits()) files[$"Patch/models/cloth/textures/referee/{kit.name}/{kit.name}.json"] = Json(kit) + "\n";
        // Ten textures, one for each digit 0 to 9, which carry the digit itself and no colour
        // list.
        for (int d = 0; d <= 9; d++)
        {
            string n = "Number_" + d.ToString(CultureInfo.InvariantCulture);
            files[$"Patch/models/player_Material/Texture/{n}.json"] = Json(new Dictionary<string, object> { ["kind"] = "texture", ["name"] = n, ["digit"] = d }) + "\n";
        }
    }

    // ---- the look tables

    private sealed class Row
    {
        /// <summary>
        /// Text fields start as "" and not null, so a column that Rows leaves unset, such as
        /// kitname, still has a string value.
        /// </summary>
        public string faceTextureID = "", name = "", bodyHair = "", bodyTextureID = "", kitname = "", hairColor = "", hairID = "", hairTextureID = "", faceID = "", faceHairTexID = "";
        public int somatotype, height, isUseFaceHair;
    }

    /// <summary>
    /// Each code is a letter A to F or a digit 1 to 6, the two kinds of suffix that SkinTextures
    /// writes, so each has a matching BDP texture. The length matters too: see the skin pick in
    /// Rows.
    /// </summary>
    private static readonly string[] SkinCodes = { "1", "B", "4", "6", "E", "A", "C", "D", "F", "2", "5" };
    private static readonly string[] HairColours =
    {
        "0.07,0.05,0.04,1", "0.28,0.17,0.09,1", "0.55,0.38,0.2,1", "0.04,0.035,0.03,1", "0.75,0.6,0.35,1", "0.42,0.2,0.1,1", "0.16,0.1,0.06,1",
    };

    private static Dictionary<string, object> Rows()
    {
        var rows = new Dictionary<string, object>(StringComparer.Ordinal);
        for (int side = 0; side < 2; side++)
            for (int k = 0; k <= 10; k++)
            {
                // Side 0 gets ids 1000 to 1010 and side 1 gets 2000 to 2010.
                int id = (side + 1) * 1000 + k;
                // Runs from 0 to 21 over both sides and drives the picks below, so the second side
                // does not repeat the first.
                int n = side * 11 + k;
                // As 5 and the 11 codes share no factor, the eleven footballers of a side get
                // eleven different codes. A code list whose length is a multiple of 5 would bring
                // repeats.
                string skin = SkinCodes[(n * 5 + side * 3) % SkinCodes.Length];
                // These are the two darkest tones under both their names, 5 or E and 6 or F; they
                // get the fixed hair colour HairColours[3].
                bool dark = skin is "6" or "F" or "5" or "E";
                // For n = 1 (id 1001) the skin is code 5 % 11 = 5, "A"; the build is 1 + 8 % 3 =
                // 3; the height is 168 + 13 = 181; the hair colour is entry 4 % 7 = 4; the hair is
                // entry 10 % 10 = 0, HairGo; the face is FaceGo2. As 1 % 4 is 1, the face-hair
                // flag and its texture are set together. Heights run from 168 at n = 0 to 196 at n
                // = 20, and builds from 1 to 3.
                rows[id.ToString(CultureInfo.InvariantCulture)] = new Row
                {
                    name = (side == 0 ? "Harbour " : "Quarry ") + (k + 1).ToString(CultureInfo.InvariantCulture),
                    bodyTextureID = skin,
                    somatotype = 1 + (n * 7 + 1) % 3,
                    height = 168 + (n * 13) % 29,
                    hairColor = dark ? HairColours[3] : HairColours[(n * 3 + 1) % HairColours.Length],
                    // Every third footballer leaves his hair and face to chance.
                    hairID = n % 3 == 2 ? "" : ModelNames.Hair[(n * 7 + 3) % ModelNames.Hair.Length],
                    faceID = n % 3 == 2 ? "" : ModelNames.Face[n % ModelNames.Face.Length],
                    isUseFaceHair = n % 4 == 1 ? 1 : 0,
                    faceHairTexID = n % 4 == 1 ? "facehairtex" : "",
                };
            }
        // An extra row outside both id ranges, with no name, hair or face set. Its eight-digit key
        // sorts after the others in Map.
        rows["99999999"] = new Row { name = "", bodyTextureID = "D", somatotype = 2, height = 181, hairColor = HairColours[1] };
        return rows;
    }

    /// <summary>
    /// Lookup tables from short ids to asset names or colours. An id means the same hair across
    /// hairGos, hairTexs and hairColors, except that 13, the hairless one, has no colour. "null"
    /// here is a four-letter string and not a JSON null.
    /// </summary>
    private static Dictionary<string, object> UserData() => new()
    {
        ["bodys"] = new Dictionary<string, string> { ["1"] = "A", ["2"] = "B", ["3"] = "C", ["4"] = "D", ["5"] = "E", ["6"] = "F" },
        ["hairGos"] = new Dictionary<string, string> { ["1"] = "HairGo", ["2"] = "HairGo2", ["3"] = "HairGo4", ["4"] = "HairGo6", ["5"] = "HairGo8", ["12"] = "HairGo9", ["13"] = "Hairless" },
        ["hairTexs"] = new Dictionary<string, string> { ["1"] = "HairTexTexture", ["2"] = "HairTexTexture", ["3"] = "HairTexTexture2", ["4"] = "HairTexTexture2", ["5"] = "HairTexTexture3", ["12"] = "HairTexTexture4", ["13"] = "null" },
        ["bodyHairTexs"] = new Dictionary<string, string> { ["13"] = "null" },
        ["faceHairTexs"] = new Dictionary<string, string> { ["5"] = "facehairtex" },
        ["hairColors"] = new Dictionary<string, Color>
        {
            ["1"] = new(0.07f, 0.05f, 0.04f, 1), ["2"] = new(0.55f, 0.38f, 0.2f, 1), ["3"] = new(0.04f, 0.035f, 0.03f, 1), ["4"] = new(0.75f, 0.6f, 0.35f, 1),
            ["5"] = new(0.28f, 0.17f, 0.09f, 1), ["12"] = new(0.42f, 0.2f, 0.1f, 1),
        },
    };

    /// <summary>
    /// The pools that Rows picks from by remainder. Each name must also be returned by Hairs or
    /// Faces, or a row would point to a mesh that is not written. Adding or removing a name changes
    /// the remainders and so reshuffles the looks of existing footballers.
    /// </summary>
    public static class ModelNames
    {
        public static readonly string[] Hair = { "HairGo", "HairGo1", "HairGo2", "HairGo3", "HairGo4", "HairGo5", "HairGo6", "HairGo7", "HairGo8", "HairGo9" };
        public static readonly string[] Face = { "FaceGo1", "FaceGo2", "FaceGoTorvane", "FaceGoQuarvell" };
    }

    // ---- the kits

    private sealed class KitTexture
    {
        /// <summary>
        /// The position in colors gives the meaning: shirt, second colour, shorts, socks, trim and,
        /// for keepers, gloves. Texture reuses this class for skin, face and hair textures, which
        /// have a single colour and keep the plain pattern.
        /// </summary>
        public string kind = "texture", name = "", pattern = "plain";
        public List<Color> colors = new();
        public bool keeper;
    }

    /// <summary>
    /// Fields home and away hold names of kits from Kits, which AddTo turns into paths.
    /// </summary>
    private sealed class Club
    {
        public int id, homecolor, awaycolor;
        public string name = "", home = "", away = "";
    }

    /// <summary>
    /// Leaves keeper false; KeeperKits sets it afterwards on its own kits.
    /// </summary>
    private static KitTexture Kit(string name, string pattern, params Color[] colours) => new() { name = name, pattern = pattern, colors = colours.ToList() };

    /// <summary>
    /// One palette shared by several kits, so a change to one colour can alter more than one club:
    /// Red is in both 0000c_h and 0003c_w.
    /// </summary>
    private static readonly Color White = new(0.95f, 0.95f, 0.95f), Navy = new(0.08f, 0.12f, 0.35f), Red = new(0.78f, 0.08f, 0.1f),
        Black = new(0.1f, 0.1f, 0.11f), Sky = new(0.45f, 0.7f, 0.92f), Green = new(0.1f, 0.5f, 0.22f), Yellow = new(0.97f, 0.8f, 0.12f),
        Claret = new(0.48f, 0.1f, 0.2f), Orange = new(0.95f, 0.5f, 0.1f), Blue = new(0.1f, 0.3f, 0.75f);

    /// <summary>
    /// A plain kit repeats its shirt colour in second place, so that shorts, socks and trim keep
    /// their positions. The names join the four-digit club id with c_h for home or c_w for away.
    /// </summary>
    private static IEnumerable<KitTexture> Kits() => new[]
    {
        // shirt, second colour, shorts, socks, trim
        Kit("0000c_h", "plain", Red, Red, White, Red, White),
        Kit("0000c_w", "plain", White, White, Navy, White, Navy),
        Kit("0001c_h", "stripes", White, Black, Black, White, Black),
        Kit("0001c_w", "plain", Yellow, Yellow, Black, Yellow, Black),
        Kit("0002c_h", "hoops", Green, White, White, Green, White),
        Kit("0002c_w", "plain", Claret, Claret, Claret, Claret, Sky),
        Kit("0003c_h", "halves", Blue, White, Blue, Blue, White),
        Kit("0003c_w", "sash", White, Red, White, White, Red),
        Kit("0004c_h", "stripes", Claret, Sky, White, Sky, Sky),
        Kit("0004c_w", "plain", Orange, Orange, Black, Orange, Black),
    };

    private static IEnumerable<Club> Clubs() => new[]
    {
        new Club { id = 0, name = "Harbour", home = "0000c_h", away = "0000c_w", homecolor = 0, awaycolor = 1 },
        new Club { id = 1, name = "Magpies", home = "0001c_h", away = "0001c_w", homecolor = 0, awaycolor = 1 },
        new Club { id = 2, name = "Celts", home = "0002c_h", away = "0002c_w", homecolor = 0, awaycolor = 0 },
        new Club { id = 3, name = "Halves", home = "0003c_h", away = "0003c_w", homecolor = 1, awaycolor = 1 },
        new Club { id = 4, name = "Claret", home = "0004c_h", away = "0004c_w", homecolor = 0, awaycolor = 1 },
    };

    /// <summary>
    /// Same colour order as the outfield kits, with the gloves added as a sixth entry.
    /// </summary>
    private static IEnumerable<KitTexture> KeeperKits()
    {
        var gloves = new Color(0.2f, 0.75f, 0.3f);
        var list = new[]
        {
            Kit("referee0", "plain", Black, Black, Black, Black, Yellow, gloves),
            Kit("referee1", "plain", new Color(0.42f, 0.18f, 0.62f), new Color(0.42f, 0.18f, 0.62f), Black, new Color(0.42f, 0.18f, 0.62f), Yellow, White),
            Kit("referee2", "plain", new Color(0.8f, 0.95f, 0.2f), new Color(0.8f, 0.95f, 0.2f), Black, new Color(0.8f, 0.95f, 0.2f), Black, gloves),
            Kit("referee3", "hoops", new Color(0.15f, 0.18f, 0.2f), new Color(0.3f, 0.34f, 0.38f), new Color(0.15f, 0.18f, 0.2f), new Color(0.15f, 0.18f, 0.2f), Orange, Orange),
            Kit("referee4", "plain", new Color(0.95f, 0.45f, 0.65f), new Color(0.95f, 0.45f, 0.65f), Black, Black, Black, gloves),
        };
        // This works because the list is an array: the flag is set on the very objects that are
        // returned. A lazy query would build new kits on each pass and lose it.
        foreach (var k in list) k.keeper = true;
        return list;
    }

    // ---- skin and faces

    private static readonly (string Tone, Color Skin)[] Tones =
    {
        ("A", new Color(0.94f, 0.77f, 0.65f)), ("B", new Color(0.93f, 0.78f, 0.6f)), ("C", new Color(0.8f, 0.6f, 0.42f)),
        ("D", new Color(0.84f, 0.63f, 0.46f)), ("E", new Color(0.6f, 0.4f, 0.27f)), ("F", new Color(0.36f, 0.23f, 0.15f)),
    };

    /// <summary>
    /// Writes each tone under its letter and under its place in Tones, so D comes out as both BDPD
    /// and BDP4. The order of Tones must therefore agree with the "bodys" map in UserData, where 4
    /// stands for D.
    /// </summary>
    private static IEnumerable<(string, Color)> SkinTextures()
    {
        for (int i = 0; i < Tones.Length; i++)
        {
            yield return ("BDP" + Tones[i].Tone, Tones[i].Skin);
            yield return ("BDP" + (i + 1).ToString(CultureInfo.InvariantCulture), Tones[i].Skin);
        }
    }

    private static IEnumerable<(string, Color)> FaceTextures()
    {
        // Spreads face numbers 1 to 28 over the tones, each number once. Each tone in Tones needs
        // an entry here, or the lookup below throws.
        var faces = new Dictionary<string, int[]>
        {
            ["A"] = new[] { 9 }, ["B"] = new[] { 1, 3, 4, 5, 6, 7, 8, 10, 17, 23, 26, 27 }, ["C"] = new[] { 13, 14, 18 },
            ["D"] = new[] { 21, 22, 24, 25, 28 }, ["E"] = new[] { 12, 15, 16 }, ["F"] = new[] { 2, 11, 19, 20 },
        };
        foreach (var (tone, skin) in Tones)
            foreach (int n in faces[tone])
            {
                // Each face a shade apart from its tone's body, lighter or darker by a few per cent.
                float f = 0.96f + (n * 37 % 9) * 0.01f;
                // The factor runs from 0.96 to 1.04: face 9 gives 333 % 9 = 0 and so 0.96, and
                // face 8 gives 296 % 9 = 8 and so 1.04. Math.Min holds a channel at 1 should a
                // lighter tone be added; the present ones stay below it.
                yield return ($"FaceTex{n}_{tone}", new Color(Math.Min(1, skin.r * f), Math.Min(1, skin.g * f), Math.Min(1, skin.b * f), 1));
            }
    }

    // ---- face and hair pieces: solids on the head (skull centre at (0, 0.11, 0), 0.18 wide, 0.22 high, 0.2 deep)

    private static FootballerModelFile.Part P(string name, string shape, Vector3 size, Vector3 pos, string slot, Vector3 rot = default) =>
        new() { name = name, bone = Head, shape = shape, size = size, position = pos, rotation = rot, slot = slot };

    /// <summary>
    /// The pieces common to all four faces. L pieces sit at positive x and R pieces at negative x,
    /// with the brow tilt negated on the right so that the pair mirrors. The spread scales the x of
    /// eyes and brows: 1.05 moves an eye from 0.036 to 0.0378. The mouth stays put.
    /// </summary>
    private static List<FootballerModelFile.Part> Eyes(float spread, float browTilt, float browThick) => new()
    {
        P("EyeL", "Ellipsoid", new(0.026f, 0.018f, 0.012f), new(0.036f * spread, 0.125f, 0.092f), "eye"),
        P("EyeR", "Ellipsoid", new(0.026f, 0.018f, 0.012f), new(-0.036f * spread, 0.125f, 0.092f), "eye"),
        P("BrowL", "RoundedBox", new(0.045f, browThick, 0.014f), new(0.037f * spread, 0.148f, 0.094f), "brow", new(0, 0, browTilt)),
        P("BrowR", "RoundedBox", new(0.045f, browThick, 0.014f), new(-0.037f * spread, 0.148f, 0.094f), "brow", new(0, 0, -browTilt)),
        P("Mouth", "RoundedBox", new(0.045f, 0.01f, 0.012f), new(0, 0.058f, 0.09f), "lip"),
    };

    private static IEnumerable<(string, List<FootballerModelFile.Part>)> Faces()
    {
        // Eyes returns a new list on each call, so the pieces added to one face below do not show
        // up on another.
        var f1 = Eyes(1f, 4f, 0.011f);
        var f2 = Eyes(1.05f, -6f, 0.013f);
        f2.Add(P("Chin", "Ellipsoid", new(0.07f, 0.05f, 0.06f), new(0, 0.025f, 0.06f), "skin"));
        var f3 = Eyes(0.95f, 8f, 0.015f);
        f3.Add(P("Beard", "Ellipsoid", new(0.145f, 0.085f, 0.13f), new(0, 0.045f, 0.032f), "beard"));
        f3.Add(P("Moustache", "RoundedBox", new(0.06f, 0.014f, 0.02f), new(0, 0.072f, 0.088f), "beard"));
        var f4 = Eyes(1f, 2f, 0.012f);
        f4.Add(P("Goatee", "Ellipsoid", new(0.045f, 0.04f, 0.04f), new(0, 0.03f, 0.078f), "beard"));
        return new[] { ("FaceGo1", f1), ("FaceGo2", f2), ("FaceGoTorvane", f3), ("FaceGoQuarvell", f4) };
    }

    private static IEnumerable<(string, List<FootballerModelFile.Part>)> Hairs()
    {
        // The centre is 0.243 - h / 2, which keeps the top at 0.243 whatever the height, just
        // above the skull's top at 0.22. A larger h only reaches further down: 0.1 ends at 0.143
        // and 0.15 at 0.093. The value grow changes width and depth alone; at -0.012 the cap is
        // 0.183 wide and 0.2 deep, hardly larger than the skull.
        FootballerModelFile.Part Cap(float h, float grow = 0f) =>
            P("Cap", "Ellipsoid", new(0.195f + grow, h, 0.212f + grow), new(0, 0.225f - h / 2 + 0.018f, -0.012f), "hair");
        return new[]
        {
            ("HairGo", new List<FootballerModelFile.Part> { Cap(0.15f) }),
            ("HairGo1", new List<FootballerModelFile.Part> { Cap(0.13f, -0.008f) }),
            ("HairGo2", new List<FootballerModelFile.Part> { Cap(0.15f), P("Quiff", "Ellipsoid", new(0.13f, 0.07f, 0.09f), new(0, 0.225f, 0.055f), "hair", new(-20, 0, 0)) }),
            ("HairGo3", new List<FootballerModelFile.Part> { Cap(0.16f), P("Side", "Ellipsoid", new(0.12f, 0.06f, 0.17f), new(0.035f, 0.22f, 0.0f), "hair", new(0, 0, -12)) }),
            ("HairGo4", new List<FootballerModelFile.Part> { P("Afro", "Ellipsoid", new(0.27f, 0.2f, 0.27f), new(0, 0.2f, -0.02f), "hair") }),
            ("HairGo5", new List<FootballerModelFile.Part> { Cap(0.16f), P("Tail", "Capsule", new(0.045f, 0.14f, 0.045f), new(0, 0.12f, -0.115f), "hair", new(25, 0, 0)) }),
            ("HairGo6", new List<FootballerModelFile.Part> { Cap(0.1f, -0.012f), P("Ridge", "RoundedBox", new(0.045f, 0.06f, 0.2f), new(0, 0.225f, -0.01f), "hair") }),
            ("HairGo7", new List<FootballerModelFile.Part>
            {
                Cap(0.15f), P("Curl1", "Ellipsoid", new(0.08f, 0.06f, 0.08f), new(0.045f, 0.23f, 0.03f), "hair"),
                P("Curl2", "Ellipsoid", new(0.08f, 0.06f, 0.08f), new(-0.045f, 0.23f, 0.02f), "hair"), P("Curl3", "Ellipsoid", new(0.08f, 0.06f, 0.08f), new(0, 0.235f, -0.05f), "hair"),
            }),
            ("HairGo8", new List<FootballerModelFile.Part> { Cap(0.17f), P("Long", "RoundedBox", new(0.2f, 0.2f, 0.06f), new(0, 0.1f, -0.09f), "hair") }),
            ("HairGo9", new List<FootballerModelFile.Part> { Cap(0.14f), P("Bun", "Ellipsoid", new(0.07f, 0.07f, 0.07f), new(0, 0.24f, -0.07f), "hair") }),
        };
    }

    // ---- text

    private static string Asset(string kind, string name, object body)
    {
        // The body must serialise to a JSON object, or AsObject throws. Kind and name are inserted
        // at the front so that they lead the file; a body that already had either key would make
        // Insert throw.
        var node = System.Text.Json.Nodes.JsonNode.Parse(Json(body))!.AsObject();
        node.Insert(0, "kind", kind);
        node.Insert(1, "name", name);
        return node.ToJsonString(JsonRecords.Options) + "\n";
    }

    /// <summary>
    /// A texture of plain colours, written in the same shape as a kit.
    /// </summary>
    private static string Texture(string name, Color[] colours) => Json(new KitTexture { name = name, colors = colours.ToList() }) + "\n";

    /// <summary>
    /// Writes one row per line in ordinal key order, so the order of insertion does not matter.
    /// Keys compare as text, which means "10" would come before "2"; the four-digit row ids sort as
    /// numbers would.
    /// </summary>
    private static string Map(Dictionary<string, object> rows) =>
        "{\n" + string.Join(",\n", rows.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => Json(kv.Key) + ":" + Json(kv.Value))) + "\n}\n";

    private static string Json(object? v) => JsonRecords.ToJson(v);
}
