using System.Collections;
using System.Globalization;
using Platform;
using Platform.Rendering;

/// <summary>Captures a rectangle of the screen at the end of the frame, writes it as a PNG file named by the local
/// time ("yyyyMMddHHmmss.png") in a folder "ScreenShot", and reports the bytes and the file's path.</summary>
/// <remarks>A request while a capture runs starts none: its finished call-back replaces the waiting one, which is
/// called once for each waiting request when the running capture ends. A folder or file that cannot be written, a folder
/// outside the game's data folders or an area off the screen ends the capture with an error line, no file and no
/// finished call; the component takes later requests.</remarks>
public sealed class ScreenShot : MonoBehaviour
{
    public delegate void FinishedCallback(string imagePath);
    public delegate void OnSaveCallback(byte[] data);

    public const string FileTimeFormat = "yyyyMMddHHmmss";

    /// <summary>The device's local time, for the file names (a test sets its own).</summary>
    public static Func<DateTime> Clock = () => DateTime.Now;

    public bool isShoting;
    public RectTransform? targetTrans;
    public ScalerType type = ScalerType.Vertical;
    public Rect shotRect;
    public string savePath = "ScreenShot";
    public string? imagePath;
    public FinishedCallback? finishedCallback;
    public int preferedWidth = 1080;
    public int preferedHeight = 2160;
    public float offsetTop, offsetBottom, offsetLeft, offsetRight;
    public float ratio;
    public string? customPath;
    public OnSaveCallback? onSaveCallback;

    /// <summary>Whether the last capture wrote its file.</summary>
    private bool _lastWritten;

    public string? ImagePath => imagePath;

    public string? CustomPath { get => customPath; set => customPath = value; }

    public bool IsShoting => isShoting;

    public ScalerType Type { get => type; set => type = value; }

    /// <summary>Top, bottom, left and right margins cut off the element's area, in reference units.</summary>
    public Vector4 Offset
    {
        set => (offsetTop, offsetBottom, offsetLeft, offsetRight) = (value.x, value.y, value.z, value.w);
    }

    /// <summary>The file name of a capture at a moment.</summary>
    public static string FileNameAt(DateTime t) => t.ToString(FileTimeFormat, CultureInfo.InvariantCulture) + ".png";

    protected override void Awake()
    {
        var scaler = GameObject.Find("GameMain/UIRoot")?.GetComponent<Platform.UI.CanvasScaler>();
        if (scaler != null)
        {
            preferedWidth = (int)scaler.referenceResolution.x;
            preferedHeight = (int)scaler.referenceResolution.y;
        }
        ResetRatio();
        if (shotRect.width == 0f || shotRect.height == 0f) shotRect = new Rect(0f, 0f, Screen.width, Screen.height);
        else shotRect = AreaOf(shotRect.width, shotRect.height, 0f, 0f);
    }

    public void ResetRatio()
    {
        if (type == ScalerType.Horizontal) ratio = (float)Screen.width / preferedWidth;
        else if (type == ScalerType.Vertical) ratio = (float)Screen.height / preferedHeight;
    }

    public void InitRectByTransform(RectTransform? rt)
    {
        targetTrans = rt;
        if (rt != null) CalculateShotByTargetTrans();
    }

    public void CalculateShotByTargetTrans()
    {
        if (targetTrans == null) return;
        ResetRatio();
        Rect r = targetTrans.rect;
        Vector2 p = targetTrans.anchoredPosition;
        shotRect = AreaOf(r.width, r.height, p.x, p.y);
    }

    /// <summary>The screen area of an element anchored at the screen's centre, from the bottom-left corner.</summary>
    public Rect AreaOf(float w, float h, float px, float py)
    {
        float sw = Screen.width, sh = Screen.height;
        return new Rect(
            (sw - w * ratio) * 0.5f + px * ratio + ratio * offsetLeft,
            (sh - h * ratio) * 0.5f + py * ratio + ratio * offsetBottom,
            (w - offsetLeft - offsetRight) * ratio,
            (h - offsetBottom - offsetTop) * ratio);
    }

