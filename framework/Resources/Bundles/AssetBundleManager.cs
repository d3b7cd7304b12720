using System.Collections;

/// <summary>
/// Finds bundle files (version folder first, then the package), loads them with their dependencies in
/// manifest order, keeps loaded bundles in a cache and reads the encrypted script bundle.
/// </summary>
/// <remarks>
/// The scripts do not use it, but they can reach the start-up object's components: the operations on a full path
/// (whether a file exists, opening or reading one) and the version folder are hidden from them ([NoScript]), as a
/// script must not name a file outside the bundle folders.
/// </remarks>
public sealed class AssetBundleManager : Manager
{
    /// <summary>Ends a load: a one-element list with the result, or no list when bundles are not in use or there is no manifest.</summary>
    public delegate void OnAsyncCallback(object?[]? kArgs);

    public delegate void OnAssetBundleFileCheckCallback(bool bRetVal, AssetBundle? kAssetBundle);

    /// <summary>The manifest bundle's file name: no extension, never lower-cased.</summary>
    public const string ManifestBundleName = "StreamingAssets";

    public const string ABPostfix = ".abpk";

    private ResourceHost? _hostField;
    private AssetBundleManifest? m_Manifest;
    private readonly Dictionary<string, AssetbundleRef> m_kWeakRefList = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_filePathList = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> m_filePathExistsList = new(StringComparer.Ordinal);
    private string m_version = "";

    /// <summary>The manager as the start-up adds it: it works on the application's paths and constants.</summary>
    public AssetBundleManager() { }

    public AssetBundleManager(ResourceHost host) { _hostField = host; }

    private ResourceHost _host => _hostField ??= ResourceHost.Current;

    /// <summary>The version folder ("1.2.7/"), or "" while the hot update has not set one.</summary>
    /// <remarks>The hot update's to set; the scripts do not see it: a folder of theirs would lead the lookups anywhere.</remarks>
    [NoScript]
    public string Version
    {
        get => string.IsNullOrEmpty(m_version) ? "" : m_version + "/";
        set => m_version = value ?? "";
    }

    // ---- lookup ----

    /// <summary>The two-place lookup: the version folder under the persistent data, else the streaming assets; memorised for the run.</summary>
    public bool IsFileExists(string strPath, out string strFinalPath, bool bTolower)
    {
        if (bTolower) strPath = strPath.ToLowerInvariant();
        if (m_filePathList.TryGetValue(strPath, out string? known))
        {
            strFinalPath = known;
            return m_filePathExistsList.TryGetValue(known, out bool e) && e;
        }
        // Names come from the scripts and the manifest: one that climbs out of the bundle folders is no bundle of ours.
        if (ResourceNames.ClimbsOut(strPath))
        {
            strFinalPath = _host.StreamingAssetsPath + "/" + strPath;
            m_filePathList[strPath] = strFinalPath;
            m_filePathExistsList[strFinalPath] = false;
            return false;
        }
        string persistent = _host.PersistentDataPath + "/" + Version + strPath;
        if (File.Exists(persistent))
        {
            m_filePathList[strPath] = persistent;
            m_filePathExistsList[persistent] = true;
            strFinalPath = persistent;
            return true;
        }
        strFinalPath = _host.StreamingAssetsPath + "/" + strPath;
        m_filePathList[strPath] = strFinalPath;
        bool exists = _host.StreamingFileExists(strFinalPath);
        m_filePathExistsList[strFinalPath] = exists;
        return exists;
    }

    [NoScript]
    public bool IsFullPathFileExists(string strFullPath)
    {
        if (m_filePathExistsList.TryGetValue(strFullPath, out bool e)) return e;
        if (File.Exists(strFullPath) || _host.StreamingFileExists(strFullPath))
        {
            m_filePathExistsList[strFullPath] = true;
            return true;
        }
        return false;
    }

    /// <summary>The full path of a name's own bundle.</summary>
    public string GetAssetbundleFullName(string strResName)
    {
        if (!strResName.Contains(ABPostfix, StringComparison.Ordinal)) strResName += ABPostfix;
        if (!IsFileExists(strResName, out string full, true)) _host.Log.Warning("AssetBundle not found: " + strResName);
        return full;
    }

