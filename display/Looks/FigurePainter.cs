using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>Paints a dressed footballer as one skinned mesh: the model's solids in his build, the face and hair pieces on
/// his head, skin, hair and kit (with its pattern) from the dressing's inputs, and the shirt digits where their offsets put them.</summary>
public static class FigurePainter
{
    private static readonly Color NoSkin = new(0.86f, 0.68f, 0.55f);
    private static readonly Color Boots = new(0.07f, 0.07f, 0.08f);
    private static readonly Color InkLight = new(0.97f, 0.97f, 0.97f);
    private static readonly Color InkDark = new(0.07f, 0.08f, 0.12f);
    private static readonly Color Eye = new(0.08f, 0.06f, 0.05f);

    // The limbs' parts are widened by the build's limb factor, the trunk's by its trunk factor.
    private static readonly HashSet<string> TrunkSlots = new(StringComparer.Ordinal) { "shirt", "shorts", "trim" };

    /// <summary>The figure's mesh; <paramref name="coarse"/> with fewer facets, for the far mesh of a figure seen from far.</summary>
    public static Mesh Paint(IFigureAssets assets, string name, PlayerReplacer model, bool coarse = false)
    {
        var skeleton = assets.Skeleton;
        var rest = RestPositions(skeleton);
        var kit = model.KitMaterial.GetTexture(PlayerReplacer.DiffuseProperty) as LookTexture;
        var skinTex = model.SkinMaterial.GetTexture(PlayerReplacer.DiffuseProperty) as LookTexture;
        var face = model.Piece("face");
        var hair = model.Piece("hair");
        var faceTex = face?.material.GetTexture(PlayerReplacer.DiffuseProperty) as LookTexture;
        Color bodySkin = skinTex?.Color(0) ?? NoSkin;
        Color headSkin = faceTex?.Color(0) ?? bodySkin;
        Color hairColor = HairColor(hair);
        var body = model.Body;
        bool keeper = kit?.keeper ?? false;

        var mb = new MeshBuilder();
        foreach (var part in assets.Model.parts)
        {
            // The model's own hair stands in only while no hair piece is worn and the look is not bald.
            if (part.slot == "hair") continue;
            var p = Build(part, body);
            Color c = part.slot switch
            {
                "skin" => part.bone == PlayerReplacer.HeadBone ? headSkin : bodySkin,
                "shirt" => kit?.Color(0) ?? Color.white,
                "trim" => kit?.Color(4) ?? Color.white,
                "shorts" => kit?.Color(2) ?? Color.white,
                "socks" => kit?.Color(3) ?? Color.white,
                "boots" => Boots,
                "forearm" => keeper ? kit?.Color(0) ?? bodySkin : bodySkin,
                "hand" => keeper ? kit?.Color(5) ?? bodySkin : bodySkin,
                _ => bodySkin,
            };
            int from = mb.VertexCount;
            FigureBuilder.AddPart(mb, p, skeleton, c, coarse: coarse);
            if (part.slot == "shirt" && kit != null && kit.pattern != "plain")
            {
                var at = rest[skeleton.IndexOf(part.bone)];
                mb.Recolor(from, (v, c0) => Pattern(kit, at + v));
            }
        }
        if (face?.mesh != null) AddPiece(mb, face.mesh, skeleton, headSkin, hairColor, face.material, coarse);
        if (hair?.mesh != null) AddPiece(mb, hair.mesh, skeleton, headSkin, hairColor, hair.material, coarse);
        PaintNumbers(mb, assets.Model, skeleton, model, coarse ? 0 : FigureBuilder.NumberJointSegments);
        return mb.Build(name + (coarse ? "/Far" : "/Body"));
    }

