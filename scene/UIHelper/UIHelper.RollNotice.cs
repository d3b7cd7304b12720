using Platform;

// The roll notice: the banner "GameRollNotice" scrolls across the screen from right to left, or stands centred for a moment.
public static partial class UIHelper
{
    /// <summary>Units per second of the notice's roll.</summary>
    public const float NoticeRollSpeed = 200f;

    public static GameObject? GetRollNotice() => GameObject.Find("GameRollNotice");

    public static void SetRollNoticeRunningStartPos(GameObject? kObj)
    {
        if (Rect(kObj) is not { } rt) return;
        rt.pivot = new Vector2(0f, 0.5f);
        rt.anchoredPosition = new Vector2(50f, 0f);
    }

    private static RectTransform UIRootRect() =>
        GameObject.Find("UIRoot")?.transform as RectTransform ?? throw new InvalidOperationException("no \"UIRoot\" with a UI rectangle");

    /// <summary>Scrolls the banner out to the left at 200 units per second; with <paramref name="canbeKill"/> the function is also called after the protect time.</summary>
    /// <remarks>The widths are read after two frame ends, so that a text set in the same frame has been laid out.</remarks>
    public static void RollNoticeRunning(GameObject? kObj, bool canbeKill, object? kLuaFunc)
    {
        if (No(kObj)) return;
        var banner = NeedRect(kObj);
        var logo = banner.Find("logoImg") as RectTransform ?? throw new InvalidOperationException($"'{kObj!.name}' has no \"logoImg\" with a UI rectangle");
        var root = UIRootRect();
        SetSizeFitter(kObj);
        var f = kLuaFunc;
        TweenHelper.Instance.WaitFarmDoFunc(() =>
        {
            if (banner == null) return;
            float d = root.rect.width + banner.rect.width + logo.rect.width + 100f;
            TweenHelper.Instance.RollNoticeRunning(banner, -d, Math.Abs(d) / NoticeRollSpeed, canbeKill, f);
        });
    }

    /// <summary>A banner up to 1080 units wide stands centred for 2 s; a wider one scrolls across at the speed.</summary>
    /// <remarks>A speed of 0 or less scrolls at the notice's own speed.</remarks>
    public static void SetTextInMid(GameObject? kObj, float speed, object? kLuaFunc)
    {
        if (No(kObj)) return;
        var banner = NeedRect(kObj);
        SetSizeFitter(kObj);
        float w = banner.rect.width;
        if (w > 1080f)
        {
            banner.anchoredPosition = new Vector2(1080f, banner.anchoredPosition.y);
            float s = speed > 0f ? speed : NoticeRollSpeed;
            TweenHelper.Instance.RollNoticeRunning(banner, -w, (w + 1080f) / s, false, kLuaFunc);
        }
        else TweenHelper.Instance.PutMidAndWaitSecond(banner, 2f, 540f - w / 2f, kLuaFunc);
    }

    public static void PutMidAndWaitSecond(GameObject? kObj, float time, object? kLuaFunc)
    {
        if (No(kObj)) return;
        var root = UIRootRect();
        var banner = NeedRect(kObj);
        SetSizeFitter(kObj);
        TweenHelper.Instance.PutMidAndWaitSecond(banner, time, 140f - root.rect.width, kLuaFunc);
    }

    /// <summary>Does nothing: a new roll of the same banner stops the old one itself.</summary>
    public static void ClearNoticeTween() { }
}
