using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>The image effect of the UI camera: downsamples and blurs the frame the camera drew, and hands one blurred
/// frame out in <see cref="rtOut"/> while that is empty.</summary>
/// <remarks>The frame is read back at the end of each frame in which the effect is enabled; the shader found by
/// <see cref="ShaderName"/> has three passes: 0 draws the frame into the reduced picture, 1 and 2 blur it across and down
/// by "_DownSampleValue" pixels. Without the shader the frame is copied unblurred at full size.</remarks>
public sealed class RapidBlurEffect : MonoBehaviour
{
    public const string DefaultShader = "RapidBlurEffect";
    public const string SpreadProperty = "_DownSampleValue";

    public static int ChangeValue;
    public static float ChangeValue2;
    public static int ChangeValue3;

    public bool IsCapture = true;
    public string ShaderName = DefaultShader;
    public string? CurShader;
    public Material? CurMaterial;
    public int DownSampleNum = 2;
    public float BlurSpreadSize = 3f;
    public int BlurIterations = 3;
    public RenderTexture? rtOut;

    /// <summary>Frames the effect has processed (for checks).</summary>
    public int Processed { get; private set; }

    static RapidBlurEffect() => Graphics.RegisterPass(DefaultShader, Downsample, BlurAcross, BlurDown);

    protected override void Start()
    {
        (ChangeValue, ChangeValue2, ChangeValue3) = (DownSampleNum, BlurSpreadSize, BlurIterations);
        CurShader = Graphics.HasShader(ShaderName) ? ShaderName : null;
    }

    protected override void OnEnable() => StartCoroutine(EachFrame());

    protected override void OnDisable()
    {
        CurMaterial = null;
        StopAllCoroutines();
    }

    protected override void Update() => (DownSampleNum, BlurSpreadSize, BlurIterations) = (ChangeValue, ChangeValue2, ChangeValue3);

    private IEnumerator EachFrame()
    {
        var end = new WaitForEndOfFrame();
        while (true)
        {
            ScreenBuffer.Request();
            yield return end;
            if (ScreenBuffer.Width > 0) Process(PixelView.Screen);
        }
    }

    /// <summary>One frame of the effect with the camera's picture as source.</summary>
    public void Process(PixelView source)
    {
        Processed++;
        if (CurShader == null)
        {
            if (rtOut == null)
            {
                rtOut = RenderTexture.GetTemporary(source.Width, source.Height);
                Graphics.Copy(source, rtOut);
            }
            return;
        }
        CurMaterial ??= new Material(CurShader);
        float f = 1f / (1 << DownSampleNum);
        CurMaterial.SetFloat(SpreadProperty, BlurSpreadSize * f);
        var bilinear = new PixelView(source.Width, source.Height, source.Pixels, true);
        int w = Math.Max(1, source.Width >> DownSampleNum), h = Math.Max(1, source.Height >> DownSampleNum);
        var b = RenderTexture.GetTemporary(w, h);
        b.bilinear = true;
        Graphics.Blit(bilinear, b, CurMaterial, 0);
        for (int i = 0; i < BlurIterations; i++)
        {
            CurMaterial.SetFloat(SpreadProperty, BlurSpreadSize * f + i);
            var t = RenderTexture.GetTemporary(w, h);
            Graphics.Blit(b, t, CurMaterial, 1);
            RenderTexture.ReleaseTemporary(b);
            b = RenderTexture.GetTemporary(w, h);
            Graphics.Blit(t, b, CurMaterial, 2);
            RenderTexture.ReleaseTemporary(t);
        }
        if (rtOut == null)
        {
            rtOut = RenderTexture.GetTemporary(w, h);
            Graphics.Copy(b, rtOut);
        }
        RenderTexture.ReleaseTemporary(b);
    }

    private static void Downsample(PixelView src, RenderTexture dst, Material m) => Graphics.Copy(src, dst);

    private static void BlurAcross(PixelView src, RenderTexture dst, Material m) => Box(src, dst, (int)MathF.Round(m.GetFloat(SpreadProperty)), true);

    private static void BlurDown(PixelView src, RenderTexture dst, Material m) => Box(src, dst, (int)MathF.Round(m.GetFloat(SpreadProperty)), false);

    // A box blur of the given reach along one axis (the kernel is ours: the shader's is left to the content).
    private static void Box(PixelView src, RenderTexture dst, int reach, bool across)
    {
        int w = dst.width, h = dst.height;
        reach = Math.Max(1, reach);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int r = 0, g = 0, bl = 0, a = 0, n = 0;
                for (int k = -reach; k <= reach; k++)
                {
                    int sx = across ? Math.Clamp(x + k, 0, w - 1) : x, sy = across ? y : Math.Clamp(y + k, 0, h - 1);
                    src.Sample((sx + 0.5f) / w, (sy + 0.5f) / h, out byte cr, out byte cg, out byte cb, out byte ca);
                    r += cr; g += cg; bl += cb; a += ca; n++;
                }
                int i = (y * w + x) * 4;
                dst.pixels[i] = (byte)(r / n);
                dst.pixels[i + 1] = (byte)(g / n);
                dst.pixels[i + 2] = (byte)(bl / n);
                dst.pixels[i + 3] = (byte)(a / n);
            }
    }
}