    private static Color HairColor(LookPiece? hair)
    {
        if (hair == null) return ModelUserData.HairColorBlack;
        var m = hair.material;
        if (m.GetFloat("_IsUser") > 0.5f) return m.GetColor("_AlbedoColor");
        var tint = (m.GetTexture(Material.MainTextureProperty) as LookTexture)?.Color(0) ?? Color.white;
        var c = m.GetColor(Material.ColorProperty);
        return new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, 1f);
    }

    private static void AddPiece(MeshBuilder mb, LookMesh mesh, Skeleton skeleton, Color skin, Color hair, Material material, bool coarse)
    {
        foreach (var part in mesh.parts)
        {
            if (part.slot == "beard" && material.GetFloat("_IsHairless") > 0.5f) continue;
            FigureBuilder.AddPart(mb, part, skeleton, PieceColor(part.slot, skin, hair), coarse: coarse);
        }
    }

    /// <summary>The colour of a face or hair piece's part by its slot: hair, brows and beard from the hair, lips from the skin.</summary>
    public static Color PieceColor(string slot, Color skin, Color hair) => slot switch
    {
        "hair" => hair,
        "brow" => new Color(hair.r * 0.8f, hair.g * 0.8f, hair.b * 0.8f),
        "eye" => Eye,
        "beard" => new Color(hair.r * 0.9f, hair.g * 0.9f, hair.b * 0.9f),
        "lip" => new Color(skin.r * 0.78f, skin.g * 0.55f, skin.b * 0.5f),
        _ => skin,
    };

    private static FootballerModelFile.Part Build(FootballerModelFile.Part part, LookBody? body)
    {
        if (body == null || part.slot is "hair" or "boots" || part.bone == PlayerReplacer.HeadBone) return part;
        float f = TrunkSlots.Contains(part.slot) ? body.trunk : body.limbs;
        if (f == 1f) return part;
        return new FootballerModelFile.Part
        {
            name = part.name, bone = part.bone, shape = part.shape, slot = part.slot, position = part.position, rotation = part.rotation,
            size = new Vector3(part.size.x * f, part.size.y, part.size.z * f),
        };
    }

    /// <summary>The shirt's colour at a point of the model at rest (metres, x to the player's left-right, y up).</summary>
    public static Color Pattern(LookTexture kit, Vector3 p)
    {
        Color a = kit.Color(0), b = kit.Color(1);
        switch (kit.pattern)
        {
            case "stripes": return ((int)MathF.Floor((p.x + 0.5f) / 0.07f) & 1) == 0 ? a : b;
            case "hoops": return ((int)MathF.Floor(p.y / 0.09f) & 1) == 0 ? a : b;
            case "halves": return p.x < 0 ? a : b;
            case "sash":
                float d = p.x - (p.y - 1.3f) * 0.9f;
                return MathF.Abs(d) < 0.06f ? b : a;
            default: return a;
        }
    }

    private static Vector3[] RestPositions(Skeleton skeleton)
    {
        var at = new Vector3[skeleton.BoneCount];
        for (int i = 0; i < at.Length; i++)
            at[i] = skeleton.Parents[i] < 0 ? skeleton.RestPositions[i] : at[skeleton.Parents[i]] + skeleton.RestPositions[i];
        return at;
    }

    /// <summary>The digit textures' offsets place the digits: (-0.4) centres one digit, (-0.55, -0.15) set two side by side;
    /// a digit pushed far off (offset 6) is not on the shirt.</summary>
    public static float DigitCentre(float offsetX) => (-0.35f - offsetX) * (JerseyDigits.Advance / 0.4f);

    private static void PaintNumbers(MeshBuilder mb, FootballerModelFile model, Skeleton skeleton, PlayerReplacer replacer, int jointSegments)
    {
        var m = replacer.KitMaterial;
        Color ink = m.GetFloat(PlayerReplacer.NumberColorProperty) > 0.5f ? InkLight : InkDark;
        foreach (var prop in new[] { PlayerReplacer.Number1Property, PlayerReplacer.Number2Property })
        {
            if (m.GetTexture(prop) is not LookTexture { digit: >= 0 and <= 9 } digit) continue;
            float centre = DigitCentre(replacer.GetTextureOffset(prop).x);
            if (MathF.Abs(centre) > 1.5f) continue;
            foreach (var place in model.numbers)
            {
                mb.Bone = skeleton.IndexOf(place.bone);
                float h = place.height;
                var rot = Quaternion.Euler(place.rotation);
                var outward = rot * Vector3.forward;
                var up = rot * Vector3.up;
                var right = Vector3.Cross(outward, up);
                var origin = place.position + outward * 0.004f + right * ((centre - 0.3f) * h) - up * (h / 2);
                foreach (var stroke in JerseyDigits.Strokes(digit.digit))
                    mb.AddStroke(stroke, JerseyDigits.StrokeWidth * h, origin, right * h, up * h, ink, jointSegments: jointSegments);
            }
        }
    }
}
