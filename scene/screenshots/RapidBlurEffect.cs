using System.Collections;
using Platform;
using Platform.Rendering;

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

    private bool _prepared;

    protected override void Start()
    {
        if (!_prepared) Prepare();
    }

    private void Prepare()
    {
        _prepared = true;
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
        // Enabled in the middle of a frame, the effect may see that frame's end before its first start.
        if (!_prepared) Prepare();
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

    // The reduced picture is the mean of the block of screen pixels under each of its pixels, so that it does not alias.
    private static void Downsample(PixelView src, RenderTexture dst, Material m)
    {
        int w = dst.width, h = dst.height;
        if (src.Width == 0 || src.Height == 0) return;
        for (int y = 0; y < h; y++)
        {
            int y0 = y * src.Height / h, y1 = Math.Max(y0 + 1, (y + 1) * src.Height / h);
            for (int x = 0; x < w; x++)
            {
                int x0 = x * src.Width / w, x1 = Math.Max(x0 + 1, (x + 1) * src.Width / w);
                int r = 0, g = 0, b = 0, a = 0, n = 0;
                for (int sy = y0; sy < y1; sy++)
                    for (int sx = x0; sx < x1; sx++)
                    {
                        int j = (sy * src.Width + sx) * 4;
                        r += src.Pixels[j];
                        g += src.Pixels[j + 1];
                        b += src.Pixels[j + 2];
                        a += src.Pixels[j + 3];
                        n++;
                    }
                int i = (y * w + x) * 4;
                dst.pixels[i] = (byte)(r / n);
                dst.pixels[i + 1] = (byte)(g / n);
                dst.pixels[i + 2] = (byte)(b / n);
                dst.pixels[i + 3] = (byte)(a / n);
            }
        }
    }

    // Each blur pass reaches three spreads to either side, as a seven-tap kernel at one, two and three spreads would.
    private static void BlurAcross(PixelView src, RenderTexture dst, Material m) => Box(src, dst, (int)MathF.Round(3f * m.GetFloat(SpreadProperty)), true);

    private static void BlurDown(PixelView src, RenderTexture dst, Material m) => Box(src, dst, (int)MathF.Round(3f * m.GetFloat(SpreadProperty)), false);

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