    /// <summary>The full path of the bundle of a name's folder.</summary>
    public string GetAssetbundleFullNameDir(string strResName)
    {
        string name = strResName.Replace('\\', '/');
        int slash = name.LastIndexOf('/');
        if (slash >= 0) name = name[..slash];
        if (!name.Contains(ABPostfix, StringComparison.Ordinal)) name += ABPostfix;
        if (!IsFileExists(name, out string full, true)) _host.Log.Warning("AssetBundle not found: " + name);
        return full;
    }

    /// <summary>A full path with the package and version-folder prefixes removed.</summary>
    public string GetAssetBundleName(string strResName, bool bPostFix = true)
    {
        string s = RemovePrefix(strResName, _host.StreamingAssetsPath, "/");
        return RemovePrefix(s, _host.PersistentDataPath, "/" + Version);
    }

    /// <summary>The manifest's name of a bundle: relative, lower case, with extension.</summary>
    public string GetAssetBundleRelativeName(string strResName)
    {
        string s = RemovePrefix(strResName, _host.DataPath, "/").ToLowerInvariant();
        return s.Contains(ABPostfix, StringComparison.Ordinal) ? s : s + ABPostfix;
    }

    /// <summary>The bundle-cache entry of a bundle by its own name; null for a bundle this manager never loaded.</summary>
    public AssetbundleRef? GetAssetbundleRef(string assetBundleName) =>
        m_kWeakRefList.TryGetValue(GetAssetbundleFullName(assetBundleName), out AssetbundleRef? r) ? r : null;

    // A bundle the cache still holds alive under its full path.
    private AssetBundle? Cached(string full) =>
        m_kWeakRefList.TryGetValue(full, out AssetbundleRef? r) ? r.GetAssetBundle() : null;

    // ---- manifest ----

    /// <summary>Loads the manifest once; a failed load is tried again by the next call.</summary>
    public bool HasManifest()
    {
        if (m_Manifest == null && IsFileExists(ManifestBundleName, out string full, false))
        {
            AssetBundle? b = LoadBundleFile(full);
            if (b == null) return false;
            try
            {
                m_Manifest = b.LoadAsset(AssetBundleManifest.AssetPath, typeof(AssetBundleManifest)) as AssetBundleManifest;
                if (m_Manifest == null) ManifestFault($"{full}: the bundle holds no manifest \"{AssetBundleManifest.AssetPath}\"");
            }
            catch (InvalidDataException e)
            {
                ManifestFault(e.Message);
            }
            // A bundle without a readable manifest is closed again, so that the next call's try does not keep another copy.
            if (m_Manifest == null) b.Unload(true);
        }
        return m_Manifest != null;
    }

    private bool _manifestFaultLogged;

    // Loads go on without bundles, on the built-in resources; the fault is logged once, not at every load that tries again.
    private void ManifestFault(string line)
    {
        if (_manifestFaultLogged) return;
        _manifestFaultLogged = true;
        _host.Log.Error(line + "; loading without bundles");
    }

    // ---- synchronous ----

    public AssetBundle? LoadSync(string strResName, bool bDepLoad)
    {
        if (!_host.UseAssetsBundle || !HasManifest()) return null;
        string full = GetAssetbundleFullName(strResName);
        if (Cached(full) is AssetBundle cached)
        {
            if (!bDepLoad) LoadDependenciesSync(GetAssetBundleName(full));
            return cached;
        }
        bool exists = IsAssetBundleFileExistsSync(full, bDepLoad, out AssetBundle? bundle);
        if (!exists && !bDepLoad)
        {
            full = GetAssetbundleFullNameDir(strResName);
            if (Cached(full) is AssetBundle dirCached)
                return dirCached;
            IsAssetBundleFileExistsSync(full, false, out bundle);
        }
        if (bundle != null) m_kWeakRefList[full] = new AssetbundleRef(bundle);
        return bundle;
    }

    [NoScript]
    public bool IsAssetBundleFileExistsSync(string strFullPath, bool bDepLoad, out AssetBundle? kABObj)
    {
        if (!bDepLoad) LoadDependenciesSync(GetAssetBundleName(strFullPath));
        kABObj = null;
        if (!IsFullPathFileExists(strFullPath)) return false;
        kABObj = LoadBundleFile(strFullPath);
        return true;
    }

    /// <summary>Loads every dependency of a bundle, in the manifest's order.</summary>
    public void LoadDependenciesSync(string strResName)
    {
        if (!HasManifest()) return;
        string self = GetAssetBundleRelativeName(strResName);
        foreach (string dep in m_Manifest!.GetAllDependencies(self))
            if (IsOtherBundle(dep, self)) LoadSync(dep, true);
    }

