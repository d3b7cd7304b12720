using Platform;
using Platform.Rendering;

namespace Pelko;

/// <summary>Builds a footballer's skinned body on the bones its template lists, from the same footballer model as the
/// real-time match: six pieces, one per material of the renderer on this object — 0 boots, hair and trims, 1 shirt,
/// 2 shorts, 3 skin, 4 socks, 5 hands (the gloves of a keeper) — so that a kit's textures dress materials 1, 2, 4 and 5.</summary>
public class FigureBody : MonoBehaviour
{
    public const int Pieces = 6;

    private static readonly Material Trims = new("Figure/Trims") { lit = true };
    private static readonly Material Shirt = new("Figure/Shirt") { lit = true };
    private static readonly Material Shorts = new("Figure/Shorts") { lit = true };
    private static readonly Material Socks = new("Figure/Socks") { lit = true };
    private static readonly Material Gloves = new("Figure/Gloves") { lit = true };
    private static readonly Color[] SkinTones =
    {
        new(0.93f, 0.76f, 0.63f), new(0.83f, 0.62f, 0.47f), new(0.62f, 0.42f, 0.29f), new(0.42f, 0.27f, 0.18f), new(0.96f, 0.8f, 0.7f),
    };
    private static readonly Color[] HairColours =
    {
        new(0.12f, 0.09f, 0.07f), new(0.35f, 0.22f, 0.12f), new(0.06f, 0.05f, 0.05f), new(0.75f, 0.6f, 0.35f), new(0.2f, 0.14f, 0.1f),
    };
    private static readonly Material[] Skins = Tones(SkinTones, "Figure/Skin");
    private static readonly Dictionary<(string, bool, int), (Mesh Body, Mesh Shadow)> Bodies = new();

    public string model = "";
    /// <summary>A keeper's hands wear gloves (white under the glove picture) and his forearms the long sleeves of his shirt.</summary>
    public bool keeper;

    protected override void Awake()
    {
        var renderer = GetComponent<SkinnedMeshRenderer>() ?? gameObject.AddComponent<SkinnedMeshRenderer>();
        try
        {
            var skeleton = ViewModels.Skeleton(model);
            var bones = new Transform[skeleton.BoneCount];
            for (int i = 0; i < bones.Length; i++)
                bones[i] = Find(transform, skeleton.BoneNames[i])
                    ?? throw new InvalidDataException($"{model}: the bone '{skeleton.BoneNames[i]}' is not below '{name}'");
            var body = Body(0);
            renderer.mesh = body.Body;
            renderer.shadowMesh = body.Shadow;
            renderer.castShadows = true;
            renderer.SetBones(bones, FigureBuilder.Parents(skeleton));
            renderer.materials = new Material?[] { Trims, Shirt, Shorts, Skins[0], Socks, keeper ? Gloves : Skins[0] };
        }
        catch (InvalidDataException e)
        {
            Debug.LogError("3D replay view: '" + name + "' has no body: " + e.Message);
        }
    }

    // The looks of one pooled footballer, the same on every run: from the name the coordinator gives him.
    protected override void Start()
    {
        var renderer = GetComponent<SkinnedMeshRenderer>();
        if (renderer == null || renderer.materials.Length < Pieces || renderer.mesh == null) return;
        string owner = transform.parent != null ? transform.parent.name : name;
        int look = (int)((uint)Animator.StringToHash(owner) % (uint)SkinTones.Length);
        renderer.materials[3] = Skins[look];
        if (!keeper) renderer.materials[5] = Skins[look];
        int hair = (look * 3 + 1) % HairColours.Length;
        if (hair != 0) renderer.mesh = Body(hair).Body;
    }

    private (Mesh Body, Mesh Shadow) Body(int hair)
    {
        if (Bodies.TryGetValue((model, keeper, hair), out var body)) return body;
        var figure = ViewModels.Model(model);
        var skeleton = ViewModels.Skeleton(model);
        var kit = new Kit(Color.white, Color.white, Color.white, Color.white, new Color(0.08f, 0.08f, 0.09f), Color.white,
            Color.white, HairColours[hair], Color.white, LongSleeves: keeper);
        string name = model + (keeper ? "/Keeper" : "/Player") + hair.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var pieces = FigureBuilder.BodyPieces(figure, skeleton, name, kit, Piece, Pieces);
        body = (pieces, hair == 0 ? FigureBuilder.ShadowMesh(figure, skeleton, model) : Body(0).Shadow);
        Bodies[(model, keeper, hair)] = body;
        return body;
    }

    // The kit's pieces; boots, hair and trims keep their own colours in piece 0.
    private int Piece(string slot) => slot switch
    {
        "shirt" => 1,
        "shorts" => 2,
        "socks" => 4,
        "forearm" => keeper ? 1 : 3,
        "hand" => 5,
        "skin" => 3,
        _ => 0,
    };

    private static Material[] Tones(Color[] colours, string name)
    {
        var materials = new Material[colours.Length];
        for (int i = 0; i < colours.Length; i++) materials[i] = new Material(name + i) { color = colours[i], lit = true };
        return materials;
    }

    private static Transform? Find(Transform t, string boneName)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.name == boneName) return c;
            if (Find(c, boneName) is { } deeper) return deeper;
        }
        return null;
    }
}
