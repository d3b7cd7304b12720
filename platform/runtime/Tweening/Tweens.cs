using Platform.Tweening.Core;

namespace Platform.Tweening;

/// <summary>The tween library: makes tweens of any value, sequences, and finds, kills and completes tweens by their target.</summary>
/// <remarks>
/// Tweens run in the current world: its frame loop steps them on game time (or real time, per tween). A new
/// world forgets the tweens of the old one. With <see cref="autoUpdate"/> off they move only through
/// <see cref="ManualUpdate"/> (a test's or benchmark's clock). Main thread only.
/// </remarks>
public static class Tweens
{
    private static readonly TweenManager s_manager = new();
    private static World? s_world;

    /// <summary>The ease of tweens that set none.</summary>
    public static Ease defaultEaseType = Ease.OutQuad;

    /// <summary>Whether new tweens are removed when they complete.</summary>
    public static bool defaultAutoKill = true;

    /// <summary>Whether the frame loop steps the tweens (off: only <see cref="ManualUpdate"/> does).</summary>
    public static bool autoUpdate = true;

    internal static TweenManager Manager
    {
        get
        {
            var w = World.Current;
            if (!ReferenceEquals(w, s_world))
            {
                s_manager.Clear();
                s_world = w;
            }
            return s_manager;
        }
    }

    private static T Start<T>(T t) where T : Tween
    {
        Manager.Add(t);
        if (autoUpdate) _ = SceneSingleton<TweenRunner>.Instance;
        return t;
    }

    public static Tweener To(TweenGetter<float> getter, TweenSetter<float> setter, float endValue, float duration) => Start(new ValueTweener<float>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<double> getter, TweenSetter<double> setter, double endValue, float duration) => Start(new ValueTweener<double>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<int> getter, TweenSetter<int> setter, int endValue, float duration) => Start(new ValueTweener<int>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<uint> getter, TweenSetter<uint> setter, uint endValue, float duration) => Start(new ValueTweener<uint>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<long> getter, TweenSetter<long> setter, long endValue, float duration) => Start(new ValueTweener<long>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<ulong> getter, TweenSetter<ulong> setter, ulong endValue, float duration) => Start(new ValueTweener<ulong>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<string> getter, TweenSetter<string> setter, string endValue, float duration) => Start(new ValueTweener<string>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<Vector2> getter, TweenSetter<Vector2> setter, Vector2 endValue, float duration) => Start(new ValueTweener<Vector2>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3 endValue, float duration) => Start(new ValueTweener<Vector3>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<Vector4> getter, TweenSetter<Vector4> setter, Vector4 endValue, float duration) => Start(new ValueTweener<Vector4>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<Quaternion> getter, TweenSetter<Quaternion> setter, Quaternion endValue, float duration) => Start(new ValueTweener<Quaternion>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<Color> getter, TweenSetter<Color> setter, Color endValue, float duration) => Start(new ValueTweener<Color>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<Rect> getter, TweenSetter<Rect> setter, Rect endValue, float duration) => Start(new ValueTweener<Rect>(getter, setter, endValue, duration));
    public static Tweener To(TweenGetter<RectOffset> getter, TweenSetter<RectOffset> setter, RectOffset endValue, float duration) => Start(new ValueTweener<RectOffset>(getter, setter, endValue, duration));

    /// <summary>A number tween from a start to an end that hands each value to the setter.</summary>
    public static Tweener To(TweenSetter<float> setter, float startValue, float endValue, float duration)
    {
        float start = startValue;
        return To(() => start, setter, endValue, duration);
    }

    /// <summary>An empty sequence to fill.</summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>A tween that only waits (its callbacks mark the moments).</summary>
    public static Tween Delay(float seconds)
    {
        float v = 0f;
        return To(() => v, x => v = x, 1f, seconds).SetEase(Ease.Linear);
    }

    /// <summary>Kills the tweens of a target (its object or id); with <paramref name="complete"/> they first complete. Returns how many.</summary>
    public static int Kill(object? targetOrId, bool complete = false)
    {
        if (targetOrId is null) return 0;
        var list = Manager.Active;
        int killed = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.State == Tween.Phase.Killed || t.Sequenced) continue;
            if (!Equals(t.target, targetOrId) && !Equals(t.id, targetOrId)) continue;
            t.Kill(complete);
            killed++;
        }
        Manager.Compact();
        return killed;
    }

    public static int KillAll(bool complete = false)
    {
        var list = Manager.Active;
        int n = list.Count;
        int killed = 0;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            if (list[i].State == Tween.Phase.Killed || list[i].Sequenced) continue;
            list[i].Kill(complete);
            killed++;
        }
        Manager.Compact();
        return killed;
    }

    /// <summary>Completes the tweens of a target (its object or id).</summary>
    public static int Complete(object? targetOrId)
    {
        if (targetOrId is null) return 0;
        var list = Manager.Active;
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.State == Tween.Phase.Killed || t.Sequenced || (!Equals(t.target, targetOrId) && !Equals(t.id, targetOrId))) continue;
            t.Complete();
            n++;
        }
        Manager.Compact();
        return n;
    }

    public static int Pause(object? targetOrId) => ForTarget(targetOrId, static t => t.Pause());

    public static int Play(object? targetOrId) => ForTarget(targetOrId, static t => t.Play());

    private static int ForTarget(object? targetOrId, Action<Tween> act)
    {
        if (targetOrId is null) return 0;
        int n = 0;
        foreach (var t in Manager.Active)
        {
            if (t.State == Tween.Phase.Killed || t.Sequenced || (!Equals(t.target, targetOrId) && !Equals(t.id, targetOrId))) continue;
            act(t);
            n++;
        }
        return n;
    }

    /// <summary>Whether a target (its object or id) has a live tween (playing ones only when asked).</summary>
    public static bool IsTweening(object? targetOrId, bool alsoCheckIfIsPlaying = false)
    {
        if (targetOrId is null) return false;
        foreach (var t in Manager.Active)
        {
            if (t.State == Tween.Phase.Killed || t.Sequenced || (!Equals(t.target, targetOrId) && !Equals(t.id, targetOrId))) continue;
            if (!alsoCheckIfIsPlaying || t.IsPlaying()) return true;
        }
        return false;
    }

    /// <summary>The number of live tweens (sequences count once).</summary>
    public static int TotalActiveTweens() => Manager.Count;

    /// <summary>Steps every tween by game seconds and real seconds.</summary>
    public static void ManualUpdate(float deltaTime, float unscaledDeltaTime) => Step(deltaTime, unscaledDeltaTime);

    internal static void Step(float scaled, float unscaled) => Manager.Update(scaled, unscaled);

    /// <summary>Forgets every tween without calling back.</summary>
    public static void Clear() => Manager.Clear();
}
