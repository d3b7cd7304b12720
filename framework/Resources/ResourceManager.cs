using System.Collections;
using Platform;

/// <summary>
/// Turns a resource name ("TableConfig/common_skill_info", "Prefabs/UI/Login") into a loaded asset: from the
/// bundle of the name's folder, then the name's own bundle, then the built-in resources; remembers what it
/// found without keeping it alive and unloads the bundles it opened a few seconds after their last use.
/// </summary>
/// <remarks>
/// The scripts reach the loads, the picture from an address and the version texts; the steps those share are hidden
/// from them ([NoScript]): the picture steps take a file to write or read, which no script may choose.
/// </remarks>
public sealed class ResourceManager : Manager
{
    /// <summary>Ends every asynchronous load; always called with a one-element list holding the result (or null). A script
    /// function handed over as this callback gets the list's elements as its arguments: the result alone.</summary>
    public delegate void OnLoadFinishedCb(params object?[] kArgs);

    /// <summary>Set to <see cref="ResourceLoadLocation.Streaming"/> by the start-up object; read only by <see cref="GetLoadType"/>.</summary>
    public static ResourceLoadLocation m_gameLoadType = ResourceLoadLocation.Streaming;

    private ResourceHost? _hostField;
    private AssetBundleManager? _bundlesField;
    private IRoutineRunner? _selfRunner;
    private readonly Dictionary<string, WeakReference> m_kWeakRefList = new(StringComparer.Ordinal);
    private string m_largeVersion = "0.1.0";
    private int m_smallVersion = 1;
    private string m_engineVersion = "0.9";
    private string m_productVersion = "0.0.8";

    /// <summary>The manager as the start-up adds it: the registered bundle manager, routines on the start-up object.</summary>
    public ResourceManager() { }

    public ResourceManager(ResourceHost host, AssetBundleManager bundles)
    {
        _hostField = host;
        _bundlesField = bundles;
    }

    private ResourceHost _host => _hostField ??= ResourceHost.Current;

    private AssetBundleManager _bundles => _bundlesField ??= AppFacade.Instance.ABMgr as AssetBundleManager
        ?? throw new InvalidOperationException("the resource manager needs the asset bundle manager registered first");

    /// <summary>The host's runner, or this manager's own object (the persistent start-up object).</summary>
    private IRoutineRunner? Routines => _host.Routines ?? (_selfRunner ??= TryOwnRunner());

    private IRoutineRunner? TryOwnRunner()
    {
        try { return gameObject != null ? new BehaviourRoutineRunner(this) : null; }
        catch (InvalidOperationException) { return null; }
    }

    protected override void Awake()
    {
        AppConst.VersionSource = GetVersionString;
        AppConst.LSVersionSource = GetLSVersionString;
    }

    public string LargeVersion { get => m_largeVersion; set => m_largeVersion = value; }
    public int SmallVersion { get => m_smallVersion; set => m_smallVersion = value; }
    public string EngineVersion { get => m_engineVersion; set => m_engineVersion = value; }
    public string ProductVersion { get => m_productVersion; set => m_productVersion = value; }

    // ---- synchronous loads ----

    /// <summary>The core load: cache, folder bundle, own bundle, built-in resources; a template is copied when asked.</summary>
    public object? Load(string strPath, string strFileName, Type kType, bool bInstantiate)
    {
        // Names and types come from the scripts: a nil type finds nothing, and a nil name, like an empty one, neither.
        if (kType == null) return null;
        strPath ??= "";
        strFileName ??= "";
        string strResName = strPath + strFileName;
        if (TryCached(strResName, kType, out object? cached)) return DoInstantiate(kType, cached, bInstantiate, null);
        if (strPath.EndsWith('/')) strPath = strPath[..^1];
        AssetBundle? bundle = _bundles.LoadSync(strPath, false) ?? _bundles.LoadSync(strResName, false);
        object? asset = null;
        if (bundle != null)
        {
            asset = GetAssetBundleAsset(bundle, strResName, kType);
            m_kWeakRefList[strResName] = new WeakReference(asset);
        }
        asset ??= _host.Builtin.Load(strResName, kType);
        return DoInstantiate(kType, asset, bInstantiate, bundle);
    }

