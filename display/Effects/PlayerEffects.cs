using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>Puts on a footballer's figure what the dressing and the effects need: the model component, the ball-owner ring
/// ("FX/Choose"), the own-player marker ("FX/Mine"), the buff, debuff and tactics effects ("FX/Buff", "FX/DeBuff",
/// "FX/Skill"), the skill banners ("Skill"), the name label ("PlayerName/Skills"),
/// the ghost trail and the planar shadow.</summary>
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
        // A buff: a pair of small green chevrons rising beside him; a debuff: red ones sinking; a tactics effect: a blue ring
        // at the feet. The chevrons are a hand's width and translucent, so that they tell the change without hiding him.
        Effect(fx, "Buff", ParticleShape.ArrowUp, new Color(0.55f, 1f, 0.4f, 0.7f), 0.36f, new Vector3(0.42f, 1.15f, 0f), 1.2f, 0.8f);
        Effect(fx, "DeBuff", ParticleShape.ArrowDown, new Color(1f, 0.3f, 0.25f, 0.7f), 0.36f, new Vector3(0.42f, 1.15f, 0f), 1.2f, 0.8f);
        Effect(fx, "Skill", ParticleShape.Ring, new Color(0.3f, 0.68f, 1f, 1f), 2.2f, new Vector3(0f, 0.02f, 0f), EffectSeconds, 1.3f);
        Banners(figure);
        NameLabel(figure);
        figure.AddComponent<GhostShadow>();
        return model;
    }

    public const float EffectSeconds = 1.5f;

    /// <summary>A particle effect that plays once for its seconds when asked, moving by its travel.</summary>
    private static void Effect(GameObject fx, string name, ParticleShape shape, Color color, float size, Vector3 at, float seconds, float travel)
    {
        var go = new GameObject(name);
        go.transform.SetParent(fx.transform, false);
        go.transform.localPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.shape = shape;
        ps.startColor = color;
        ps.startSize = size;
        ps.duration = seconds;
        ps.loop = false;
        ps.travel = travel;
        // Made now, so that playing it during the match makes nothing.
        ps.Play();
        ps.Stop();
    }

    public const int BannerSlots = 3;
    private static Mesh? _quad, _frame;
    private static readonly Color[] Backgrounds = { new(0.1f, 0.28f, 0.62f, 0.92f), new(0.42f, 0.14f, 0.58f, 0.92f), new(0.75f, 0.3f, 0.06f, 0.92f) };
    private static Material[]? _bg;
    private static readonly Material FrameMaterial = new("Effects/Frame") { lit = false, doubleSided = true };
    private static readonly Material Frame2Material = new("Effects/Frame2") { lit = false, doubleSided = true };

    /// <summary>The banner slots over the head: each a background of every skill type, the skill's name and tip, and the
    /// footballer's portrait with its high-quality glows.</summary>
    private static void Banners(GameObject figure)
    {
        var skill = new GameObject("Skill");
        skill.transform.SetParent(figure.transform, false);
        var controller = skill.AddComponent<SkillCastController>();
        // The footballer's own portrait, made at his dressing; the banners show it.
        var portrait = new GameObject("Portrait");
        portrait.transform.SetParent(skill.transform, false);
        controller.Portrait = portrait.AddComponent<PortraitPicture>();
        portrait.SetActive(false);
        _quad ??= Quad(1f, 1f, Color.white);
        _frame ??= Quad(1f, 1f, Color.white);
        _bg ??= Backgrounds.Select((c, i) => new Material("Effects/Banner" + (i + 1)) { lit = false, doubleSided = true, color = c, renderQueue = Material.TransparentQueue }).ToArray();
        FrameMaterial.color = new Color(1f, 0.84f, 0.3f);
        Frame2Material.color = new Color(0.4f, 1f, 0.85f);
        for (int s = 0; s < BannerSlots; s++)
        {
            var slot = new GameObject("Slot" + s);
            slot.transform.SetParent(skill.transform, false);
            slot.transform.localPosition = new Vector3(0, LabelHeight, 0);
            var look = slot.AddComponent<SkillLookAtCamera>();
            look.srcScale = Vector3.one * BannerScale;
            var banner = new GameObject("PlayerSkill");
            banner.transform.SetParent(slot.transform, false);
            // Each slot's banner stands above the one below it, and all grow together with the camera's distance; the
            // lowest leaves room for the name label under it.
            float up = BannerBase + 0.5f * s;
            look.skillTransform = banner.transform;
            for (int b = 0; b < 3; b++) Part(banner, "Bg_" + (b + 1), new Vector3(0.15f, up, 0.01f), new Vector3(1.6f, 0.44f, 1), _quad, _bg[b]);
            // The name and the tip keep to the banner between the icon and its right edge, a long one drawn smaller, never
            // below a readable size.
            var name = Text(banner, "Name", new Vector3(0.33f, up + 0.08f, -0.01f), 0.1f, 1.2f);
            var tips = Text(banner, "Tips", new Vector3(0.33f, up - 0.11f, -0.01f), 0.08f, 1.2f);
            tips.color = new Color(0.9f, 0.92f, 1f);
            var icon = Part(banner, "Icon", new Vector3(-0.45f, up, -0.005f), new Vector3(0.38f, 0.38f, 1), _quad, null);
            var picture = icon.AddComponent<PortraitPicture>();
            picture.material = icon.GetComponent<MeshRenderer>()!.sharedMaterial;
            // The inputs a cast writes exist from the start, so that a cast adds none.
            picture.Show(null);
            picture.SetAlpha(0);
            Part(icon, "High_FX", new Vector3(0, 0, 0.004f), new Vector3(1.12f, 1.1f, 1), _frame, FrameMaterial);
            Part(icon, "High_FX2", new Vector3(0, 0, 0.004f), new Vector3(1.12f, 1.1f, 1), _frame, Frame2Material);
            _ = name;
            // Added last: it hides the drawings made above until a cast.
            slot.AddComponent<BannerAnimation>();
            controller.transFormList.Add(slot);
        }
    }

    /// <summary>Where the name label and the banners grow from: just over the head of a footballer of 1.80 m.</summary>
    public const float LabelHeight = 1.95f;

    /// <summary>The lowest banner's middle above <see cref="LabelHeight"/>, at a banner's own size: its lower edge just
    /// over the name label's line.</summary>
    public const float BannerBase = 0.4f;

    /// <summary>A banner's size against the name label's: large enough that its name and tip read at 14 pixels or more
    /// from the broadcast camera's distances.</summary>
    public const float BannerScale = 2.4f;

    /// <summary>The smallest letter height of the texts over the heads, in pixels.</summary>
    public const float ReadablePixels = 14f;

    /// <summary>The label's letters at its own size: as tall as the banners' names, and so as readable far and near.</summary>
    public const float LabelLetters = 0.2f;

    /// <summary>The name label over the head: a text that faces the camera and grows with its distance as the banners do,
    /// its lower edge just over the head and its upper one under the lowest banner, so that a name and a cast both read.</summary>
    private static void NameLabel(GameObject figure)
    {
        var root = new GameObject("PlayerName");
        root.transform.SetParent(figure.transform, false);
        var label = new GameObject("Skills");
        label.transform.SetParent(root.transform, false);
        label.transform.localPosition = new Vector3(0, LabelHeight, 0);
        var look = label.AddComponent<SkillLookAtCamera>();
        var frame = new GameObject("PlayerSkill");
        frame.transform.SetParent(label.transform, false);
        look.skillTransform = frame.transform;
        var name = new GameObject("Name");
        name.transform.SetParent(frame.transform, false);
        name.transform.localPosition = new Vector3(0, 0.02f, 0);
        var text = name.AddComponent<TextMesh>();
        text.characterSize = LabelLetters;
        text.minPixels = ReadablePixels;
        text.maxPixels = 18f;
        text.anchor = Platform.UI.TextAnchor.LowerCenter;
        // Added last: it hides the text until a name is shown.
        label.AddComponent<NameLabelAnimation>();
    }

    private static GameObject Part(GameObject parent, string name, Vector3 at, Vector3 scale, Mesh mesh, Material? material)
    {
        var go = Child(parent, name, at, mesh, material ?? new Material("Effects/Portrait") { lit = false, doubleSided = true });
        go.transform.localScale = scale;
        return go;
    }

    /// <summary>A text whose letters are <paramref name="height"/> metres high on the banner, and never smaller than
    /// <see cref="ReadablePixels"/> or larger than 24 pixels; one wider than <paramref name="width"/> metres is drawn
    /// smaller, down to the readable size.</summary>
    private static TextMesh Text(GameObject parent, string name, Vector3 at, float height, float width)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        var t = go.AddComponent<TextMesh>();
        t.characterSize = height;
        t.minPixels = ReadablePixels;
        t.maxPixels = 24f;
        t.maxWidth = width;
        t.anchor = Platform.UI.TextAnchor.MiddleCenter;
        return t;
    }

    /// <summary>A unit quad in the x-y plane, its picture upright for a viewer looking along +z.</summary>
    private static Mesh Quad(float w, float h, Color c)
    {
        var mb = new MeshBuilder();
        mb.AddQuad(new Vector3(-w / 2, -h / 2, 0), new Vector3(w / 2, -h / 2, 0), new Vector3(w / 2, h / 2, 0), new Vector3(-w / 2, h / 2, 0), c, Vector2.zero, Vector2.one);
        return mb.Build("Effects/Quad");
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