    public void Shot()
    {
        if (isShoting) return;
        isShoting = true;
        // On an inactive object no routine starts: the request ends at once, with no file and no call, and the component
        // takes the next one.
        if (StartCoroutine(Capture()).IsFinished)
        {
            isShoting = false;
            _lastWritten = false;
        }
    }

    protected override void OnDisable()
    {
        // Hidden before the frame's end, the object's capture ends with it: no file, no call, and the next request starts afresh.
        if (isShoting && (!gameObject.activeInHierarchy || IsDestroyed))
        {
            isShoting = false;
            _lastWritten = false;
        }
    }

    public void RegisterSaveCallback(OnSaveCallback? cb) => onSaveCallback = cb;

    public void RegisterAndExecuteFinishCallback(FinishedCallback? cb)
    {
        finishedCallback = cb;
        StartCoroutine(WaitFinished());
    }

    private IEnumerator WaitFinished()
    {
        while (isShoting) yield return null;
        // A capture that wrote no file reports nothing: there is no picture to hand on.
        if (_lastWritten) finishedCallback?.Invoke(imagePath ?? "");
    }

    /// <summary>The folders a capture may write into: the game's own data and cache folders.</summary>
    public static IEnumerable<string> DataFolders() => new[] { Application.persistentDataPath, Application.temporaryCachePath };

    /// <summary>The part of an area that lies on the screen, in whole pixels from the bottom-left corner; none when no
    /// pixel of it does.</summary>
    public static (int x, int y, int width, int height)? OnScreen(Rect area, int screenWidth, int screenHeight)
    {
        // An area of no size, a turned-over one or one of no number at all holds no pixel (NaN fails every test).
        if (!(area.width >= 1f && area.height >= 1f && area.x < screenWidth && area.y < screenHeight)) return null;
        // In whole pixels as the screen is read (the corner truncated, the size too), in doubles so that no size overflows.
        double left = Math.Truncate((double)area.x), bottom = Math.Truncate((double)area.y);
        double right = Math.Min(screenWidth, left + Math.Truncate((double)area.width)), top = Math.Min(screenHeight, bottom + Math.Truncate((double)area.height));
        left = Math.Max(0, left);
        bottom = Math.Max(0, bottom);
        int x = (int)left, y = (int)bottom, w = (int)Math.Max(0, right - left), h = (int)Math.Max(0, top - bottom);
        if (w < 1 || h < 1) return null;
        return (x, y, w, h);
    }

    private IEnumerator Capture()
    {
        ScreenBuffer.Request();
        yield return new WaitForEndOfFrame();
        string? before = imagePath;
        byte[]? bytes = null;
        try
        {
            try
            {
                // Only the screen's own pixels can be read: an area reaching past its edges is cut at them.
                if (OnScreen(shotRect, ScreenBuffer.Width > 0 ? ScreenBuffer.Width : Screen.width, ScreenBuffer.Height > 0 ? ScreenBuffer.Height : Screen.height) is not { } area)
                    throw new ArgumentException("the capture area " + shotRect + " holds no pixel of the screen");
                var tex = new Texture2D("shot", area.width, area.height, new byte[area.width * area.height * 4], repeat: false, mipmaps: false);
                var was = RenderTexture.active;
                RenderTexture.active = null;
                tex.ReadPixels(new Rect(area.x, area.y, area.width, area.height), 0, 0);
                RenderTexture.active = was;
                // A 24-bit picture: no alpha.
                byte[] png = tex.EncodeToPNG(alpha: false);
                string folder = (customPath ?? Application.persistentDataPath) + "/" + savePath + "/";
                imagePath = folder;
                // The folder comes from the screen and the scripts: it may not lead out of the game's own folders.
                if (!RealPath.IsInside(folder, DataFolders()))
                    throw new UnauthorizedAccessException("the folder lies outside the game's data folders");
                Directory.CreateDirectory(folder);
                string file = folder + FileNameAt(Clock());
                imagePath = file;
                File.WriteAllBytes(file, png);
                bytes = png;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Debug.LogError("the screenshot could not be written to " + imagePath + ": " + e.Message);
                imagePath = before;
            }
            if (bytes != null) onSaveCallback?.Invoke(bytes);
        }
        finally
        {
            _lastWritten = bytes != null;
            isShoting = false;
        }
    }
}