    /// <summary>An object template by name, or a copy of it.</summary>
    public object? Load(string strResName, bool bInstantiate)
    {
        Split(strResName, out string path, out string file);
        return Load(path, file, typeof(ObjectTemplate), bInstantiate);
    }

    public object? Load(string strResName, Type resType, bool bInstantiate)
    {
        Split(strResName, out string path, out string file);
        return Load(path, file, resType, bInstantiate);
    }

    public TextAsset? LoadTextAsset(string strResName) => Load(strResName, typeof(TextAsset), false) as TextAsset;

    /// <summary>The text of a text asset by name; how every data table is read.</summary>
    public string? LoadText(string strResName) => LoadTextAsset(strResName)?.text;

    /// <summary>The text of a table whose whole name is its bundle.</summary>
    public string? LoadTableText(string strResName) => (Load(strResName, "", typeof(TextAsset), false) as TextAsset)?.text;

    /// <summary>The bytes of a script file from the script bundle (or the built-in "Lua/" folder); the bundle stays loaded.</summary>
    public byte[]? LoadLua(string strResName)
    {
        if (strResName == null) return null;
        AssetBundle? bundle = _bundles.LoadSync("Lua", false);
        object? asset = bundle == null
            ? _host.Builtin.Load("Lua/" + strResName, typeof(TextAsset))
            : GetAssetBundleAsset(bundle, strResName, typeof(TextAsset));
        return (asset as TextAsset)?.bytes;
    }

    public Sprite? LoadSprite(string strResName) => Load(strResName, typeof(Sprite), false) as Sprite;

    /// <summary>A texture by name, or the "Default" texture of the same folder.</summary>
    public Texture? LoadTexture(string strResName) => LoadWithDefault(strResName, typeof(Texture)) as Texture;

    /// <summary>A material by name (folder and file joined by "/"), or the "Default" material of the same folder; null
    /// when neither exists.</summary>
    public Platform.Rendering.Material? LoadMaterial(string strResName) =>
        LoadWithDefault(strResName, typeof(Platform.Rendering.Material)) as Platform.Rendering.Material;

    /// <summary>A mesh by name, or the "Default" mesh of the same folder; null when neither exists.</summary>
    public Platform.Rendering.Mesh? LoadMesh(string strResName) =>
        LoadWithDefault(strResName, typeof(Platform.Rendering.Mesh)) as Platform.Rendering.Mesh;

    /// <summary>A sprite atlas by name (the whole name is its bundle, as with tables), its sprites cut from the atlas's
    /// picture in the same folder; null when the atlas or its picture is missing.</summary>
    public SpriteAtlas? LoadSpriteAtlas(string strResName)
    {
        if (Load(strResName, "", typeof(SpriteAtlasAsset), false) is not SpriteAtlasAsset atlas) return null;
        Split(strResName, out string path, out _);
        if (Load(path, atlas.Texture, typeof(Texture), false) is not Texture picture) return null;
        string texturePath = picture.ToSprite().TexturePath;
        var sprites = new List<Sprite>(atlas.Sprites.Count);
        foreach (var (name, rect) in atlas.Sprites) sprites.Add(new Sprite(texturePath, rect) { name = name });
        return new SpriteAtlas(atlas.name, sprites);
    }

    /// <summary>An asset of the given type by name, or the asset "Default" of the same folder (materials, meshes).</summary>
    [NoScript]
    public object? LoadWithDefault(string strResName, Type kType)
    {
        Split(strResName, out string path, out string file);
        return Load(path, file, kType, false) ?? Load(path, "Default", kType, false);
    }

    /// <summary>Every asset of a folder's bundle, or of the built-in folder.</summary>
    public object[] LoadAll(string strResName)
    {
        strResName ??= "";
        AssetBundle? bundle = _bundles.LoadSync(strResName, false);
        if (bundle == null) return _host.Builtin.LoadAll(strResName, typeof(object));
        StartDelayedUnload(bundle);
        return bundle.LoadAllAssets();
    }

