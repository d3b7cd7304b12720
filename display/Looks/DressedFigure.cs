using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>A footballer dressed in parts, as characters off the pitch are: on one skeleton, his body ("body": skin and
/// boots) and his outfit ("outfit": shirt, trim, shorts, socks and number) are skinned meshes of their own, each painted by
/// a picture of its colours ("_AlbedoMap", with a flat "_NormalMap"); the root carries the <see cref="SkinMeshCombine"/>
/// that merges them. His head is not among them: heads and hair hang under the head bone as pieces of their own.</summary>
public sealed class DressedFigure
{
    /// <summary>Texels a side of one colour's cell in a part's picture.</summary>
    public const int Cell = 4;

    private static readonly Material PieceMaterial = new("Footballer/Piece") { lit = true };

    public GameObject Root { get; private init; } = null!;
    public Transform Head { get; private init; } = null!;
    public SkinnedMeshRenderer Body { get; private init; } = null!;
    public SkinnedMeshRenderer Outfit { get; private init; } = null!;
    public SkinMeshCombine Combiner { get; private init; } = null!;

    public static DressedFigure Build(IFigureAssets assets, string name, Kit kit, int number)
    {
        var root = new GameObject(name);
        var skeleton = assets.Skeleton;
        var bones = FigureBuilder.Bones(root, skeleton);
        int head = skeleton.IndexOf(PlayerReplacer.HeadBone);
        // The skin below the head and the boots; the outfit over them.
        var body = Part(root, "body", assets, bones, kit, p => p.slot is "skin" or "forearm" or "hand" or "boots" && p.bone != PlayerReplacer.HeadBone, -1);
        var outfit = Part(root, "outfit", assets, bones, kit, p => p.slot is "shirt" or "trim" or "shorts" or "socks", number);
        body.castShadows = true;
        body.shadowMesh = FigureBuilder.ShadowMesh(assets.Model, skeleton, name);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = assets.Controller;
        var combiner = root.AddComponent<SkinMeshCombine>();
        combiner.FinalMaterial = new Material("Footballer/Combined") { lit = true };
        combiner.CombineTargets.Add(body);
        combiner.CombineTargets.Add(outfit);
        return new DressedFigure { Root = root, Head = bones[head], Body = body, Outfit = outfit, Combiner = combiner };
    }

    private static SkinnedMeshRenderer Part(GameObject root, string partName, IFigureAssets assets, Transform[] bones, Kit kit,
        Func<FootballerModelFile.Part, bool> takes, int number)
    {
        var skeleton = assets.Skeleton;
        // One cell of the picture per colour the part wears, in the order the model lists its parts.
        var colors = new List<Color>();
        foreach (var part in assets.Model.parts)
            if (takes(part) && !colors.Contains(kit.Slot(part.slot))) colors.Add(kit.Slot(part.slot));
        if (number >= 0 && !colors.Contains(kit.Number)) colors.Add(kit.Number);
        int cells = Math.Max(1, colors.Count);
        var mb = new MeshBuilder();
        foreach (var part in assets.Model.parts)
        {
            if (!takes(part)) continue;
            var c = kit.Slot(part.slot);
            int from = mb.VertexCount;
            FigureBuilder.AddPart(mb, part, skeleton, c);
            mb.PaintFrom(from, CellCentre(colors.IndexOf(c), cells));
        }
        if (number >= 0)
        {
            int from = mb.VertexCount;
            FigureBuilder.AddNumbers(mb, assets.Model, skeleton, number, kit.Number);
            mb.PaintFrom(from, CellCentre(colors.IndexOf(kit.Number), cells));
        }
        var go = new GameObject(partName);
        go.transform.SetParent(root.transform, false);
        var r = go.AddComponent<SkinnedMeshRenderer>();
        r.mesh = mb.Build(root.name + "/" + partName);
        var material = new Material("Footballer/Part") { lit = true, name = root.name + "/" + partName };
        material.SetTexture(Material.AlbedoMapProperty, Picture(root.name + "/" + partName + "/Albedo", colors, cells));
        material.SetTexture(Material.NormalMapProperty, Flat(root.name + "/" + partName + "/Normal", cells));
        r.sharedMaterial = material;
        r.SetBones(bones, FigureBuilder.Parents(skeleton));
        return r;
    }

    /// <summary>The texture coordinate of cell i's middle in a picture of <paramref name="cells"/> cells in a row.</summary>
    public static Vector2 CellCentre(int i, int cells) => new((i + 0.5f) / cells, 0.5f);

    /// <summary>A picture of the colours, one cell each in a row (unused cells white).</summary>
    public static Texture2D Picture(string name, IReadOnlyList<Color> colors, int cells)
    {
        var t = new Texture2D(name, cells * Cell, Cell, new byte[cells * Cell * Cell * 4], repeat: false, mipmaps: false);
        for (int i = 0; i < cells; i++)
        {
            var c = i < colors.Count ? colors[i] : Color.white;
            for (int y = 0; y < Cell; y++)
                for (int x = 0; x < Cell; x++) t.SetPixel(i * Cell + x, y, c);
        }
        return t;
    }

    private static Texture2D Flat(string name, int cells)
    {
        var t = new Texture2D(name, cells * Cell, Cell, new byte[cells * Cell * Cell * 4], repeat: false, mipmaps: false);
        for (int y = 0; y < Cell; y++)
            for (int x = 0; x < cells * Cell; x++) t.SetPixel(x, y, SkinMeshCombine.FlatNormal);
        return t;
    }

    /// <summary>A head or hair piece under the head bone: the look mesh's solids (and, for a head, the model's own skull,
    /// jaw, nose and ears) in the skin's and the hair's colours.</summary>
    public static GameObject Piece(IFigureAssets assets, Transform head, string pieceName, LookMesh? look, bool withSkull, Color skin, Color hair)
    {
        var mb = new MeshBuilder();
        if (withSkull)
            foreach (var part in assets.Model.parts)
                if (part.bone == PlayerReplacer.HeadBone && part.slot == "skin") FigureBuilder.AddPart(mb, part, assets.Skeleton, skin, onBone: false);
        if (look != null)
            foreach (var part in look.parts) FigureBuilder.AddPart(mb, part, assets.Skeleton, FigurePainter.PieceColor(part.slot, skin, hair), onBone: false);
        var go = new GameObject(pieceName);
        go.transform.SetParent(head, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(head.root.name + "/" + pieceName);
        r.sharedMaterial = PieceMaterial;
        r.castShadows = false;
        return go;
    }
}
