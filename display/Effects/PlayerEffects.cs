using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>Puts on a footballer's figure what the dressing and the effects need: the model component, the ball-owner ring
/// ("FX/Choose"), the own-player marker ("FX/Mine"), the skill banners ("Skill"), the ghost trail and the planar shadow.</summary>
public static class PlayerEffects
{
    private static Mesh? _ring, _marker;
    private static readonly Material RingMaterial = new("Effects/Ring") { lit = false };
    private static readonly Material MarkerMaterial = new("Effects/Marker") { lit = false };

    public static PlayerReplacer Attach(GameObject figure, IFigureAssets assets)
    {
        var model = figure.AddComponent<PlayerReplacer>();
        model.Assets = assets;
        var fx = new GameObject("FX");
        fx.transform.SetParent(figure.transform, false);
        Child(fx, "Choose", Vector3.up * 0.03f, _ring ??= Ring(), RingMaterial).SetActive(false);
        Child(fx, "Mine", Vector3.up * 2.25f, _marker ??= Marker(), MarkerMaterial).SetActive(false);
        return model;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return go;
    }

    /// <summary>A gold ring round the feet of the footballer on the ball.</summary>
    private static Mesh Ring()
    {
        var mb = new MeshBuilder();
        mb.AddRing(Vector3.zero, Vector3.right, Vector3.forward, 0.62f, 0.09f, new Color(1f, 0.82f, 0.2f), segments: 40);
        return mb.Build("FX/Choose");
    }

    /// <summary>A green arrow head over the user's own footballer.</summary>
    private static Mesh Marker()
    {
        var mb = new MeshBuilder();
        var c = new Color(0.25f, 0.95f, 0.35f);
        Vector3 a = new(-0.14f, 0.2f, 0), b = new(0.14f, 0.2f, 0), tip = new(0, 0, 0), back = new(0, 0.2f, -0.06f), front = new(0, 0.2f, 0.06f);
        mb.AddQuad(a, tip, tip, b, c);
        mb.AddQuad(b, tip, tip, a, c);
        mb.AddQuad(front, tip, tip, back, c);
        mb.AddQuad(back, tip, tip, front, c);
        return mb.Build("FX/Mine");
    }
}