    /// <summary>The text assets of a table group ("Tables/{group}"); the bundle is unloaded at once.</summary>
    public TextAsset[] LoadTables(string strPath) => LoadAllTextAssets(string.Format("Tables/{0}", strPath));

    public TextAsset[] LoadAllTextAssets(string strPath)
    {
        strPath ??= "";
        AssetBundle? bundle = _bundles.LoadSync(strPath, false);
        if (bundle == null) return Array.ConvertAll(_host.Builtin.LoadAll(strPath, typeof(TextAsset)), o => (TextAsset)o);
        TextAsset[] texts = bundle.LoadAllAssets<TextAsset>();
        bundle.Unload(false);
        return texts;
    }

    /// <summary>Loads a scene from its bundle in place of the open scenes; always null.</summary>
    public object? LoadLevel(string kSceneName)
    {
        kSceneName ??= "";
        AssetBundle? bundle = _bundles.LoadSync("Scenes/" + kSceneName, false);
        // A scene the client does not have is reported and loads nothing, as when its bundle is missing.
        try { _host.Scenes?.LoadScene(kSceneName); }
        catch (ArgumentException e) { _host.Log.Error(e.Message); }
        bundle?.Unload(false);
        return null;
    }

    /// <summary>
    /// The name match inside a bundle: the first asset path holding the lower-cased name, starting at the
    /// path's beginning or after a "/", whose rest without its extension is exactly the name.
    /// </summary>
    public object? GetAssetBundleAsset(AssetBundle? kAssetBundle, string strName, Type kType)
    {
        if (kAssetBundle == null || strName == null) return null;
        string name = strName.ToLowerInvariant();
        if (name.Length == 0) return null;
        foreach (string assetName in kAssetBundle.GetAllAssetNames())
        {
            int at = assetName.IndexOf(name, StringComparison.Ordinal);
            while (at > 0 && assetName[at - 1] != '/')
                at = assetName.IndexOf(name, at + 1, StringComparison.Ordinal);
            if (at < 0) continue;
            string rest = assetName[at..];
            int dot = rest.LastIndexOf('.');
            if (dot >= 0) rest = rest[..dot];
            if (rest == name) return kAssetBundle.LoadAsset(assetName, kType);
        }
        return null;
    }

    // ---- asynchronous loads ----

    public void LoadAsync(string strResName, Type kType, OnLoadFinishedCb? kCallback, bool bInstantiate) =>
        Start(DoLoadAsync((strResName ?? "").Replace('\\', '/'), kType, kCallback, bInstantiate));

    public void LoadAsync(string strResName, OnLoadFinishedCb? kCallback, bool bInstantiate) =>
        LoadAsync(strResName, typeof(ObjectTemplate), kCallback, bInstantiate);

    public void LoadAllAsync(string strPath, OnLoadFinishedCb? kCallback) =>
        Start(DoLoadAllAsync((strPath ?? "").Replace('\\', '/'), kCallback));

    /// <summary>Loads a sprite and sets it on the UI image (null when the result is not a sprite); the name is used as given.</summary>
    public void LoadSpriteAsnc(string strResName, Platform.UI.Image image) =>
        Start(DoLoadAsync(strResName ?? "", typeof(Sprite), args => { if (image != null) image.sprite = args[0] as Sprite; }, false));

    public void LoadLevelAsync(string kSceneName, OnLoadFinishedCb? kCallback) => Start(DoLoadSceneAsync(kSceneName ?? "", kCallback));

    /// <summary>Unloads a bundle once its keep time has run out.</summary>
    public void UnLoadAssetBundle(AssetBundle kAssetBundle)
    {
        if (kAssetBundle != null) StartDelayedUnload(kAssetBundle);
    }

