// The client names its flowing-light component in lower case, as the screens know it.
#pragma warning disable CS8981
using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>A flowing light on a graphic: a glint that sweeps across it for 1 / <see cref="speed"/> seconds, about every 3 s, through the values of its flowing-light material.</summary>
public sealed class flowc : MonoBehaviour
{
    public bool bNewMaterial = true;
    /// <summary>
    /// The sprite's share of its texture and, below, its offset in it; Awake overwrites these four
    /// when the graphic is an image with a sized sprite.
    /// </summary>
    public float widthRate = 1f;
    public float heightRate = 1f;
    public float xOffsetRate;
    public float yOffsetRate;
    public string shader = "";
    public Color color = new(1f, 0.9215686f, 0.01568628f, 1f);
    public float power = 0.55f;
    public float speed = 1f;
    public float largeWidth = 0.003f;
    public float littleWidth = 0.0003f;
    public float length = 0.1f;
    public float skewRadio = 0.2f;
    /// <summary>
    /// Seconds since the current sweep began; SetShader hands it to the material, which is what
    /// moves the glint.
    /// </summary>
    public float moveTime;
    /// <summary>
    /// Seconds counted towards the next sweep.
    /// </summary>
    public float moveTime1;
    public float endMoveTime;
    public Graphic? graph;
    public Material? originMat;
    public bool bScrollMask = true;
    public float fMainAlpha = 1f;

    private Coroutine? _slowLight;

    protected override void Awake()
    {
        graph = GetComponent<Graphic>();
        if (graph == null) return;
        // Without bNewMaterial the graphic's own material is written to, so whatever else uses
        // that material object changes too.
        var mat = graph.material;
        // A fresh material of the same shader, not a copy of its values.
        originMat = bNewMaterial ? new Material(mat?.shader ?? "UI/Flowlight") : mat ?? new Material("UI/Flowlight");
        originMat.SetFloat("_Stencil", bScrollMask ? 1f : 0f);
        // Comparison 4 is less-or-equal, which clips the light to a mask; 8 always passes.
        originMat.SetFloat("_StencilComp", bScrollMask ? 4f : 8f);
        originMat.SetFloat("_OriginAlpha", fMainAlpha);
        if (graph is Image { sprite: { } s } && s.textureSize.x > 0f && s.textureSize.y > 0f)
        {
            var tr = s.textureRect;
            // A sprite 100 wide at x = 200 in a texture 400 wide gives a width rate of 0.25 and an
            // x offset of 0.5.
            widthRate = tr.width / s.textureSize.x;
            heightRate = tr.height / s.textureSize.y;
            xOffsetRate = tr.xMin / s.textureSize.x;
            yOffsetRate = tr.yMin / s.textureSize.y;
        }
        graph.material = originMat;
        SetShader();
    }

    public void SetShader()
    {
        // The limits are written back to the fields, so an out-of-range setting is lost after the
        // first call.
        skewRadio = Math.Clamp(skewRadio, 0f, 1f);
        length = Math.Clamp(length, 0f, 0.5f);
        if (originMat == null) return;
        originMat.SetColor("_FlowlightColor", color);
        originMat.SetFloat("_Power", power);
        originMat.SetFloat("_MoveSpeed", speed);
        originMat.SetFloat("_LargeWidth", largeWidth);
        originMat.SetFloat("_LittleWidth", littleWidth);
        originMat.SetFloat("_SkewRadio", skewRadio);
        originMat.SetFloat("_Lengthlitandlar", length);
        originMat.SetFloat("_MoveTime", moveTime);
        originMat.SetFloat("_WidthRate", widthRate);
        originMat.SetFloat("_HeightRate", heightRate);
        originMat.SetFloat("_XOffset", xOffsetRate);
        originMat.SetFloat("_YOffset", yOffsetRate);
    }

    /// <summary>Starts a sweep lasting <paramref name="time"/> seconds (a running one stops).</summary>
    public void OnWaitAnim(float time)
    {
        if (_slowLight != null) StopCoroutine(_slowLight);
        endMoveTime = time;
        _slowLight = StartCoroutine(SlowLight());
    }

    private IEnumerator SlowLight()
    {
        // Puts the material back in case the graphic was given another one since the last sweep.
        if (originMat != null && graph != null) graph.material = originMat;
        moveTime = 0f;
        while (moveTime < endMoveTime)
        {
            moveTime += Time.deltaTime;
            // Sends all values each frame, so changes to colour, power or widths show during a
            // sweep.
            SetShader();
            yield return null;
        }
        _slowLight = null;
    }

    protected override void Start() => OnWaitAnim(1f / speed);

    protected override void Update()
    {
        moveTime1 += Time.deltaTime;
        // A sweep longer than this is cut off by the next one: speed 0.25 asks for 4 seconds but
        // gets about 3.
        if (moveTime1 <= 3f) return;
        moveTime1 = 0f;
        OnWaitAnim(1f / speed);
    }

    /// <summary>
    /// Clears both clocks and the material's time, so no half-finished glint remains. Start does
    /// not run again on enabling, so the next sweep comes once Update has counted its 3 seconds.
    /// </summary>
    protected override void OnDisable()
    {
        moveTime = 0f;
        moveTime1 = 0f;
        originMat?.SetFloat("_MoveTime", 0f);
        if (_slowLight != null) StopCoroutine(_slowLight);
        _slowLight = null;
    }
}
