using Platform;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

// The delayed memory release, card materials and material values, the gradient and shadow effects, the link texts and
// the tween component's update, and small switches: the image loader's flag, scales, the touch-point effect, the time scale.
public static partial class UIHelper
{
    /// <summary>Seconds from the call to the release.</summary>
    internal const float ReleaseDelay = 5f;

    /// <summary>Schedules a release of unused sprites, assets and managed memory 5 s from now; every call schedules one more.</summary>
    public static void ReleaseResource() => TweenHelper.Instance.WaitSecondDoFunc(ReleaseDelay, ReleaseNow);

    /// <summary>Releases run so far (for checks).</summary>
    internal static int ReleaseRuns;

    private static void ReleaseNow() => Release(CacheMgr<Sprite>.Instance, AppConst.IsLowMemoryDevice);

    /// <summary>Drops unused sprites (all of them on a low-memory device; else large ones down to 20 entries), unloads unused assets and collects managed memory.</summary>
    internal static void Release(CacheMgr<Sprite> sprites, bool lowMemoryDevice)
    {
        ReleaseRuns++;
        CacheRules.ClearSprites(sprites, lowMemoryDevice);
        ShellServices.Current.UnloadUnusedAssets?.Invoke();
        GC.Collect();
    }

    /// <summary>The card background materials of the 3D card, by quality.</summary>
    internal static string CardBgMaterial(int quality) => quality switch
    {
        4 => "Effect/CardBgMats/Self.CardsMaterial_A",
        5 => "Effect/CardBgMats/Self.CardsMaterial_S",
        6 => "Effect/CardBgMats/Self.CardsMaterial_SS",
        7 => "Effect/CardBgMats/Self.CardsMaterial_SSR",
        8 => "Effect/CardBgMats/Self.CardsMaterial_SSS",
        _ => "Effect/CardBgMats/Self.CardsMaterial_B",
    };

    /// <summary>The card materials of a UI card picture, by quality.</summary>
    internal static string CardGraphicMaterial(int quality) => quality switch
    {
        4 => "Effect/CardBgMats/Card_A",
        5 => "Effect/CardBgMats/Card_S",
        6 => "Effect/CardBgMats/Card_SS",
        _ => "Effect/CardBgMats/Card_B",
    };

    /// <summary>The material of a name, or the "Default" material of its folder; none when neither exists.</summary>
    private static Material? LoadMaterial(string name) =>
        AppFacade.Instance.ResMgr is ResourceManager res ? res.LoadWithDefault(name, typeof(Material)) as Material : null;

    public static void SetCardBgColor(GameObject? kObj, int quality)
    {
        if (No(kObj)) return;
        var mat = LoadMaterial(CardBgMaterial(quality));
        if (kObj!.GetComponent<MeshRenderer>() is { } r) r.material = mat;
    }

    public static void SetGraphicMatByPlayerQuality(GameObject? kObj, int quality)
    {
        if (No(kObj)) return;
        var mat = LoadMaterial(CardGraphicMaterial(quality));
        if (kObj!.GetComponent<Graphic>() is { } g) g.material = mat;
    }

    /// <summary>Sets a float of the renderer's own material, or of a new copy of the UI graphic's material (despite the name, a float).</summary>
    public static void SetMaterialIntVariable(GameObject? kObj, string name, float value)
    {
        if (No(kObj)) return;
        if (kObj!.GetComponent<Renderer>() is { } r)
        {
            r.material?.SetFloat(name, value);
            return;
        }
        if (kObj.GetComponent<Graphic>() is { } g)
        {
            var copy = g.material is { } m ? new Material(m) : new Material("UI/Default");
            copy.SetFloat(name, value);
            g.material = copy;
        }
    }

    public static void SetUIGradientColor(GameObject? kObj, string hex1, string hex2)
    {
        if (No(kObj) || kObj!.GetComponent<UIGradient>() is not { } g) return;
        SetGradient(g, hex1, hex2);
    }

    public static void SetAndAddUIGradientColor(GameObject? kObj, string hex1, string hex2)
    {
        if (No(kObj)) return;
        SetGradient(kObj!.GetComponent<UIGradient>() ?? kObj.AddComponent<UIGradient>(), hex1, hex2);
    }

    private static void SetGradient(UIGradient g, string hex1, string hex2)
    {
        g.color1 = GetColorByStr(hex1);
        g.color2 = GetColorByStr(hex2);
    }

    public static void SetUIGradientEnabled(GameObject? kObj, bool enabled)
    {
        if (No(kObj) || kObj!.GetComponent<UIGradient>() is not { } g) return;
        g.enabled = enabled;
    }

    public static void SetUIShadowColor(GameObject? kObj, string color)
    {
        if (No(kObj) || kObj!.GetComponent<Shadow>() is not { } s) return;
        s.effectColor = GetColorByStr(color);
    }

    /// <summary>Calls the function every frame the object's tween component plays; replaces the event's earlier listeners.</summary>
    public static void RegisterDOTweenAnimationOnUpdate(GameObject? kObj, object? func)
    {
        if (No(kObj) || kObj!.GetComponent<TweenAnimation>() is not { onUpdate: { } ev }) return;
        var f = func;
        ev.RemoveAllListeners();
        ev.AddListener(() => ScriptCall.Silent(f));
    }

    /// <summary>A click on a link of the text calls the function with the link's name; replaces the earlier listeners.</summary>
    public static void RegistLinkImageClick(GameObject? kObj, object? LuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<LinkImageText>() is not { } t) return;
        var f = LuaFunc;
        t.onHrefClick.RemoveAllListeners();
        t.onHrefClick.AddListener(name => ScriptCall.Silent(f, name));
    }

    /// <summary>A click on the text outside every link calls the function with "not click herf"; replaces the earlier listeners.</summary>
    public static void RegistLinkImageOtherClick(GameObject? kObj, object? LuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<LinkImageText>() is not { } t) return;
        var f = LuaFunc;
        t.onOtherClick.RemoveAllListeners();
        t.onOtherClick.AddListener(text => ScriptCall.Silent(f, text));
    }

    public static void SetImageLoaderIgnoreImgEnable(GameObject? kObj, bool ignore)
    {
        if (No(kObj) || kObj!.GetComponent<ImageLoader>() is not { } l) return;
        l.IgnoreImgEnabled = ignore;
    }

    public static Vector3 GetLocalScale(GameObject? kObj) => No(kObj) ? Vector3.zero : kObj!.transform.localScale;

    /// <summary>Switches the touch-point effect of the start-up object's UI root on or off.</summary>
    public static void PointEffectEnabled(bool enabled)
    {
        var root = GameMain.Instance?.transform.Find("UIRoot")?.gameObject;
        if (root == null || ClientType("PointEffect") is not { } type || root.GetComponent(type) is not Behaviour effect) return;
        effect.enabled = enabled;
    }

    /// <summary>The game's speed: the display clock's default time scale and the engine's time scale.</summary>
    public static void SetTimeScale(float scale)
    {
        _ = Vantor.Display.TimeLine.GetInstance();
        Vantor.Display.TimeLine.SetDefaultTimeScale(scale);
        Time.timeScale = scale;
    }
}
