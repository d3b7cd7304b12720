using Platform;
using Platform.UI;

// The slot reel, the head icon generator and the scratch mask.
public static partial class UIHelper
{
    // ---- slot reel ----

    private static OneArmBandit? Reel(GameObject? obj) => No(obj) ? null : obj!.GetComponent<OneArmBandit>();

    public static void OneArmBanditPlay(GameObject? obj, int index, object? onFinishedCallback)
    {
        if (Reel(obj) is not { } r) return;
        var f = onFinishedCallback;
        r.finishedCallback = () => ScriptCall.Silent(f);
        r.Play(index);
    }

    public static void OneArmBanditPlayBack(GameObject? obj, int index, object? onFinishedCallback)
    {
        if (Reel(obj) is not { } r) return;
        var f = onFinishedCallback;
        r.finishedCallback = () => ScriptCall.Silent(f);
        r.PlayBack(index);
    }

    public static void OneArmBanditSetTimes(GameObject? obj, int times)
    {
        if (Reel(obj) is { } r) r.times = times;
    }

    public static void OneArmBanditSetDuration(GameObject? obj, int duration)
    {
        if (Reel(obj) is { } r) r.duration = duration;
    }

    /// <summary>Puts the reel on the cell at once; an object without a reel fails the script's call.</summary>
    public static void OneArmBanditSetPos(GameObject? obj, int index)
    {
        if (No(obj)) return;
        NeedComponent<OneArmBandit>(obj!).SetPosition(index, false);
    }

    /// <summary>The function gets (cell index, nil) each time another cell comes under the window.</summary>
    public static void OABRegisterUpdateCallback(GameObject? obj, object? onUpdate)
    {
        if (Reel(obj) is not { } r) return;
        var f = onUpdate;
        r.updateCallback = (cell, _) => ScriptCall.Silent(f, cell, null);
    }

    /// <summary>Kills the spin where it stands (its own finishing call is not made), then calls the function at once.</summary>
    public static void OneArmBanditStop(GameObject? obj, object? onFinishedCallback)
    {
        if (Reel(obj) is not { } r) return;
        r.Stop();
        ScriptCall.Silent(onFinishedCallback);
    }

    // ---- head icons ----

    // The scene's one generator builds the look; without one, or without an object, the script's call fails.
    public static void GenHead(GameObject? target, int typeIndex)
    {
        var go = Need(target, nameof(target));
        if (go.GetComponent<Image>() is { } img) HeadIconGenerator.GenHead(img, typeIndex);
        else _ = HeadIconGenerator.instance ?? throw new InvalidOperationException("the scene has no head icon generator");
    }

    public static void GenHeadFrame(GameObject? target, int typeIndex)
    {
        var go = Need(target, nameof(target));
        if (go.GetComponent<Image>() is { } img) HeadIconGenerator.GenHeadFrame(img, typeIndex);
        else _ = HeadIconGenerator.instance ?? throw new InvalidOperationException("the scene has no head icon generator");
    }

    // ---- scratch-off mask ----

    private static EraseMask? Scratch(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<EraseMask>();

    public static void EraseMaskByRoutes(GameObject? kObj, Vector2[] vec)
    {
        if (Scratch(kObj) is not { } m) return;
        if (vec == null) throw new ArgumentNullException(nameof(vec), "no route to erase along");
        m.drawRoutes(vec);
    }

    public static void EraseMaskByPoint(GameObject? kObj, Vector2 vec) => Scratch(kObj)?.drawPoint(vec);

    public static void EraseMaskReset(GameObject? kObj) => Scratch(kObj)?.reset();

    public static void EraseAnim(GameObject? kObj, bool anim) => Scratch(kObj)?.eraseAnim(anim);
}
