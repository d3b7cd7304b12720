using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>Builds a player's head icon or head frame: a material of the head-icon shader with the background and
/// foreground textures of a numbered type, and that type's effect as a child of the icon. One generator serves the
/// whole client (the last one created).</summary>
/// <remarks>Types are numbered from 1 (type n is entry n − 1 of the arrays); −1 takes the generated look off the icon.
/// Every build with a type gives the icon a new material.</remarks>
public sealed class HeadIconGenerator : MonoBehaviour
{
    public const string MainColorProperty = "_mainColor", BackgroundProperty = "_BgTex", ForegroundProperty = "_FgTex";

    /// <summary>The generator created last; the static operations build with it.</summary>
    public static HeadIconGenerator? instance;

    /// <summary>The head-icon shader.</summary>
    public string shader = "UI/HeadIcon";

    /// <summary>A plain white sprite the frames show.</summary>
    public Sprite? white;

    public Texture2D?[] texBgs = Array.Empty<Texture2D?>();
    public Texture2D?[] texFgs = Array.Empty<Texture2D?>();

    /// <summary>The effect of each type (an entry may be empty).</summary>
    public GameObject?[] objEffects = Array.Empty<GameObject?>();

    /// <summary>The effect's scale per UI unit of the icon's width.</summary>
    public float fScaleRate = 0.0046195653f;

    public string strEffectNodeName = "headEffect";

    /// <summary>The smallest icon: a narrower one is resized to this.</summary>
    public Vector2 minSize = new(80f, 80f);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static HeadIconGenerator Current =>
        instance ?? throw new InvalidOperationException("the scene has no head icon generator");

    /// <summary>The head icon of a type on the image (−1: none).</summary>
    public static void GenHead(Image icon, int typeIndex) => Current.Build(icon, typeIndex, frame: false);

    /// <summary>The head frame of a type on the image: the web-image loader goes, the white sprite shows through a clear
    /// main colour.</summary>
    public static void GenHeadFrame(Image icon, int typeIndex)
    {
        var gen = Current;
        if (icon.gameObject.GetComponent<ImageLoader>() is { } loader) EngineObject.Destroy(loader);
        gen.Build(icon, typeIndex, frame: true);
    }

    private void Build(Image icon, int typeIndex, bool frame)
    {
        var rt = icon.rectTransform;
        var effect = rt.Find(strEffectNodeName);
        if (typeIndex == -1)
        {
            icon.material = null;
            RemoveEffect(effect);
            return;
        }
        if (frame) icon.sprite = white;
        var m = new Material(shader);
        m.SetColor(MainColorProperty, frame ? Color.clear : Color.white);
        icon.material = m;
        int i = typeIndex - 1;
        if (i >= 0 && i < texBgs.Length && i < texFgs.Length)
        {
            m.SetTexture(BackgroundProperty, texBgs[i]);
            m.SetTexture(ForegroundProperty, texFgs[i]);
            RemoveEffect(effect);
            if (i < objEffects.Length && objEffects[i] is { } template && template != null)
            {
                var fx = EngineObject.Instantiate(template, rt, false);
                fx.name = strEffectNodeName;
                float s = fScaleRate * MathF.Max(rt.rect.width, minSize.x);
                fx.transform.localScale = new Vector3(s, s, s);
                fx.SetActive(true);
            }
        }
        else
        {
            m.SetTexture(BackgroundProperty, null);
            m.SetTexture(ForegroundProperty, null);
            RemoveEffect(effect);
        }
        if (rt.rect.width < 80f) UIHelper.SetRectTrSize(rt, minSize);
    }

    /// <summary>Renames the old effect before destroying it (at the end of the frame), so that a search for it right after
    /// finds nothing.</summary>
    private static void RemoveEffect(Transform? effect)
    {
        if (effect == null) return;
        effect.name = "toDestroy";
        EngineObject.Destroy(effect.gameObject);
    }
}
