using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>A scratch-off cover: the player (or a script, or an animated eraser object) rubs the cover picture away texel by texel, and once <see cref="rate"/> per cent of it is gone the cover hides itself.</summary>
/// <remarks>
/// The cover is the raw image's picture made in code, or its picture file, or (with neither) a plain cover of the
/// image's size in its colour; a working copy is erased, so <see cref="reset"/> restores the picture. Points given
/// by the scripts are in the cover's texels from its centre; pointer points are screen points.
/// </remarks>
public sealed class EraseMask : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public bool isStartEraser;
    public bool isEndEraser;
    public Action? eraserStartEvent;
    public Action? eraserEndEvent;
    public RawImage? uiTex;
    public bool allowTouch;
    public Texture2D? tex;
    public Texture2D? MyTex;
    public int mWidth;
    public int mHeight;
    public int brushSize = 50;
    public int rate = 90;
    public float maxColorA;
    public float colorA;
    public GameObject? eraser;
    public Vector2 StartPos;
    public bool anim;
    public bool startDraw;
    public bool twoPoints;
    public Vector2 lastPos;
    public Vector2 penultPos;
    public float radius = 2f;
    public float distance = 1f;
    public double fate;

    private Coroutine? _check;

    protected override void Awake()
    {
        uiTex ??= GetComponent<RawImage>();
        if (uiTex == null) return;
        tex = uiTex.pixelTexture ?? (uiTex.texture is { } file ? PngPixels.Load(file.path) : null) ?? PlainCover(uiTex);
        MyTex = new Texture2D(tex.name + " (erased)", tex.width, tex.height, (byte[])tex.pixels.Clone(), repeat: false, mipmaps: false);
        MyTex.Apply();
        uiTex.pixelTexture = MyTex;
        mWidth = MyTex.width;
        mHeight = MyTex.height;
        maxColorA = mWidth * mHeight;
        colorA = 0f;
        isStartEraser = isEndEraser = false;
    }

    /// <summary>A white cover of the image's size (at least one texel), tinted by the image's colour when drawn.</summary>
    private static Texture2D PlainCover(RawImage image)
    {
        var size = image.rectTransform.rect.size;
        int w = Math.Max(1, (int)size.x), h = Math.Max(1, (int)size.y);
        var px = new byte[w * h * 4];
        Array.Fill(px, (byte)255);
        return new Texture2D("cover", w, h, px, repeat: false, mipmaps: false);
    }

    /// <summary>Erases a disc of <see cref="brushSize"/> texels at a point (a screen point when the pointer may erase, else texels from the cover's centre).</summary>
    public void CheckPoint(Vector2 position)
    {
        if (MyTex == null || uiTex == null) return;
        float x = position.x, y = position.y;
        if (allowTouch)
        {
            var rt = uiTex.rectTransform;
            RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, position, null, out var local);
            var r = rt.rect;
            // From the image's centre, in texels of the cover.
            x = (local.x - r.center.x) * (r.width > 0f ? mWidth / r.width : 1f);
            y = (local.y - r.center.y) * (r.height > 0f ? mHeight / r.height : 1f);
        }
        int hw = mWidth / 2, hh = mHeight / 2;
        if (!(x > -hw && x < hw && y > -hh && y < hh)) return;
        int cx = (int)x, cy = (int)y;
        float r2 = (float)brushSize * brushSize;
        for (int i = cx - brushSize; i < cx + brushSize; i++)
            for (int j = cy - brushSize; j < cy + brushSize; j++)
            {
                float dx = i - x, dy = j - y;
                if (dx * dx + dy * dy > r2) continue;
                int tx = i + hw, ty = j + hh;
                if (tx < 0 || tx >= mWidth || ty < 0 || ty >= mHeight) continue;
                // Texture rows run from the top; the cover's y runs up.
                int row = mHeight - 1 - ty;
                if (MyTex.GetAlpha(tx, row) == 0) continue;
                MyTex.SetAlpha(tx, row, 0);
                colorA++;
            }
        if (!isStartEraser)
        {
            isStartEraser = true;
            _check = StartCoroutine(CheckRepeatedly());
            eraserStartEvent?.Invoke();
        }
        MyTex.Apply();
    }

    private IEnumerator CheckRepeatedly()
    {
        while (true)
        {
            getTransparentPercent();
            if (isEndEraser) yield break;
            yield return new WaitForSeconds(0.2f);
        }
    }

    /// <summary>The erased share, in per cent to two decimals; at <see cref="rate"/> the cover is done and hides itself.</summary>
    public void getTransparentPercent()
    {
        if (isEndEraser) return;
        fate = Math.Round(colorA / maxColorA * 100.0, 2, MidpointRounding.ToEven);
        if (fate < rate) return;
        isEndEraser = true;
        if (_check != null) StopCoroutine(_check);
        _check = null;
        gameObject.SetActive(false);
        eraserEndEvent?.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!allowTouch || isEndEraser) return;
        startDraw = true;
        penultPos = eventData.position;
        CheckPoint(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!allowTouch || isEndEraser) return;
        if (!twoPoints)
        {
            twoPoints = true;
            lastPos = eventData.position;
            return;
        }
        if (Vector2.Distance(eventData.position, lastPos) > distance) calPoints(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!allowTouch || isEndEraser) return;
        startDraw = false;
        twoPoints = false;
    }

    /// <summary>Erases at the new point and along the curve from the second-to-last through the last point to it.</summary>
    public void calPoints(Vector2 pos)
    {
        float d = Vector2.Distance(lastPos, pos);
        CheckPoint(pos);
        int segments = Math.Clamp((int)(d / radius), 1, 30);
        var curve = Beizier(penultPos, lastPos, pos, segments);
        foreach (var p in curve) CheckPoint(p);
        lastPos = pos;
        if (curve.Count > 2) penultPos = curve[^2];
    }

    /// <summary>The start, the quadratic Bézier points at t = k / segments for k from 1 to segments − 1, and the end.</summary>
    public List<Vector2> Beizier(Vector2 start, Vector2 mid, Vector2 end, int segments)
    {
        var list = new List<Vector2>(segments + 1) { start };
        for (int k = 1; k < segments; k++)
        {
            float t = k / (float)segments, u = 1f - t;
            list.Add(start * (u * u) + mid * (2f * t * u) + end * (t * t));
        }
        list.Add(end);
        return list;
    }

    public void drawRoutes(IReadOnlyList<Vector2>? routes)
    {
        if (routes == null || routes.Count == 0) return;
        startDraw = true;
        penultPos = lastPos = routes[0];
        for (int i = 0; i < routes.Count; i++) calPoints(routes[i]);
    }

    public void drawPoint(Vector2 point)
    {
        penultPos = lastPos = point;
        startDraw = true;
        CheckPoint(point);
    }

    public void eraseAnim(bool anim) => this.anim = anim;

    protected override void Update()
    {
        if (!anim || eraser == null) return;
        var p = eraser.transform.localPosition;
        var at = new Vector2(p.x, p.y);
        if (Vector2.Distance(at, StartPos) <= distance) return;
        StartPos = at;
        drawPoint(at);
    }

    /// <summary>Restores the cover's picture; what was counted and the done state stay.</summary>
    public void reset()
    {
        if (tex == null || MyTex == null) return;
        Buffer.BlockCopy(tex.pixels, 0, MyTex.pixels, 0, tex.pixels.Length);
        MyTex.Apply();
    }
}
