using Platform;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

// Tweened moves through the tween service, rolling numbers, show and hide flights, fill tweens, immediate placements and
// the quadratic Bézier points.
public static partial class UIHelper
{
    /// <summary>The moving object's rectangle: the object is required (a script error without it), its rectangle is tested.</summary>
    private static RectTransform? Moving(GameObject? kObj) => Need(kObj).transform as RectTransform;

    private static TweenHelper Service => TweenHelper.Instance;

    public static void MoveToTarget(GameObject? kObj, GameObject? tObj, object? kLuaFunc) => MoveToTargetWithTime(kObj, tObj, 0.4f, kLuaFunc);

    /// <summary>Moves the object to the anchored position of the target object (linear).</summary>
    public static void MoveToTargetWithTime(GameObject? kObj, GameObject? tObj, float time, object? kLuaFunc)
    {
        var target = Need(tObj, nameof(tObj));
        if (Moving(kObj) is not { } rt || target.transform is not RectTransform tr) return;
        Service.MoveToTheTarget(rt, tr.anchoredPosition, time, kLuaFunc);
    }

    public static void MoveToPositionWithTime(GameObject? kObj, Vector2 tPoint, float time, object? kLuaFunc)
    {
        if (Moving(kObj) is not { } rt) return;
        Service.MoveToTheTarget(rt, tPoint, time, kLuaFunc);
    }

    public static void DoMovingByAddValue(GameObject? kObj, float xAddValue, float yAddValue, float time, object? kLuaFunc)
    {
        if (Rect(kObj) is not { } rt) return;
        Service.MoveToTheTarget(rt, rt.anchoredPosition + new Vector2(xAddValue, yAddValue), time, kLuaFunc);
    }

    /// <summary>Moves to the target object's anchored position, x eased by the curve of the object's curve component.</summary>
    public static void MoveToTheTargetByCurve(GameObject? kObj, GameObject? tObj, float time, object? kLuaFunc)
    {
        var target = Need(tObj, nameof(tObj));
        if (Moving(kObj) is not { } rt || target.transform is not RectTransform tr) return;
        if (kObj!.GetComponent<AnimCurveTarget>() is not { Curve: { } curve }) return;
        Service.MoveToTheTargetByCurve(rt, tr.anchoredPosition, time, kLuaFunc, curve);
    }

    public static void M2T4PosWithTime(GameObject? kObj, GameObject? tObj, float time, object? kLuaFunc)
    {
        var target = Need(tObj, nameof(tObj));
        if (Moving(kObj) is not { } rt) return;
        Service.M2T4Pos(rt, target.transform.position, time, kLuaFunc);
    }

    /// <summary>Moves the card to the target's world position raised by some screen units, as the UI camera sees it.</summary>
    public static void FormationCardMove2Exchange(GameObject? kObj, GameObject? tObj, float addY, float time, object? kLuaFunc)
    {
        var target = Need(tObj, nameof(tObj));
        if (Moving(kObj) is not { } rt) return;
        var cam = GameObject.Find("GameMain/UICamera")?.GetComponent<Camera>()
            ?? throw new InvalidOperationException("no camera \"GameMain/UICamera\"");
        // The UI is drawn on overlay canvases, whose world is the screen: the camera's screen point is the world point.
        _ = cam;
        var p = target.transform.position;
        Service.M2T4Pos(rt, new Vector3(p.x, p.y + addY, p.z), time, kLuaFunc);
    }

    public static void Move2Target(GameObject? kObj, GameObject? targetObj, float time, object? LuaFunc)
    {
        var rt = NeedRect(kObj);
        var p = Need(targetObj, nameof(targetObj)).transform.position;
        Service.Move2Target(rt, new Vector2(p.x, p.y), time, LuaFunc);
    }

