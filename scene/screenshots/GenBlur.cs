/*
 * Turns one frame of the shared RapidBlurEffect into a texture on a raw image. OnEnable hides the
 * parent through its canvas group and starts Capture, which waits for its turn, lets the effect
 * render, copies the result and makes the parent visible again. Meanwhile LateUpdate calls
 * modifyTransform to cancel the parent's pop-in scale. GeningCount, the effect and the guide
 * view's canvas group are shared between instances, so OnDisable gives the turn back and shows the
 * guide view again when a capture is cut short.
 */
using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>The blurred picture behind a pop-up: when the pop-up opens, one blurred frame of the screen is taken from
/// the UI camera's effect (one pop-up at a time), kept in a picture of at most half the screen, and shown on the raw
/// image over the whole UI root while the pop-up scales in; low-memory devices show a translucent colour instead.</summary>
public sealed class GenBlur : MonoBehaviour
{
    /// <summary>
    /// While true, no capture starts, and an image that wakes gets trColor instead of color.
    /// </summary>
    public static bool bClose;
    public static Color trColor = new(0f, 0f, 0f, 0.7f);
    /// <summary>
    /// Captures in progress across the instances; above zero, a new Capture waits.
    /// </summary>
    public static int GeningCount;
    private static CanvasGroup? _guideViewCanvasGroup;

    public Color color = new(0.8f, 0.8f, 0.8f, 1f);
    public bool OnlyOnce;
    public bool _once;
    /// <summary>
    /// True while this instance holds the count, so that ReleaseSlot lowers it once per capture.
    /// </summary>
    public bool bSelfGening;
    public Texture2D? t2d;
    private RapidBlurEffect? _rbe;
    private CanvasGroup? _cg;
    private RawImage? _ri;
    private RenderTexture? _rt;

    /// <summary>The counter-scale that keeps the picture full-size while the parent scales in.</summary>
    public Vector3 _scale = new(0f, 0f, 1f);

    /// <summary>The parent's pop-in while the counter-scale follows it.</summary>
    public DOTweenForPop? _doTweenForPop;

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
        _doTweenForPop = transform.parent?.GetComponent<DOTweenForPop>();
        // Any value but 1 makes modifyTransform follow the parent again; a 1 left from the last
        // opening would end it at once.
        _scale.x = 0f;
        // Keeps the pop-up out of the frame being blurred; Capture sets it back to 1.
        if (_cg != null) _cg.alpha = 0f;
        Gen();
        modifyTransform();
    }

    protected override void LateUpdate()
    {
        if (_doTweenForPop != null) modifyTransform();
    }

    public void Gen()
    {
        if (!bClose) StartCoroutine(Capture());
    }

    /// <summary>Keeps the picture at full size while the parent grows to scale 1; following stops one frame after it has.</summary>
    public void modifyTransform()
    {
        bool notch = AppConst.IsIphoneX || AppConst.IsBottomUp;
        // Tests the value from the previous call, hence the one extra frame after the parent
        // reaches scale 1.
        if (_scale.x == 1f)
        {
            _doTweenForPop = null;
            if (notch && transform is RectTransform rt) rt.anchoredPosition = FullScreen.v2XCenter;
            return;
        }
        if (transform.parent is not { } parent) return;
        var s = parent.localScale;
        // A parent at 0.5 gives 2 here, and 0.5 × 2 leaves the picture at full size.
        _scale.x = 1f / s.x;
        _scale.y = 1f / s.y;
        transform.localScale = _scale;
        // The offset is shrunk by the parent too, so it is enlarged by the same factor.
        if (notch && transform is RectTransform r) r.anchoredPosition = FullScreen.v2XCenter * _scale.y;
    }

    private IEnumerator Capture()
    {
        while (GeningCount > 0) yield return null;
        // No yield lies between the wait above and this line, so two waiting coroutines cannot
        // both pass.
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
            // Cleared first, so that the loop below waits for a new output and does not take an
            // old one.
            _rbe.rtOut = null;
            while (_rbe.rtOut == null)
            {
                // Another instance being disabled switches the shared effect off in ClearPicture;
                // without this the wait might not end.
                if (!_rbe.enabled) _rbe.enabled = true;
                yield return null;
            }
            var source = _rbe.rtOut;
            // On a 1920 × 1080 screen a 1920 × 1080 source gives 960 × 540, and a 480 × 270 source
            // keeps its size.
            _rt ??= RenderTexture.GetTemporary(Math.Max(1, Math.Min(Screen.width / 2, source.width)), Math.Max(1, Math.Min(Screen.height / 2, source.height)));
            Graphics.Copy(source, _rt);
            t2d = new Texture2D("blur", _rt.width, _rt.height, new byte[_rt.width * _rt.height * 4], repeat: false, mipmaps: false);
            var was = RenderTexture.active;
            // ReadPixels reads from the active render texture, so _rt is made active for the call
            // and the former one put back.
            RenderTexture.active = _rt;
            t2d.ReadPixels(new Rect(0, 0, _rt.width, _rt.height), 0, 0);
            RenderTexture.active = was;
            if (_ri != null)
            {
                _ri.runtimeTexture = t2d;
                if (FullScreen.rtUIRoot is { } root && _ri.transform is RectTransform rt)
                {
                    rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, root.sizeDelta.x);
                    rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, root.sizeDelta.y);
                }
            }
            modifyTransform();
            if (_cg != null) _cg.alpha = 1f;
            _rbe.enabled = false;
            if (_guideViewCanvasGroup != null) _guideViewCanvasGroup.alpha = 1f;
            RenderTexture.ReleaseTemporary(_rt);
            _rt = null;
            RenderTexture.ReleaseTemporary(_rbe.rtOut);
            // Cleared after its release, so that ClearPicture does not release the same texture
            // again.
            _rbe.rtOut = null;
        }
        else
        {
            if (_cg != null) _cg.alpha = 1f;
            if (_guideViewCanvasGroup != null) _guideViewCanvasGroup.alpha = 1f;
        }
        yield return null;
        ReleaseSlot();
        // Set only after a whole capture, so with OnlyOnce an interrupted one is taken again at
        // the next enabling.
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
            // Deactivating the object ends the coroutine before its own release; a count left
            // above zero would keep later captures waiting.
            ReleaseSlot();
            if (_guideViewCanvasGroup != null) _guideViewCanvasGroup.alpha = 1f;
        }
        ClearPicture();
    }

    protected override void OnDestroy()
    {
        // OnDisable leaves a finished OnlyOnce picture in place for the next opening, so it is
        // cleared here.
        if (_once && OnlyOnce)
        {
            if (bSelfGening && _guideViewCanvasGroup != null) _guideViewCanvasGroup.alpha = 1f;
            ReleaseSlot();
            ClearPicture();
        }
        else ReleaseSlot();
        t2d = null;
    }

    private void ClearPicture()
    {
        if (_ri != null) _ri.runtimeTexture = null;
        if (_rbe == null) return;
        _rbe.enabled = false;
        RenderTexture.ReleaseTemporary(_rbe.rtOut);
        _rbe.rtOut = null;
    }
}
