using System.Collections;
using System.Globalization;
using Platform;
using Platform.UI;

/// <summary>Puts a picture from a web address into an image, with a disk cache: the first time a URL is shown the picture is downloaded, kept as PNG under the persistent data's "ImageCache" folder and shown; later it is read from there.</summary>
/// <remarks>
/// While it loads, the image shows the placeholder and stays transparent. Only http and https addresses are fetched.
/// Pictures arrive as PNG or JPEG; a JPEG is kept as the PNG of its pixels. A failed download, or a reply that is no
/// such picture, is neither kept nor shown: the image keeps its placeholder.
/// The cache files are named by the URL's 32-bit text hash, as the resource layer names its own.
/// </remarks>
public sealed class AsyncImageDownload : MonoBehaviour
{
    private static AsyncImageDownload? _instance;

    /// <summary>The downloads whose replies the loader has not yet taken (main thread only).</summary>
    private readonly List<Task> _fetches = new();

    public Sprite? placeholder;

    public static AsyncImageDownload Instance => GetInstance();

    public static AsyncImageDownload GetInstance()
    {
        if (_instance != null && !_instance.IsDestroyed) return _instance;
        var go = new GameObject("AsyncImageDownload");
        _instance = go.AddComponent<AsyncImageDownload>();
        DontDestroyOnLoad(go);
        _instance.Init();
        return _instance;
    }

    /// <summary>The cache folder.</summary>
    public string path => Application.persistentDataPath + "/ImageCache/";

    public bool Init()
    {
        // A cache folder that cannot be made (a file in its place, no room) costs the keeping, not the pictures.
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("web image cache " + path + ": " + e.Message);
        }
        if (placeholder == null && AppFacade.Instance.ResMgr is ResourceManager res) placeholder = res.LoadSprite("placeholder");
        return true;
    }

    /// <summary>Completes once every download started so far has its reply or has failed; the pictures show in the
    /// frames after. A host that must wait for the network (the tests on a loopback server) waits on it rather than
    /// on the clock.</summary>
    internal Task Replies => Task.WhenAll(_fetches);

    /// <summary>The cache file of a URL.</summary>
    public string CacheFile(string url) => path + ResourceManager.UrlHash(url).ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the address is one the loader fetches: an absolute http or https URL.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    public void SetAsyncImage(string url, Image image)
    {
        if (image == null) return;
        image.sprite = placeholder;
        image.color = new Color(1f, 1f, 1f, 0f);
        if (!IsWebAddress(url))
        {
            Debug.LogWarning("web image: not an http or https address, not loaded: " + url);
            return;
        }
        string file = CacheFile(url);
        StartCoroutine(File.Exists(file) ? LoadLocalImage(file, image) : DownloadImage(url, file, image));
    }

    private IEnumerator DownloadImage(string url, string file, Image image)
    {
        Debug.Log("downloading new image:" + file);
        var get = Fetch(url);
        _fetches.Add(get);
        while (!get.IsCompleted) yield return null;
        _fetches.Remove(get);
        if (image == null) yield break;
        var data = get.Result == null ? null : WebPicture.ToPng(get.Result);
        var tex = data == null ? null : Texture.FromPng(Path.GetFileName(file), data);
        if (tex == null)
        {
            Debug.LogWarning("web image " + url + ": no picture received");
            yield break;
        }
        try
        {
            Directory.CreateDirectory(path);
            string part = file + ".part";
            File.WriteAllBytes(part, data!);
            File.Move(part, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("web image cache " + file + ": " + e.Message);
        }
        Show(image, tex);
    }

    private IEnumerator LoadLocalImage(string file, Image image)
    {
        Debug.Log("getting local image:" + "file://" + file);
        yield return null;
        if (image == null) yield break;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("web image cache " + file + ": " + e.Message);
            yield break;
        }
        if (Texture.FromPng(Path.GetFileName(file), data) is { } tex) Show(image, tex);
    }

    private static void Show(Image image, Texture tex)
    {
        image.sprite = tex.ToSprite();
        image.color = new Color(1f, 1f, 1f, 1f);
    }

    private static async Task<byte[]?> Fetch(string url)
    {
        try
        {
            using var r = await ResourceManager.ImageHttp.GetAsync(url).ConfigureAwait(false);
            if (!r.IsSuccessStatusCode) return null;
            return await r.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