    [NoScript]
    public IEnumerator DoLoadAsync(string strResName, Type kType, OnLoadFinishedCb? kCallback, bool bInstantiate)
    {
        if (kType == null)
        {
            yield return null;
            kCallback?.Invoke(new object?[] { null });
            yield break;
        }
        if (TryCached(strResName, kType, out object? cached))
        {
            kCallback?.Invoke(new[] { DoInstantiate(kType, cached, bInstantiate, null) });
            yield break;
        }
        AssetBundle? bundle = null;
        object? result = null;
        IEnumerator load = Guarded(_bundles.LoadAsync(strResName, args =>
        {
            if (args is { Length: > 0 } && args[0] is AssetBundle b)
            {
                bundle = b;
                result = GetAssetBundleAsset(b, strResName, kType);
            }
        }, false));
        while (load.MoveNext()) yield return load.Current;
        if (result == null)
        {
            if (kType == typeof(Sprite))
            {
                // The built-in form of a sprite is a template whose sprite renderer names it.
                yield return null;
                if (BuiltinOrLogged(strResName, typeof(ObjectTemplate)) is ObjectTemplate t
                    && t.Root.GetComponent("SpriteRenderer")?.Properties["sprite"] is System.Text.Json.Nodes.JsonValue sv
                    && sv.TryGetValue(out string? spriteName))
                    result = BuiltinOrLogged(spriteName, typeof(Sprite));
            }
            else
            {
                _host.Log.Info("Load Async " + strResName);
                yield return null;
                result = BuiltinOrLogged(strResName, kType);
            }
        }
        m_kWeakRefList[strResName] = new WeakReference(result);
        kCallback?.Invoke(new[] { DoInstantiate(kType, result, bInstantiate, bundle) });
    }

    [NoScript]
    public IEnumerator DoLoadAllAsync(string strPath, OnLoadFinishedCb? kCallback)
    {
        var list = new List<object>();
        IEnumerator load = Guarded(_bundles.LoadAllAsync(strPath, args =>
        {
            if (args is { Length: > 0 } && args[0] is AssetBundleRequest req) list.AddRange(req.allAssets);
        }));
        while (load.MoveNext()) yield return load.Current;
        if (list.Count == 0)
        {
            try { list.AddRange(_host.Builtin.LoadAll(strPath, typeof(object))); }
            catch (InvalidDataException e) { _host.Log.Error(e.Message); }
        }
        kCallback?.Invoke(new object?[] { list });
    }

    // An asynchronous load reports once whatever it meets: an asset that cannot be read (a picture that is no picture,
    // a broken template) ends the bundle step with a line naming it, and the load goes on as if the bundle lacked it.
    private IEnumerator Guarded(IEnumerator inner)
    {
        while (true)
        {
            try
            {
                if (!inner.MoveNext()) yield break;
            }
            catch (InvalidDataException e)
            {
                _host.Log.Error(e.Message);
                yield break;
            }
            yield return inner.Current;
        }
    }

    private object? BuiltinOrLogged(string name, Type type)
    {
        try { return _host.Builtin.Load(name, type); }
        catch (InvalidDataException e)
        {
            _host.Log.Error(e.Message);
            return null;
        }
    }

    [NoScript]
    public IEnumerator DoLoadSceneAsync(string strSceneName, OnLoadFinishedCb? kCallback)
    {
        IEnumerator load = _bundles.LoadAsync("Scenes/" + strSceneName, null, false);
        while (load.MoveNext()) yield return load.Current;
        object? op = null;
        // A scene the client does not have is reported, and the callback still comes, with no load operation.
        try { op = _host.Scenes?.LoadSceneAsync(strSceneName); }
        catch (ArgumentException e) { _host.Log.Error(e.Message); }
        kCallback?.Invoke(new[] { op });
        yield return null;
    }

    /// <summary>Waits while the bundle's keep time runs, then unloads it keeping the assets already taken.</summary>
    [NoScript]
    public IEnumerator DelayUnLoadAssetBundle(AssetBundle kAssetBundle)
    {
        AssetbundleRef? entry = _bundles.GetAssetbundleRef(kAssetBundle.name);
        if (entry == null) yield break;
        while (true)
        {
            if (entry.RefKeepTime > 0)
            {
                entry.RefKeepTime -= _host.DeltaTime();
                yield return null;
            }
            else
            {
                if (kAssetBundle.IsLoaded) kAssetBundle.Unload(false);
                yield break;
            }
        }
    }

