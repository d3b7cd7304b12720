using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>Builds a player's head icon or frame from numbered sets of background, foreground and effect; one generator serves the whole client.</summary>
public sealed class HeadIconGenerator : MonoBehaviour
{
    /// <summary>One numbered set.</summary>
    [Serializable]
    public sealed class Entry
    {
        public Sprite? background;
        public Sprite? foreground;
        public GameObject? effect;
    }

    public const string EffectName = "headEffect";

    public static HeadIconGenerator? Instance { get; private set; }

    public string shaderName = "UI/HeadIcon";
    public List<Entry> entries = new();
    public Sprite? whiteSprite;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void GenHead(Image image, int typeIndex) => Build(image, typeIndex, Color.white);

    public void GenHeadFrame(Image image, int typeIndex)
    {
        if (image.gameObject.GetComponent<ImageLoader>() is { } loader) EngineObject.DestroyImmediate(loader);
        if (whiteSprite != null) image.sprite = whiteSprite;
        Build(image, typeIndex, Color.clear);
    }

    private void Build(Image image, int typeIndex, Color main)
    {
        RemoveEffect(image.transform);
        if (typeIndex == -1)
        {
            image.material = null;
            return;
        }
        var entry = typeIndex - 1 >= 0 && typeIndex - 1 < entries.Count ? entries[typeIndex - 1] : null;
        // The icon keeps the material made for it the first time: a new look does not make another.
        var m = image.material is { } current && _made.Contains(current) && current.shader == shaderName ? current : Made(new Material(shaderName));
        m.color = main;
        m.SetTexture("_BgTex", entry?.background);
        m.SetTexture("_FgTex", entry?.foreground);
        image.material = m;
        var rt = image.rectTransform;
        if (entry?.effect != null)
        {
            var fx = EngineObject.Instantiate(entry.effect, rt, false);
            fx.name = EffectName;
            if (fx.transform is RectTransform fr) fr.Stretch();
        }
        if (rt.rect.width < 80f) rt.sizeDelta = new Vector2(80f, 80f);
    }

    private readonly HashSet<Material> _made = new(ReferenceEqualityComparer.Instance);

    private Material Made(Material m)
    {
        _made.Add(m);
        return m;
    }

    /// <summary>Renames the old effect before destroying it, so that a search for it right after finds nothing.</summary>
    private static void RemoveEffect(Transform icon)
    {
        var old = icon.Find(EffectName);
        if (old == null) return;
        old.name = "toDestroy";
        EngineObject.Destroy(old.gameObject);
    }
}
