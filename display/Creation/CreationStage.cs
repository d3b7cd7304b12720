using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>The character-creation stage: a footballer in his kit on a lit studio floor, his body merged into one mesh,
/// and the head chooser with its four heads and their hair styles under his head bone.</summary>
public sealed class CreationStage
{
    /// <summary>The heads: the face, the skin and the hair colour of each, and its three hair styles.</summary>
    private static readonly (string Face, Color Skin, Color Hair, string[] Hairs)[] Heads =
    {
        ("FaceGo1", new Color(0.9f, 0.76f, 0.6f), new Color(0.16f, 0.11f, 0.07f), new[] { "HairGo1", "HairGo2", "HairGo3" }),
        ("FaceGo2", new Color(0.8f, 0.6f, 0.42f), new Color(0.06f, 0.05f, 0.05f), new[] { "HairGo4", "HairGo5", "HairGo6" }),
        ("FaceGoQuarvell", new Color(0.6f, 0.4f, 0.27f), new Color(0.1f, 0.07f, 0.05f), new[] { "HairGo7", "HairGo8", "HairGo9" }),
        ("FaceGoTorvane", new Color(0.86f, 0.68f, 0.52f), new Color(0.72f, 0.56f, 0.3f), new[] { "HairGo", "HairGo2", "HairGo8" }),
    };

    public DressedFigure Figure { get; private init; } = null!;
    public CPlayerControl Chooser { get; private init; } = null!;
    public Camera Camera { get; private init; } = null!;

    /// <summary>Builds the stage in the current world (the look assets' source must be set); with <paramref name="combine"/>
    /// the footballer's body is merged a frame later, else he stays drawn from his parts.</summary>
    public static CreationStage Build(IFigureAssets assets, bool combine = true)
    {
        var studio = new GameObject("CreateStage");
        Add(studio, "Floor", Floor(), new Material("Studio/Floor") { color = new Color(0.34f, 0.38f, 0.46f) });
        Add(studio, "Backdrop", Backdrop(), new Material("Studio/Backdrop") { lit = false, color = new Color(0.16f, 0.24f, 0.4f), doubleSided = true, renderQueue = Material.BackgroundQueue });
        var sun = new GameObject("Light");
        sun.transform.rotation = Quaternion.LookRotation(new Vector3(-0.35f, -0.75f, -0.55f));
        sun.AddComponent<Light>();

        var kit = Kits.Home.WithLooks(Heads[0].Skin, Heads[0].Hair);
        var figure = DressedFigure.Build(assets, "CreatePlayer", kit, 10);
        // He faces +z, where the camera stands, a little turned to it.
        figure.Root.transform.rotation = Quaternion.Euler(0, 12, 0);

        var chooser = studio.AddComponent<CPlayerControl>();
        var heads = new GameObject[Heads.Length];
        for (int h = 0; h < Heads.Length; h++)
        {
            var (face, skin, hair, hairs) = Heads[h];
            var head = new GameObject(h == 0 ? "head_Default" : "head0" + h);
            head.transform.SetParent(figure.Head, false);
            // Child 0 is the head itself with its own short crop; the hair styles follow it.
            var own = DressedFigure.Piece(assets, head.transform, "head", PlayerCreator.LoadFace(face), withSkull: true, skin, hair);
            DressedFigure.Piece(assets, own.transform, "crop", CropOf(assets), withSkull: false, skin, hair);
            for (int s = 0; s < hairs.Length; s++)
                DressedFigure.Piece(assets, head.transform, "hair" + (s + 1), PlayerCreator.LoadHair(hairs[s]), withSkull: false, skin, hair);
            heads[h] = head;
        }
        chooser.head_Default = heads[0];
        chooser.head01 = heads[1];
        chooser.head02 = heads[2];
        chooser.head03 = heads[3];
        var defaults = new GameObject?[3];
        for (int s = 0; s < 3; s++) defaults[s] = heads[0].transform.GetChild(s + 1).gameObject;
        chooser.headDefault_Hairs = defaults;

        if (combine) figure.Combiner.Combine("create");

        var camObject = new GameObject("CreateCamera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0.9f, 1.45f, 3.6f);
        camObject.transform.rotation = Quaternion.LookRotation(new Vector3(0f, 1.0f, 0f) - camObject.transform.position);
        var camera = camObject.AddComponent<Camera>();
        camera.fieldOfView = 34f;
        camera.backgroundColor = new Color(0.12f, 0.18f, 0.3f);
        return new CreationStage { Figure = figure, Chooser = chooser, Camera = camera };
    }

    /// <summary>The model's own short hair: the head's look when no hair style is chosen.</summary>
    private static LookMesh CropOf(IFigureAssets assets)
    {
        var crop = new LookMesh { name = "crop" };
        foreach (var p in assets.Model.parts)
            if (p.slot == "hair") crop.parts.Add(p);
        return crop;
    }

    private static void Add(GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
    }

    private static Mesh Floor()
    {
        var mb = new MeshBuilder();
        mb.AddDisc(Vector3.zero, Vector3.right, Vector3.back, Vector3.up, 2.2f, Color.white, 48);
        mb.AddRing(new Vector3(0, 0.004f, 0), Vector3.right, Vector3.back, 1.2f, 0.05f, new Color(0.95f, 0.8f, 0.3f), segments: 64);
        return mb.Build("Studio/Floor");
    }

    /// <summary>A curved wall behind the footballer, from the floor up out of the picture.</summary>
    private static Mesh Backdrop()
    {
        var mb = new MeshBuilder();
        const int n = 24;
        for (int i = 0; i < n; i++)
        {
            float a0 = MathF.PI * (0.15f + 0.7f * i / n), a1 = MathF.PI * (0.15f + 0.7f * (i + 1) / n);
            var p0 = new Vector3(MathF.Cos(a0) * 6f, 0, -MathF.Sin(a0) * 6f + 1.5f);
            var p1 = new Vector3(MathF.Cos(a1) * 6f, 0, -MathF.Sin(a1) * 6f + 1.5f);
            mb.AddQuad(p0, p1, p1 + Vector3.up * 5f, p0 + Vector3.up * 5f, Color.white);
        }
        return mb.Build("Studio/Backdrop");
    }
}