    // ---- pictures from the network ----

    /// <summary>The client used for pictures from the network; tests give one that skips proxies.</summary>
    [NoScript]
    public static HttpClient ImageHttp { get; set; } = NewImageClient();

    /// <summary>
    /// A client for pictures from the network: 30 s a picture, and no reply above the channels' message limit taken in
    /// (a picture never comes near it; a server that sends more is refused rather than held in memory).
    /// </summary>
    [NoScript]
    public static HttpClient NewImageClient(HttpMessageHandler? handler = null) =>
        new(handler ?? new SocketsHttpHandler()) { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = NetLimits.MaxMessageBytes };

    /// <summary>
    /// Shows a picture from a URL on an image: read from the disk cache "ImageCache/" under the persistent data
    /// when it was fetched before, else downloaded once and kept there as PNG. A failure leaves the image as it was.
    /// </summary>
    public void LoadImageAsnc(string url, Platform.UI.Image image)
    {
        if (url == null) return; // no address: the image stays as it was
        string folder = _host.PersistentDataPath + "/ImageCache/";
        // A cache folder that cannot be made (a file in its place, a full disk) costs the keeping, not the picture.
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Warning($"image cache {folder}: {e.Message}");
        }
        string file = folder + UrlHash(url).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Start(File.Exists(file) ? LoadLocalImage(file, image) : DownloadImage(url, file, image));
    }

    [NoScript]
    public IEnumerator DownloadImage(string url, string file, Platform.UI.Image image)
    {
        Task<byte[]?> get = FetchBytes(url);
        while (!get.IsCompleted) yield return get;
        byte[]? data = get.Result;
        // The cache holds PNG pictures; a reply that is no PNG, or none that reads whole, is not shown and not kept:
        // once kept, its file would be read for good instead of the picture.
        Texture? tex = data == null ? null : Texture.FromPng(Asset.NameOf(file), data);
        string? fault = tex == null ? "the reply is no PNG picture" : WhyNoWebPicture(tex);
        if (tex == null || fault != null)
        {
            if (data != null) _host.Log.Warning("image " + url + ": " + fault);
            yield break;
        }
        try
        {
            File.WriteAllBytes(file + ".part", data!);
            File.Move(file + ".part", file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Error($"image cache {file}: {e.Message}");
        }
        if (image != null) image.sprite = WholeSprite(tex);
    }

    /// <summary>The largest picture taken from the network, in pixels a side; a bigger one would take the memory of many screens.</summary>
    [NoScript]
    public const int MaxWebPictureSide = 8192;

    // Why a PNG from the network is no picture to keep: a side beyond the bound (checked before its pixels are
    // made), or pixels that do not read; null when it reads.
    private static string? WhyNoWebPicture(Texture tex)
    {
        if (tex.width > MaxWebPictureSide || tex.height > MaxWebPictureSide)
            return $"the reply's picture of {tex.width}x{tex.height} pixels is larger than {MaxWebPictureSide} a side";
        // The client's own reader takes pictures of 8-bit channels without interlacing; the window draws others too,
        // and those are kept on their header's word.
        if (tex.bytes.Length < 29 || tex.bytes[24] != 8 || tex.bytes[28] != 0) return null;
        try
        {
            Platform.Rendering.Texture2D.FromPng(tex.name, tex.bytes, repeat: false, mipmaps: false);
            return null;
        }
        catch (InvalidDataException e)
        {
            return "the reply is no PNG picture that reads: " + e.Message;
        }
    }

    [NoScript]
    public IEnumerator LoadLocalImage(string file, Platform.UI.Image image)
    {
        yield return null;
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { yield break; }
        Texture? tex = Texture.FromPng(Asset.NameOf(file), data);
        if (tex == null) _host.Log.Warning("image cache " + file + ": no PNG picture");
        else if (image != null) image.sprite = WholeSprite(tex);
    }

    /// <summary>The 32-bit text hash that names a URL's file in the image cache ("abc" gives 1099313834).</summary>
    [NoScript]
    public static int UrlHash(string text)
    {
        unchecked
        {
            int h1 = 5381, h2 = 5381;
            for (int i = 0; i < text.Length; i += 2)
            {
                char c = text[i];
                if (c == '\0') break;
                h1 = ((h1 << 5) + h1) ^ c;
                if (i + 1 >= text.Length || text[i + 1] == '\0') break;
                h2 = ((h2 << 5) + h2) ^ text[i + 1];
            }
            return h1 + h2 * 1566083941;
        }
    }

    private static Sprite WholeSprite(Texture tex) => tex.ToSprite();

    private async Task<byte[]?> FetchBytes(string url)
    {
        try
        {
            using HttpResponseMessage r = await ImageHttp.GetAsync(url).ConfigureAwait(false);
            if (!r.IsSuccessStatusCode) return null;
            return await r.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        // The address comes from the scripts: one that is no web address (another scheme, a malformed one) fails the same way.
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException
            or NotSupportedException or UriFormatException)
        {
            _host.Log.Warning("image " + url + ": " + e.Message);
            return null;
        }
    }

    // ---- others ----

    public static ResourceLoadLocation GetLoadType(ResourceLoadLocation loadType) =>
        m_gameLoadType == ResourceLoadLocation.Resource ? ResourceLoadLocation.Resource : loadType;

    /// <summary>The version text shown to players: "P0.0.8 V1.0.3 R1 E0.9" in the release build.</summary>
    public string GetVersionString()
    {
        string format = _host.GameMode switch
        {
            GameModes.REL => "P{0} V{1} R{2} E{3}",
            GameModes.BETA => "B{0} V{1} R{2} E{3}",
            _ => "D{0} V{1} R{2} E{3}",
        };
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, ProductVersion, _host.ApplicationVersion, SmallVersion, EngineVersion);
    }

    public string GetLSVersionString() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "V{0}R{1}", _host.ApplicationVersion, SmallVersion);

    [NoScript]
    public object? DoInstantiate(Type kType, object? kObj, bool bInstantiate, AssetBundle? kAssetBundle)
    {
        if (kType == typeof(ObjectTemplate) && bInstantiate && kObj is ObjectTemplate template)
            kObj = _host.Instantiator != null
                ? _host.Instantiator.Instantiate(template, null)
                : new ObjectTemplate(template.name, template.Root.Clone());
        // The audio configuration keeps its bundle loaded: its clips stream from it.
        if (kAssetBundle != null && kType.Name != "AudioCfg") StartDelayedUnload(kAssetBundle);
        return kObj;
    }

    /// <summary>The name's folder part (up to and including the last "/", after "\" became "/") and file part.</summary>
    [NoScript]
    public static void Split(string name, out string path, out string file)
    {
        name = (name ?? "").Replace('\\', '/');
        int slash = name.LastIndexOf('/');
        if (slash < 0) { path = ""; file = name; }
        else { path = name[..(slash + 1)]; file = name[(slash + 1)..]; }
    }

    // The cache remembers the last asset found for a name, whatever it was asked as. A hit counts only for the type asked:
    // a picture loaded as a sprite is still a texture to a texture load, and a table is no template to a template load.
    private bool TryCached(string name, Type kType, out object? asset)
    {
        asset = null;
        if (!m_kWeakRefList.TryGetValue(name, out WeakReference? w)) return false;
        asset = w.Target;
        return AssetKind.Exists(asset) && kType.IsInstanceOfType(asset);
    }

    private void StartDelayedUnload(AssetBundle bundle)
    {
        // Without a runner (a headless tool) the bundle simply stays loaded.
        Routines?.StartRoutine(DelayUnLoadAssetBundle(bundle));
    }

    private void Start(IEnumerator routine)
    {
        IRoutineRunner runner = Routines ?? throw new InvalidOperationException("asynchronous loads need the routine runner of the start-up object");
        runner.StartRoutine(routine);
    }
}
