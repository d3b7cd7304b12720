using System.Text;
using Platform;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

// Label texts, language tables, images by name and URL, button sprites, colours and fades, grey-out, shapes, layers and followers.
public static partial class UIHelper
{
    public const string DefaultGrayMaterial = "Effect/UISprites/UISprites_DefaultGray";
    public const string ColorGrayMaterial = "Effect/UISprites/UISprites_ColorGray";

    private static Material? s_defaultGray, s_colorGray;

    // ---- texts ----

    /// <summary>Shows the text on the label: "\n" marks as line breaks and spaces as no-break spaces (a link text takes it as it is); nothing for an empty text.</summary>
    public static void SetLabelText(GameObject? kObj, string? strText)
    {
        if (No(kObj) || string.IsNullOrEmpty(strText) || kObj!.GetComponent<Text>() is not { } label) return;
        if (kObj.GetComponent<TextHerf>() is { } herf)
        {
            herf.orginText = strText;
            return;
        }
        label.text = strText.Replace("\\n", "\n").Replace(" ", no_breaking_space);
    }

    public static void SetLabelTextReplaceN(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<Text>() is not { } label) return;
        label.text = label.text.Replace("\\n", "\n");
    }

    /// <summary>Breaks the text into lines: a line feed before every <paramref name="count"/>-th character, counted as the text grows.</summary>
    /// <remarks>A count below 2 returns the text unchanged (a count of 1 would insert without end, 0 or less has no place to insert).</remarks>
    public static string LineSeed(string str, int count)
    {
        if (str is null || count < 2) return str ?? "";
        var sb = new StringBuilder(str);
        for (int p = count; p < sb.Length; p += count) sb.Insert(p - 1, '\n');
        return sb.ToString();
    }

    public static string BreakingSpaceToNonBreak(string str) => (str ?? "").Replace(" ", no_breaking_space);

    /// <summary>A language table built from the text asset of that name; nothing when the asset is missing (logged) or does not build.</summary>
    public static LanguageTable? ReadLanguageTable(string strName)
    {
        var text = (AppFacade.Instance.ResMgr as ResourceManager)?.LoadTextAsset(strName)?.text;
        if (text == null)
        {
            ScriptCall.Miss("Read Table Error ,No This Table: " + strName);
            return null;
        }
        var table = new LanguageTable();
        return table.BuildTable(text) ? table : null;
    }

    // ---- images ----

    public static void SetImage(GameObject? kObj, string strName) => SetImage0(kObj, strName, 0);

    public static void SetImageAndSetNativeRatio(GameObject? kObj, string strName) => SetImage0(kObj, strName, 1);

    public static void SetImageAndSetNativeRatioHeight(GameObject? kObj, string strName) => SetImage0(kObj, strName, 2);

    /// <summary>Shows the sprite of the name on the object's image through the image loader, sized by the ratio mode (0 none, 1 by width, 2 by height).</summary>
    public static void SetImage0(GameObject? kObj, string strName, int nSetNativeRatio)
    {
        if (No(kObj))
        {
            Debug.LogWarning("SetImage: no object for the image " + strName);
            return;
        }
        if (kObj!.GetComponent<Image>() is not { } img) return;
        ImageLoader.LoadImage(img, strName, nSetNativeRatio, "");
    }

    public static void SetCoverImage(GameObject? kObj, string strName, string baseStrName)
    {
        if (No(kObj))
        {
            Debug.LogWarning("SetCoverImage: no object for the cover " + strName);
            return;
        }
        if (kObj!.GetComponent<Image>() is not { } img) return;
        ImageLoader.LoadImage(img, strName, 0, baseStrName);
    }

    /// <summary>Sizes an image to its sprite's proportions: 1 keeps the width, 2 keeps the height, 0 leaves it.</summary>
    public static void SetImageNativeRatio(Image img, int type)
    {
        if (type == 0 || img == null || img.transform is not RectTransform rt) return;
        float pw = img.preferredWidth, ph = img.preferredHeight;
        if (pw <= 0f || ph <= 0f) return;
        var size = rt.sizeDelta;
        if (type == 1) v2ComTmp = new Vector2(size.x, size.x * ph / pw);
        else if (type == 2) v2ComTmp = new Vector2(size.y * pw / ph, size.y);
        else return;
        rt.sizeDelta = v2ComTmp;
    }

    public static void SetNativeSize(GameObject? kObj)
    {
        if (No(kObj)) return;
        NeedComponent<Image>(kObj!).SetNativeSize();
    }

    /// <summary>The raw image shows the texture of the name (or its folder's fallback texture).</summary>
    public static void SetRawImage(GameObject? kObj, string strName)
    {
        if (No(kObj)) return;
        var raw = NeedComponent<RawImage>(kObj!);
        var tex = (AppFacade.Instance.ResMgr as ResourceManager)?.LoadTexture(strName);
        raw.texture = tex == null ? null : new TextureFile(tex.ToSprite().TexturePath, tex.width, tex.height) { name = tex.name };
    }

    public static void SetWWWImage(GameObject? kObj, string url)
    {
        if (No(kObj) || kObj!.GetComponent<Image>() is not { } img) return;
        AsyncImageDownload.GetInstance().SetAsyncImage(url, img);
    }

    public static void SetImageEnable(GameObject? kObj, bool value)
    {
        if (No(kObj) || kObj!.GetComponent<Image>() is not { } img) return;
        img.enabled = value;
    }

    public static void SetImageRaycastTargetValue(GameObject? kObj, bool value)
    {
        if (No(kObj) || kObj!.GetComponent<Image>() is not { } img) return;
        img.raycastTarget = value;
    }

    public static void SetImageAlpha(GameObject? kObj, float a)
    {
        if (Need(kObj).GetComponent<Image>() is not { } img) return;
        var c = img.color;
        img.color = new Color(c.r, c.g, c.b, a);
    }

    /// <summary>Writes the sprite of the name into a state of a sprite-swap button (2 highlighted, 3 pressed, 4 disabled).</summary>
    public static void SetButtonSpriteSwap(GameObject? kObj, string strName, int typeIndex)
    {
        if (Need(kObj).GetComponent<Button>() is not { transition: Selectable.Transition.SpriteSwap } b) return;
        if (LoadSprite(strName) is not { } sprite) return;
        var state = b.spriteState;
        switch ((BtnSptSwap)typeIndex)
        {
            case BtnSptSwap.Highlighted: state.highlightedSprite = sprite; break;
            case BtnSptSwap.Pressed: state.pressedSprite = sprite; break;
            case BtnSptSwap.Disabled: state.disabledSprite = sprite; break;
        }
        b.spriteState = state;
    }

    public static void SetButtonImage(GameObject? kObj, string strName)
    {
        if (Need(kObj).GetComponent<Button>() is not { transition: Selectable.Transition.SpriteSwap } b) return;
        if (LoadSprite(strName) is not { } sprite) return;
        if (b.targetGraphic is Image img) img.sprite = sprite;
    }

    private static Sprite? LoadSprite(string name) => (AppFacade.Instance.ResMgr as ResourceManager)?.LoadSprite(name);

    // ---- colours and effects ----

    public static void SetColor(GameObject? kObj, string hex)
    {
        if (No(kObj)) return;
        var c = ParseHex(hex);
        NeedComponent<Graphic>(kObj!).color = c;
    }

    public static void SetOutlineColor(GameObject? kObj, string hex)
    {
        if (No(kObj) || kObj!.GetComponent<Outline>() is not { } o) return;
        o.effectColor = ParseHex(hex);
    }

    /// <summary>Fades the graphic's alpha back and forth endlessly between its alpha and the end value, each way in the duration.</summary>
    public static void GraphicDOFade(GameObject? kObj, float endValue, float duration)
    {
        if (No(kObj) || kObj!.GetComponent<Graphic>() is not { } g) return;
        g.TweenFade(endValue, duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public static void GraphicDOKill(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<Graphic>() is not { } g) return;
        Tweens.Kill(g);
    }

    public static void ChangeTextTwoColorAble(GameObject? kObj, bool enabled)
    {
        if (No(kObj) || kObj!.GetComponent<TextVerticalGradientTwoColor>() is not { } e) return;
        e.enabled = enabled;
    }

    public static void SetTextTwoColorColor(GameObject? kObj, string hex1, string hex2)
    {
        if (No(kObj) || kObj!.GetComponent<TextVerticalGradientTwoColor>() is not { } e) return;
        // Both texts are read before either colour changes, so that a bad second text leaves the effect as it was.
        ParseHex(hex2);
        e.colorTop = GetColorByStr(hex1);
        e.colorBottom = GetColorByStr(hex2);
    }

    public static void SetUIShinyEnabled(GameObject? kObj, bool enabled)
    {
        if (No(kObj) || kObj!.GetComponent<UIShiny>() is not { } s) return;
        s.enabled = enabled;
    }

    // ---- grey-out ----

    private static Material GrayMaterial(string name, ref Material? cache)
    {
        if (cache != null) return cache;
        var loaded = (AppFacade.Instance.ResMgr as ResourceManager)?.Load(name, typeof(Material), false) as Material;
        // Without the content's material, the UI's own desaturating shader stands in.
        cache = loaded ?? new Material(Material.GrayscaleShader) { name = name };
        return cache;
    }

    private static bool HasMask(Image img) => img.gameObject.GetComponent<Mask>() != null;

    /// <summary>Greys a whole panel: its two-colour texts off and the grey material on every image (inactive ones too) without a mask.</summary>
    public static void SetImagesGray(GameObject? kObj)
    {
        var go = Need(kObj);
        foreach (var e in go.GetComponentsInChildren<TextVerticalGradientTwoColor>(false)) e.enabled = false;
        var gray = GrayMaterial(DefaultGrayMaterial, ref s_defaultGray);
        foreach (var img in go.GetComponentsInChildren<Image>(true))
            if (!HasMask(img)) img.material = gray;
    }

    public static void ReliveImagesGray(GameObject? kObj)
    {
        var go = Need(kObj);
        foreach (var e in go.GetComponentsInChildren<TextVerticalGradientTwoColor>(false)) e.enabled = true;
        foreach (var img in go.GetComponentsInChildren<Image>(false)) img.material = null;
    }

    public static void SetImagesColorGray(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<Image>() is not { } img) return;
        img.material = GrayMaterial(ColorGrayMaterial, ref s_colorGray);
    }

    public static void ReliveImagesColorGray(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<Image>() is not { } img) return;
        img.material = null;
    }

    /// <summary>Greys a panel by colour: two-colour texts off, every image without a mask that is not filled in grey, keeping its alpha.</summary>
    public static void SetImagesGrayColor(GameObject? kObj)
    {
        var go = Need(kObj);
        foreach (var e in go.GetComponentsInChildren<TextVerticalGradientTwoColor>(true)) e.enabled = false;
        foreach (var img in go.GetComponentsInChildren<Image>(true))
        {
            if (HasMask(img) || img.type == Image.ImageType.Filled) continue;
            float a = img.color.a;
            GetColorByStr("ACACACFF");
            color.a = a;
            img.color = color;
        }
    }

    public static void ReliveImagesGrayColor(GameObject? kObj)
    {
        var go = Need(kObj);
        foreach (var e in go.GetComponentsInChildren<TextVerticalGradientTwoColor>(false)) e.enabled = true;
        foreach (var img in go.GetComponentsInChildren<Image>(false))
            if (!HasMask(img)) img.color = GetColorByStr("FFFFFFFF");
    }

    // ---- shapes, layers and followers ----

    /// <summary>The diamond graph's four corner values from the first four entries.</summary>
    public static void setUIDiamondGraph(GameObject? kObj, float[] x)
    {
        if (No(kObj) || kObj!.GetComponent<UIDiamondGraph>() is not { } g) return;
        ArgumentNullException.ThrowIfNull(x);
        if (x.Length < 4) throw new ArgumentException("the diamond graph needs four values", nameof(x));
        g.a = x[0];
        g.b = x[1];
        g.c = x[2];
        g.d = x[3];
    }

    /// <summary>The object's mesh becomes the four corners, as the two triangles 0, 1, 2 and 0, 2, 3.</summary>
    public static void DrawSquare(GameObject? kObj, Vector3[] vector3) => DrawShape(kObj, vector3, s_square);

    /// <summary>The object's mesh becomes the three corners, as one triangle.</summary>
    public static void DrawTriangle(GameObject? kObj, Vector3[] vector3) => DrawShape(kObj, vector3, s_triangle);

    private static readonly int[] s_square = { 0, 1, 2, 0, 2, 3 };
    private static readonly int[] s_triangle = { 0, 1, 2 };

    private static void DrawShape(GameObject? kObj, Vector3[] corners, int[] triangles)
    {
        if (No(kObj)) return;
        if (NeedComponent<Platform.Rendering.MeshFilter>(kObj!).mesh is not { } mesh) return;
        mesh.SetShape(corners, triangles);
    }

    /// <summary>Puts the object and everything below it (children first) on the named layer; an unknown name changes nothing.</summary>
    public static void SetUILayer(GameObject? kObj, string layerStr)
    {
        if (No(kObj)) return;
        int layer = LayerMask.NameToLayer(layerStr);
        if (layer < 0) return;
        SetLayer(kObj!.transform, layer);
    }

    private static void SetLayer(Transform t, int layer)
    {
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
        t.gameObject.layer = layer;
    }

    public static void SetHUDTarget(GameObject? kHUDObj, GameObject? kTarget)
    {
        if (No(kHUDObj) || No(kTarget)) return;
        if (kHUDObj!.GetComponent<Follow3DObject>() is { } f) f.Target = kTarget!.transform;
    }
}