    // A manifest that lists a bundle among its own dependencies (a cycle) would have it opened twice, the first copy
    // never to be closed: the bundle itself is loaded after its dependencies anyway.
    private static bool IsOtherBundle(string dep, string self) => !string.IsNullOrEmpty(dep) && dep != self;

    // ---- asynchronous (routines the caller runs) ----

    // A load routine with bundles off or without a manifest answers null at once; with bundles off it
    // still lasts one frame before it ends.
    private bool RefusesLoad(OnAsyncCallback? kCallback, out bool lastsAFrame)
    {
        lastsAFrame = !_host.UseAssetsBundle;
        if (_host.UseAssetsBundle && HasManifest()) return false;
        kCallback?.Invoke(null);
        return true;
    }

    public IEnumerator LoadDependenciesASync(string strResName)
    {
        if (!HasManifest()) yield break;
        string self = GetAssetBundleRelativeName(strResName);
        foreach (string dep in m_Manifest!.GetAllDependencies(self))
        {
            if (!IsOtherBundle(dep, self)) continue;
            IEnumerator e = LoadAsync(dep, null, true);
            while (e.MoveNext()) yield return e.Current;
        }
        yield return null;
    }

    public IEnumerator LoadAsync(string strResName, OnAsyncCallback? kCallback, bool bDepLoad)
    {
        var open = new BundleOpening();
        IEnumerator e = OpenForLoad(strResName, kCallback, bDepLoad, tryFolder: !bDepLoad, open);
        while (e.MoveNext()) yield return e.Current;
        if (open.Refused) yield break;
        kCallback?.Invoke(new object?[] { open.Bundle });
        if (open.FromFolderCache) yield break;
        yield return null;
    }

    // What the first steps of an asynchronous load found.
    private sealed class BundleOpening
    {
        public bool Refused;
        public AssetBundle? Bundle;
        public bool FromFolderCache;
    }

    // The first steps of an asynchronous load: a refused load ends there (its callback told). Otherwise, a frame
    // later, the bundle comes from the cache or from its file (dependencies first unless it is one), then, when
    // asked and the bundle's own file is missing, from the folder's bundle; a bundle opened from a file is cached.
    private IEnumerator OpenForLoad(string strResName, OnAsyncCallback? kCallback, bool bDepLoad, bool tryFolder, BundleOpening result)
    {
        if (RefusesLoad(kCallback, out bool lastsAFrame))
        {
            result.Refused = true;
            if (lastsAFrame) yield return null;
            yield break;
        }
        string full = GetAssetbundleFullName(strResName);
        yield return null;
        if (Cached(full) is AssetBundle cached)
        {
            result.Bundle = cached;
            yield break;
        }
        bool found = false;
        AssetBundle? bundle = null;
        IEnumerator check = IsAssetBundleFileExistsASync(full, bDepLoad, (ok, b) => { found = ok && b != null; bundle = b; });
        while (check.MoveNext()) yield return check.Current;
        if (!found && tryFolder)
        {
            full = GetAssetbundleFullNameDir(strResName);
            if (Cached(full) is AssetBundle dirCached)
            {
                result.Bundle = dirCached;
                result.FromFolderCache = true;
                yield break;
            }
            check = IsAssetBundleFileExistsASync(full, false, (ok, b) => bundle = b);
            while (check.MoveNext()) yield return check.Current;
        }
        if (bundle != null) m_kWeakRefList[full] = new AssetbundleRef(bundle);
        result.Bundle = bundle;
    }

    [NoScript]
    public IEnumerator IsAssetBundleFileExistsASync(string strFullPath, bool bDepLoad, OnAssetBundleFileCheckCallback kCallback)
    {
        if (!bDepLoad)
        {
            IEnumerator deps = LoadDependenciesASync(GetAssetBundleName(strFullPath));
            while (deps.MoveNext()) yield return deps.Current;
        }
        AssetBundle? bundle = null;
        if (IsFullPathFileExists(strFullPath))
        {
            AssetBundleCreateRequest req;
            BundleFileOpened?.Invoke(strFullPath);
            if (IsEncrypted(strFullPath))
            {
                byte[]? plain = Decryption(strFullPath);
                req = plain == null ? new AssetBundleCreateRequest(() => null) : AssetBundle.LoadFromMemoryAsync(plain);
            }
            else req = AssetBundle.LoadFromFileAsync(strFullPath);
            while (req.MoveNext()) yield return null;
            bundle = WithPackageCopy(strFullPath, req.assetBundle);
        }
        kCallback(bundle != null, bundle);
        yield return null;
    }

