using System.Collections;
using Platform;
using Platform.UI;

/// <summary>Shows a sprite by name on a UI image: loaded from the bundles once per name, shared through the sprite cache, with a fallback name.</summary>
public class ImageLoader : MonoBehaviour
{
    /// <summary>Images at least this many square units large load asynchronously (256 × 256).</summary>
    public const float AsyncArea = 65536f;

    /// <summary>Loads under way at which a new load waits one frame before it starts.</summary>
    public const int MaxLoads = 10;

    private static int _nCurrentWWWCount;

    public string sTargetUrl = "";
    public string sDefaultUrl = "";
    public string sLoadingUrl = "";
    public string sDoneUrl = "";
    public int nSetNativeRatio;
    private Image? imgSelf;

    /// <summary>When set, the next sprite applied leaves the image's enabled state alone (and clears the flag).</summary>
    public bool IgnoreImgEnabled { get; set; }

    /// <summary>Sprite loads under way in all loaders.</summary>
    public static int CurrentLoads => _nCurrentWWWCount;

    protected override void Awake() => imgSelf = GetComponent<Image>();

    protected override void OnEnable() => CheckToLoad();

    /// <summary>Shows the sprite <paramref name="url"/> on the image (falling back to <paramref name="fbUrl"/>), sized by the ratio mode.</summary>
    public static void LoadImage(Image? img, string url, int bNR, string fbUrl)
    {
        if (img == null) return;
        ImageLoader loader = img.GetComponent<ImageLoader>() ?? img.gameObject.AddComponent<ImageLoader>();
        loader.imgSelf ??= img;
        loader.sTargetUrl = url ?? "";
        loader.sDefaultUrl = fbUrl ?? "";
        loader.nSetNativeRatio = bNR;
        loader.IgnoreImgEnabled = false;
        loader.CheckToLoad();
    }

    public void CheckToLoad()
    {
        if (imgSelf == null || sTargetUrl == sLoadingUrl) return;
        if (sTargetUrl != sDoneUrl || imgSelf.sprite == null)
        {
            // Runs on the persistent start-up object, so it goes on when this image is disabled or destroyed.
            Runner().StartRoutine(Load(sTargetUrl));
            return;
        }
        if (sLoadingUrl.Length == 0) return;
        if (IgnoreImgEnabled) IgnoreImgEnabled = false;
        else imgSelf.enabled = true;
    }

    private IEnumerator Load(string n)
    {
        Image? img = imgSelf;
        if (img == null) yield break;
        img.enabled = false;
        sLoadingUrl = n;
        CacheMgr<Sprite> cache = CacheMgr<Sprite>.Instance;
        while (true)
        {
            if (!cache.TryGetCache(n, out Sprite? cached)) break;
            if (cached != null)
            {
                sLoadingUrl = "";
                if (img != null && n == sTargetUrl)
                {
                    Apply(img, cached);
                    sDoneUrl = n;
                }
                yield break;
            }
            yield return null; // another loader is loading this name
        }
        cache.AddCache(n, null);
        ResourceManager.Split(n, out string folder, out _);
        if (folder.EndsWith('/')) folder = folder[..^1];
        if (_nCurrentWWWCount >= MaxLoads) yield return null;
        if (img == null)
        {
            cache.RemoveCache(n);
            sLoadingUrl = "";
            yield break;
        }
        _nCurrentWWWCount++;
        AssetBundleManager? bundles = AppFacade.Instance.ABMgr as AssetBundleManager;
        AssetBundle? bundle = null;
        bool async = img.transform is not RectTransform rt || rt.rect.width * rt.rect.height >= AsyncArea;
        if (bundles != null)
        {
            if (async)
            {
                IEnumerator e = bundles.LoadAsync(n, a => bundle = a is { Length: > 0 } ? a[0] as AssetBundle : null, false);
                while (e.MoveNext()) yield return e.Current;
                if (bundle == null && folder.Length > 0)
                {
                    e = bundles.LoadAsync(folder, a => bundle = a is { Length: > 0 } ? a[0] as AssetBundle : null, false);
                    while (e.MoveNext()) yield return e.Current;
                }
            }
            else bundle = bundles.LoadSync(n, false) ?? bundles.LoadSync(folder, false);
        }
        ResourceManager? res = AppFacade.Instance.ResMgr as ResourceManager;
        Sprite? sprite = null;
        // A picture that cannot be read is a missing one, with a line naming it: the load still ends, so that its
        // mark leaves the cache, the count goes down and the fallback is tried.
        try { sprite = bundle != null ? res?.GetAssetBundleAsset(bundle, n, typeof(Sprite)) as Sprite : null; }
        catch (InvalidDataException e) { ResourceHost.Current.Log.Error(e.Message); }
        if (sprite != null)
        {
            cache.AddCache(n, sprite);
            if (img != null && n == sTargetUrl) Apply(img, sprite);
        }
        else cache.RemoveCache(n);
        sDoneUrl = sTargetUrl;
        sLoadingUrl = "";
        _nCurrentWWWCount--;
        if (bundle != null) res?.UnLoadAssetBundle(bundle);
        if (sprite == null)
        {
            if (sDefaultUrl.Length == 0) yield break;
            sTargetUrl = sDefaultUrl;
            sDefaultUrl = "";
            CheckToLoad();
        }
        else sDefaultUrl = "";
    }

    private void Apply(Image img, Sprite sprite)
    {
        img.sprite = sprite;
        SetNativeRatio(img, sprite, nSetNativeRatio);
        if (IgnoreImgEnabled) IgnoreImgEnabled = false;
        else img.enabled = true;
    }

    /// <summary>Mode 1 keeps the width and fits the height to the sprite's proportions; mode 2 keeps the height.</summary>
    public static void SetNativeRatio(Image img, Sprite sprite, int mode)
    {
        if (mode == 0 || img.transform is not RectTransform rt || sprite.rect.width <= 0 || sprite.rect.height <= 0) return;
        Vector2 size = rt.sizeDelta;
        if (mode == 1) rt.sizeDelta = new Vector2(size.x, size.x * sprite.rect.height / sprite.rect.width);
        else if (mode == 2) rt.sizeDelta = new Vector2(size.y * sprite.rect.width / sprite.rect.height, size.y);
    }

    private static IRoutineRunner Runner() =>
        ResourceHost.Current.Routines
        ?? (AppFacade.Instance.ResMgr is MonoBehaviour res ? new BehaviourRoutineRunner(res) : throw new InvalidOperationException("images load on the resource manager's object"));
}