    /// <summary>As <see cref="Move2Target"/>, eased by the registered curve of the name (the plain move when there is none).</summary>
    public static void Move2TargetByCurve(GameObject? kObj, GameObject? targetObj, float time, object? LuaFunc, string? curveName)
    {
        var rt = NeedRect(kObj);
        var p = Need(targetObj, nameof(targetObj)).transform.position;
        if (curveName != null && AnimationCurveDict.TryGetValue(curveName, out var curve) && curve != null)
            Service.Move2Target(rt, new Vector2(p.x, p.y), time, LuaFunc, curve);
        else Service.Move2Target(rt, new Vector2(p.x, p.y), time, LuaFunc);
    }

    public static void Move2PointV2(GameObject? kObj, Vector2 tPoint, float time, object? LuaFunc) =>
        Service.Move2LocalPos(NeedRect(kObj), tPoint, time, LuaFunc);

    public static void MoveLocalX(GameObject? kObj, float x, float time, object? kLuaFunc)
    {
        if (Moving(kObj) is { } rt) Service.MoveLocalX(rt, x, time, kLuaFunc);
    }

    public static void MoveLocalY(GameObject? kObj, float y, float time, object? kLuaFunc)
    {
        if (Moving(kObj) is { } rt) Service.MoveLocalY(rt, y, time, kLuaFunc);
    }

    public static void MoveSizeDeltaX(GameObject? kObj, float x, float time, object? kLuaFunc)
    {
        if (Moving(kObj) is { } rt) Service.MoveSizeDeltaX(rt, x, time, kLuaFunc);
    }

    public static void MoveSizeDeltaY(GameObject? kObj, float y, float time, object? kLuaFunc)
    {
        if (Moving(kObj) is { } rt) Service.MoveSizeDeltaY(rt, y, time, kLuaFunc);
    }

    public static void MoveAnchorX(GameObject? kObj, float x, float time, object? kLuaFunc)
    {
        if (Moving(kObj) is { } rt) Service.MoveAnchorX(rt, x, time, kLuaFunc);
    }

    public static void MoveAnchorY(GameObject? kObj, float y, float time, object? kLuaFunc)
    {
        if (Moving(kObj) is { } rt) Service.MoveAnchorY(rt, y, time, kLuaFunc);
    }

    /// <summary>The box rises by the value while fading out, then snaps back invisible.</summary>
    public static void MovingBoxY(GameObject? kObj, float value, float time)
    {
        if (Rect(kObj) is not { } rt) return;
        Service.MovingBoxY(rt, rt.anchoredPosition.y + value, time);
    }

    // ---- rolling numbers ----

    public static void SetTextValueRolling(GameObject? kObj, float before, float after, float time)
    {
        if (No(kObj) || kObj!.GetComponent<Text>() is not { } t) return;
        Service.SetTextValueRolling(t, before, after, time);
    }

    public static void SetTextValueRollingWitheUnit(GameObject? kObj, float before, float after, float time, string unit)
    {
        if (No(kObj) || kObj!.GetComponent<Text>() is not { } t) return;
        Service.SetTextValueRollingWitheUnit(t, before, after, time, unit);
    }