    public IEnumerator LoadAllAsync(string strResName, OnAsyncCallback? kCallback)
    {
        var open = new BundleOpening();
        IEnumerator e = OpenForLoad(strResName, kCallback, bDepLoad: false, tryFolder: false, open);
        while (e.MoveNext()) yield return e.Current;
        if (open.Refused) yield break;
        AssetBundle? bundle = open.Bundle;
        AssetBundleRequest? all = null;
        if (bundle != null)
        {
            all = bundle.LoadAllAssetsAsync();
            while (all.MoveNext()) yield return null;
        }
        kCallback?.Invoke(new object?[] { all });
        yield return null;
    }

    // ---- encrypted bundles ----

    /// <summary>
    /// Whether a bundle file is stored encrypted: release and beta builds, and its name relative to the
    /// bundle folders contains a word of the encrypt list (so an install folder named "lua..." does not count).
    /// </summary>
    public bool IsEncrypted(string strFullPath)
    {
        if (!GameModes.EncryptsBundles(_host.GameMode)) return false;
        string rel = GetAssetBundleName(strFullPath);
        return ExtendUtil.IsContainThisKey(rel, _host.EncryptList);
    }

    /// <summary>Reads an encrypted bundle whole and decrypts it; null when it cannot be read or fails the length check.</summary>
    [NoScript]
    public byte[]? Decryption(string strFullPath)
    {
        byte[]? data;
        string persistent = _host.PersistentDataPath;
        if (persistent.Length > 0 && !strFullPath.Contains(persistent, StringComparison.Ordinal))
        {
            string streaming = _host.StreamingAssetsPath;
            string rel = strFullPath;
            int at = streaming.Length > 0 ? rel.IndexOf(streaming, StringComparison.Ordinal) : -1;
            if (at >= 0) rel = rel[at..].Replace(streaming + "/", "", StringComparison.Ordinal);
            _host.Log.Info(rel);
            data = _host.ReadStreamingBytes(rel);
        }
        else
        {
            try { data = File.ReadAllBytes(strFullPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                _host.Log.Error(e.Message);
                return null;
            }
        }
        if (data == null || data.Length == 0) return null;
        return XXTEA.Decrypt(data, _host.EncryptKey);
    }

    /// <summary>Told the full path of every bundle file this manager opens (tests count loads with it).</summary>
    internal Action<string>? BundleFileOpened;

    private AssetBundle? LoadBundleFile(string full) => WithPackageCopy(full, OpenFile(full));

    private AssetBundle? OpenFile(string full)
    {
        BundleFileOpened?.Invoke(full);
        if (!IsEncrypted(full)) return AssetBundle.LoadFromFile(full);
        byte[]? plain = Decryption(full);
        return plain == null ? null : AssetBundle.LoadFromMemory(plain);
    }

    /// <summary>
    /// A downloaded bundle (one in the version folder) falls back to the package's copy of the same name: at once when
    /// it does not open (a damaged file, a failed decryption), else as soon as one of its entries fails its check.
    /// Either is logged with the bundle's name. Bundles of the package have no other copy.
    /// </summary>
    private AssetBundle? WithPackageCopy(string full, AssetBundle? bundle)
    {
        if (bundle != null) bundle.OnDamaged = line => _host.Log.Error(line);
        string persistent = _host.PersistentDataPath + "/";
        if (_host.PersistentDataPath.Length == 0 || !full.StartsWith(persistent, StringComparison.Ordinal)) return bundle;
        string rel = GetAssetBundleName(full);
        string packaged = _host.StreamingAssetsPath + "/" + rel;
        if (packaged == full) return bundle;
        if (bundle == null)
        {
            if (!File.Exists(full)) return null;
            _host.Log.Error($"bundle '{rel}' in the version folder is damaged and does not open; loading the package's copy");
            return _host.StreamingFileExists(packaged) ? OpenFile(packaged) : null;
        }
        bundle.Fallback = () => _host.StreamingFileExists(packaged) ? OpenFile(packaged) : null;
        bundle.OnDamaged = line => _host.Log.Error(line + " (downloaded copy: " + rel + ")");
        return bundle;
    }

    private static string RemovePrefix(string s, string root, string tail) =>
        root.Length == 0 ? s : s.Replace(root + tail, "", StringComparison.Ordinal);
}