/// <summary>The blurred picture behind a pop-up: when the pop-up opens, one blurred frame of the screen is taken from
/// the UI camera's effect (one pop-up at a time), kept in a picture of at most half the screen, and shown on the raw
/// image over the whole UI root; low-memory devices show a translucent colour instead.</summary>
public sealed class GenBlur : MonoBehaviour
{
    public static bool bClose;
    public static Color trColor = new(0f, 0f, 0f, 0.7f);
    public static int GeningCount;
    private static CanvasGroup? _guideViewCanvasGroup;

    public Color color = new(0.8f, 0.8f, 0.8f, 1f);
    public bool OnlyOnce;
    public bool _once;
    public bool bSelfGening;
    public Texture2D? t2d;
    private RapidBlurEffect? _rbe;
    private CanvasGroup? _cg;
    private RawImage? _ri;
    private RenderTexture? _rt;
    private Coroutine? _gen;

    public RawImage? Ri => _ri;

    protected override void Awake()
    {
        _once = false;
        _rbe = GameObject.Find("GameMain/UICamera")?.GetComponent<RapidBlurEffect>();
        var parent = transform.parent?.gameObject;
        if (parent != null) _cg = parent.GetComponent<CanvasGroup>() ?? parent.AddComponent<CanvasGroup>();
        _ri = GetComponent<RawImage>() ?? gameObject.AddComponent<RawImage>();
        _ri.color = bClose ? trColor : color;
    }

    protected override void OnEnable()
    {
        if (bClose || (_once && OnlyOnce)) return;
        if (_cg != null) _cg.alpha = 0f;
        Gen();
    }

    public void Gen()
    {
        if (!bClose) _gen = StartCoroutine(Capture());
    }

    private IEnumerator Capture()
    {
        while (GeningCount > 0) yield return null;
        GeningCount++;
        bSelfGening = true;
        if (_guideViewCanvasGroup == null) _guideViewCanvasGroup = GameObject.Find("GameMain/UIRoot/CanvasRoot/UIAttach/GuideView")?.GetComponent<CanvasGroup>();
        if (_guideViewCanvasGroup != null)
        {
            _guideViewCanvasGroup.alpha = 0f;
            yield return new WaitForEndOfFrame();
        }
        if (_rbe != null)
        {
            _rbe.enabled = true;
            _rbe.rtOut = null;
            while (_rbe.rtOut == null)
            {
                if (!_rbe.enabled) _rbe.enabled = true;
                yield return null;
            }
            var source = _rbe.rtOut;
            _rt ??= RenderTexture.GetTemporary(Math.Max(1, Math.Min(Screen.width / 2, source.width)), Math.Max(1, Math.Min(Screen.height / 2, source.height)));
            Graphics.Copy(source, _rt);
            t2d = new Texture2D("blur", _rt.width, _rt.height, new byte[_rt.width * _rt.height * 4], repeat: false, mipmaps: false);
            var was = RenderTexture.active;
            RenderTexture.active = _rt;
            t2d.ReadPixels(new Rect(0, 0, _rt.width, _rt.height), 0, 0);
            RenderTexture.active = was;
            if (_ri != null) _ri.runtimeTexture = t2d;
            _rbe.enabled = false;
            RenderTexture.ReleaseTemporary(_rt);
            _rt = null;
            RenderTexture.ReleaseTemporary(_rbe.rtOut);
            _rbe.rtOut = null;
        }
        if (_cg != null) _cg.alpha = 1f;
        if (_guideViewCanvasGroup != null) _guideViewCanvasGroup.alpha = 1f;
        yield return null;
        ReleaseSlot();
        _once = true;
    }

    private void ReleaseSlot()
    {
        if (!bSelfGening) return;
        GeningCount--;
        bSelfGening = false;
    }

    protected override void OnDisable()
    {
        if (bClose || (_once && OnlyOnce)) return;
        if (bSelfGening)
        {
            ReleaseSlot();
            if (_guideViewCanvasGroup != null) _guideViewCanvasGroup.alpha = 1f;
        }
        if (_ri != null) _ri.runtimeTexture = null;
        if (_rbe != null)
        {
            _rbe.enabled = false;
            RenderTexture.ReleaseTemporary(_rbe.rtOut);
            _rbe.rtOut = null;
        }
    }

    protected override void OnDestroy()
    {
        ReleaseSlot();
        t2d = null;
    }
}
