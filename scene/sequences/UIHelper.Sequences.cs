/*
 * Lets scripts move a game object in three ways: through a TimeLineControl on it, an
 * AnimatorSequence on it, or a linear tween of its transform. Each call looks its target up afresh
 * and quietly does nothing when the object fails the No check or lacks the component. Script
 * functions come in as plain objects and run through ScriptCall.Silent when the timeline, step or
 * tween fires.
 */
using Platform;
using Platform.Tweening;

/// <summary>Timeline stepping, animator sequences and plain linear motions, for the scripts.</summary>
public static partial class UIHelper
{
    private static TimeLineControl? Timeline(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<TimeLineControl>();

    public static void SetTimeLineControlAction(GameObject? kObj, object? LuaFunc)
    {
        var t = Timeline(kObj);
        // Assigned, not added: a later call replaces the function set before.
        if (t != null) t.Callback = index => ScriptCall.Silent(LuaFunc, index);
    }

    public static void TimeLineGoNext(GameObject? kObj) => Timeline(kObj)?.GoNext();

    public static void TimeLineGoBack(GameObject? kObj) => Timeline(kObj)?.GoBack();

    public static void TimeLineReset(GameObject? kObj) => Timeline(kObj)?.ResetTimeLine();

    public static void SetTimeLineTime(GameObject? kObj, float time) => Timeline(kObj)?.SetTimeLineTime(time);

    public static void SetTimeLineIndex(GameObject? kObj, int index) => Timeline(kObj)?.SetTimeLineIndex(index);

    public static void ClearAnimatorSequence(GameObject? kObj) => (No(kObj) ? null : kObj!.GetComponent<AnimatorSequence>())?.Clear();

    public static void AddAnimatorSequence(GameObject? kObj, string Name, float triggerTime, object? TriggerAction)
    {
        var seq = No(kObj) ? null : kObj!.GetComponent<AnimatorSequence>();
        if (seq == null) return;
        // A pooled step may have served before, so its name, condition and action are set again
        // before it is queued.
        var step = AnimatorSequence.mDataPool.Get();
        step.Name = Name;
        // With triggerTime 0.5, t = 0.49 fails and t = 0.52 passes, so a frame that skips the
        // exact time still triggers the step.
        step.TriggerCondition = t => t >= triggerTime;
        step.TriggerAction = () => ScriptCall.Silent(TriggerAction);
        seq.AddSequence(step);
    }

    public static void NormalMotion_Pos(GameObject? kObj, float time, Vector3 pos) => NormalMotion_Pos_Cb(kObj, time, pos, null);

    public static void NormalMotion_Pos_Cb(GameObject? kObj, float time, Vector3 pos, object? LuaFunc)
    {
        if (No(kObj)) return;
        var tween = kObj!.transform.TweenMove(pos, time).SetEase(Ease.Linear);
        if (LuaFunc != null) tween.OnComplete(() => ScriptCall.Silent(LuaFunc));
    }

    public static void NormalMotion_Rot(GameObject? kObj, float time, Vector3 rot) => NormalMotion_Rot_Cb(kObj, time, rot, null);

    public static void NormalMotion_Rot_Cb(GameObject? kObj, float time, Vector3 rot, object? LuaFunc)
    {
        if (No(kObj)) return;
        var tween = kObj!.transform.TweenRotate(rot, time).SetEase(Ease.Linear);
        if (LuaFunc != null) tween.OnComplete(() => ScriptCall.Silent(LuaFunc));
    }
}