    public static void KillTextValueRolling(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<Text>() is not { } t) return;
        Service.KillTextValueRolling(t);
    }

    // ---- show, hide and fill animations ----

    /// <summary>Flies the object in from another object's place, growing from nothing to full size.</summary>
    public static void ShowWithePosAndAnim(GameObject? target, GameObject? posObj, float time)
    {
        var t = Need(target, nameof(target)).transform;
        var from = Need(posObj, nameof(posObj)).transform.position;
        var home = t.position;
        t.position = from;
        t.localScale = Vector3.zero;
        t.TweenMove(home, time);
        t.TweenScale(new Vector3(1f, 1f, 0f), time);
    }

    /// <summary>Flies the object to another object's place, shrinking to nothing; the function is called when it has shrunk. The object stays active.</summary>
    public static void HideWithePosAndAnim(GameObject? target, GameObject? posObj, float time, object? LuaFunc)
    {
        var t = Need(target, nameof(target)).transform;
        var to = Need(posObj, nameof(posObj)).transform.position;
        var f = LuaFunc;
        t.TweenMove(to, time);
        t.TweenScale(Vector3.zero, time).OnComplete(() => ScriptCall.Silent(f));
    }

    public static void DoFillAmount360(GameObject? kObj, float to, float dua, float delay) => Fill(kObj, Image.FillMethod.Radial360, to, dua, delay);

    public static void DoFillAmountBar(GameObject? kObj, float to, float dua, float delay) => Fill(kObj, Image.FillMethod.Horizontal, to, dua, delay);

    private static void Fill(GameObject? kObj, Image.FillMethod method, float to, float dua, float delay)
    {
        if (No(kObj) || kObj!.GetComponent<Image>() is not { } img) return;
        img.type = Image.ImageType.Filled;
        img.fillMethod = method;
        img.fillAmount = 0f;
        img.TweenFillAmount(to, dua).SetDelay(delay);
    }

    // ---- immediate placement and rotation ----

    public static void SetPositionByTarget(GameObject? kObj, GameObject? tObj)
    {
        var target = Need(tObj, nameof(tObj));
        if (Moving(kObj) is not { } rt) return;
        rt.position = target.transform.position;
    }

    /// <summary>Puts one object onto another wherever the two sit in the hierarchy.</summary>
    public static void SetTargetPosByOther(GameObject? tObj, GameObject? oObj)
    {
        if (No(tObj) || No(oObj) || tObj!.transform.parent is not { } parent) return;
        tObj.transform.localPosition = parent.InverseTransformPoint(oObj!.transform.position);
    }

    public static Vector3 GetTargetPosByOther(GameObject? tObj, GameObject? oObj)
    {
        if (No(tObj) || No(oObj) || tObj!.transform.parent is not { } parent) return Vector3.zero;
        return parent.InverseTransformPoint(oObj!.transform.position);
    }

    public static void SetLocalPositionOffset(GameObject? tObj, float offsetX, float offsetY)
    {
        if (No(tObj)) return;
        var p = tObj!.transform.localPosition;
        tObj.transform.localPosition = new Vector3(p.x + offsetX, p.y + offsetY, p.z);
    }

    /// <summary>Turns the object about the depth axis so that its x axis points at the target.</summary>
    public static void LookAtTarget(GameObject? kObj, GameObject? tObj)
    {
        var k = Need(kObj).transform;
        var d = Need(tObj, nameof(tObj)).transform.position - k.position;
        float angle = MathF.Atan2(d.y, d.x) * 57.29578f;
        k.rotation = Quaternion.Euler(0f, 0f, angle);
    }

    // ---- curve points ----

    /// <summary>The point of the quadratic Bézier curve from p0 over p1 to p2 at t (not clamped).</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        float uu = u * u;
        float tt = t * t;
        float ut2 = 2f * u;
        var p = new Vector3(uu * p0.x, uu * p0.y, uu * p0.z);
        p = new Vector3(p.x + ut2 * t * p1.x, p.y + ut2 * t * p1.y, p.z + ut2 * t * p1.z);
        return new Vector3(p.x + tt * p2.x, p.y + tt * p2.y, p.z + tt * p2.z);
    }

    /// <summary>The most points a curve's list may hold: a path on a screen needs a few hundred at most.</summary>
    public const int MaxBezierSegments = 1 << 20;

    /// <summary>The segmentNum points at t = 1/n, 2/n, ... 1 of the curve (the start point left out).</summary>
    /// <remarks>A count above <see cref="MaxBezierSegments"/> fails the script's call rather than exhausting memory.</remarks>
    public static List<Vector3> GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        if (segmentNum > MaxBezierSegments)
            throw new ArgumentOutOfRangeException(nameof(segmentNum), segmentNum, $"a curve of at most {MaxBezierSegments} segments");
        var list = new List<Vector3>(Math.Max(0, segmentNum));
        for (int i = 1; i <= segmentNum; i++)
        {
            float t = i / (float)segmentNum;
            list.Add(CalculateCubicBezierPoint(t, startPoint, controlPoint, endPoint));
        }
        return list;
    }
}
