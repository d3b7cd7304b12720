using System.Collections;
using System.Globalization;
using Platform;
using Platform.Rendering;

/// <summary>Captures a rectangle of the screen at the end of the frame, writes it as a PNG file named by the local
/// time ("yyyyMMddHHmmss.png") in a folder "ScreenShot", and reports the bytes and the file's path.</summary>
/// <remarks>A request while a capture runs starts none: its finished call-back replaces the waiting one, which is
/// called once for each waiting request when the running capture ends. A folder or file that cannot be written ends
/// the capture with an error line and no file; the component takes later requests.</remarks>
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
        StartCoroutine(Capture());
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
        finishedCallback?.Invoke(imagePath ?? "");
    }

    private IEnumerator Capture()
    {
        ScreenBuffer.Request();
        yield return new WaitForEndOfFrame();
        try
        {
            int w = Math.Max(1, (int)shotRect.width), h = Math.Max(1, (int)shotRect.height);
            var tex = new Texture2D("shot", w, h, new byte[w * h * 4], repeat: false, mipmaps: false);
            var was = RenderTexture.active;
            RenderTexture.active = null;
            tex.ReadPixels(shotRect, 0, 0);
            RenderTexture.active = was;
            // A 24-bit picture: no alpha.
            byte[] bytes = tex.EncodeToPNG(alpha: false);
            string folder = (customPath ?? Application.persistentDataPath) + "/" + savePath + "/";
            imagePath = folder;
            Directory.CreateDirectory(folder);
            imagePath = folder + FileNameAt(Clock());
            File.WriteAllBytes(imagePath, bytes);
            onSaveCallback?.Invoke(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError("the screenshot could not be written to " + imagePath + ": " + e.Message);
        }
        finally
        {
            isShoting = false;
        }
    }
}
