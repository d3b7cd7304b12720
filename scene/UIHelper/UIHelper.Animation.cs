using Platform;
using Platform.Rendering;
using Platform.UI;

// Animators and older clip players, animation events, particles, the dissolve effect, the scale pulse, the pop-up
// scale-in and the experience bar.
public static partial class UIHelper
{
    // ---- the object's animator ----

    private static Animator? AnimatorOf(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<Animator>();

    public static void SetAnimationBool(GameObject? kObj, string varName, bool value) => AnimatorOf(kObj)?.SetBool(varName, value);

    public static void SetAnimationInt(GameObject? kObj, string varName, int value) => AnimatorOf(kObj)?.SetInteger(varName, value);

    public static void PlayAnimationByTrigger(GameObject? kObj, string trigger) => AnimatorOf(kObj)?.SetTrigger(trigger);

    /// <summary>Plays the state on the first layer that has it; a state that already plays goes on.</summary>
    public static void PlayAnimationByName(GameObject? kObj, string name) => AnimatorOf(kObj)?.Play(name);

    /// <summary>Plays the state on the first layer that has it, from the normalised time.</summary>
    public static void PlayAnimationInTime(GameObject? kObj, string name, float time) => AnimatorOf(kObj)?.Play(name, -1, time);

    public static void PlayAnimFrom(GameObject? kObj, string name, float normalizeTime) => PlayAnimationInTime(kObj, name, normalizeTime);

    /// <summary>Plays the state at its end.</summary>
    public static void SkipAnimationByName(GameObject? kObj, string name) => AnimatorOf(kObj)?.Play(name, -1, 1f);

    /// <summary>Fades into the state over a share of its length.</summary>
    public static void CrossFadeAnimationByName(GameObject? kObj, string name, float time) => AnimatorOf(kObj)?.CrossFade(name, time);

    /// <summary>Runs the animator on by the seconds at once.</summary>
    public static void SetAnimationTime(GameObject? kObj, float time) => AnimatorOf(kObj)?.Update(time);

    /// <summary>Plays the state, then runs the animator on by the seconds at once.</summary>
    public static void SetAnimTime(GameObject? kObj, string name, float time)
    {
        if (AnimatorOf(kObj) is not { } a) return;
        a.Play(name);
        a.Update(time);
    }

    /// <summary>The playback speed of every animator on the object and on its active descendants.</summary>
    public static void SetAnimSpeed(GameObject? kObj, float speed)
    {
        if (No(kObj)) return;
        foreach (var a in kObj!.GetComponentsInChildren<Animator>()) a.speed = speed;
    }

    /// <summary>Plays the clip that plays now once more, by its name, from the normalised time; nothing when none plays.</summary>
    public static void AnimatorReplay(GameObject? obj, float norS)
    {
        if (Need(obj, nameof(obj)).GetComponent<Animator>() is not { } a || CurrentClip(a) is not { } clip) return;
        a.Play(clip, -1, norS);
    }

    public static void AnimatorReplay(GameObject? obj) => AnimatorReplay(obj, 0f);

    public static void AnimatorReplayByName(GameObject? obj, string name)
    {
        if (Need(obj, nameof(obj)).GetComponent<Animator>() is not { } a) return;
        a.Play(name, -1, 0f);
    }

    /// <summary>Whether the clip that plays now has exactly this name; false without an object, an animator or a clip.</summary>
    public static bool CheckAnimState(GameObject? obj, string State) =>
        AnimatorOf(obj) is { } a && CurrentClip(a) is { } clip && clip == State;

    /// <summary>The normalised time of the state that plays on the layer: whole plays and the share of the current one.</summary>
    public static float GetCurrentAnimatorStateInfo(GameObject? obj, int layerIndex) =>
        NeedComponent<Animator>(Need(obj, nameof(obj))).GetCurrentAnimatorStateInfo(layerIndex).normalizedTime;

    [ThreadStatic] private static List<AnimatorClipInfo>? s_clips;

    // The name of the first clip that poses the first layer.
    private static string? CurrentClip(Animator a)
    {
        var clips = s_clips ??= new List<AnimatorClipInfo>(2);
        a.GetCurrentAnimatorClipInfo(0, clips);
        string? name = clips.Count > 0 ? clips[0].clip.name : null;
        clips.Clear();
        return name;
    }

    // ---- the older clip player ----

    public static void PlayAnimationLegacy(GameObject? kObj, string name)
    {
        if (No(kObj) || kObj!.GetComponent<LegacyAnimation>() is not { } l) return;
        l.Play(name);
    }

    // ---- particles ----

    /// <summary>The start colour of the object's particle effect from an eight-digit hex text.</summary>
    public static void SetParticleColor(GameObject? kObj, string hex)
    {
        var o = Need(kObj);
        var c = ParseHex(hex);
        if (o.GetComponent<ParticleSystem>() is { } p) p.startColor = c;
    }

    /// <summary>Runs the object's animations a hundred times faster and stops its particle effects, its active descendants' too.</summary>
    public static void SkipEffect(GameObject? kObj)
    {
        if (No(kObj)) return;
        SetAnimSpeed(kObj, 100f);
        foreach (var p in kObj!.GetComponentsInChildren<ParticleSystem>()) p.Stop();
    }

    // ---- animation events ----

    private static AnimEvent? Relay(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<AnimEvent>();

    /// <summary>The relay's hide slot: the function is called when a clip hides the object (or ends).</summary>
    public static void SetAnimationOnHide(GameObject? kObj, object? kLuaFunc)
    {
        if (Relay(kObj) is not { } r) return;
        var f = kLuaFunc;
        r.onHide = () => ScriptCall.Silent(f);
    }

    /// <summary>The same slot as <see cref="SetAnimationOnHide"/>: the later registration wins.</summary>
    public static void SetAnimEndEvent(GameObject? kObj, object? kLuaFunc) => SetAnimationOnHide(kObj, kLuaFunc);

    public static void SetAnimationNodeAction(GameObject? kObj, object? kLuaFunc)
    {
        if (Relay(kObj) is not { } r) return;
        var f = kLuaFunc;
        r.nodeAction = () => ScriptCall.Silent(f);
    }

    public static void ClearAnimationNodeAction(GameObject? kObj)
    {
        if (Relay(kObj) is not { } r) return;
        r.nodeAction = null;
    }

    public static void SetAnimationNodeAction2(GameObject? kObj, object? kLuaFunc)
    {
        if (Relay(kObj) is not { } r) return;
        var f = kLuaFunc;
        r.nodeAction2 = () => ScriptCall.Silent(f);
    }

    // ---- effects ----

    public static void SetUIDissolveEffectFactor(GameObject? kObj, float value)
    {
        if (No(kObj) || kObj!.GetComponent<UIDissolve>() is not { } d) return;
        d.effectFactor = value;
    }

    public static void YoYoScalePlay(GameObject? gameObject)
    {
        if (No(gameObject) || gameObject!.GetComponent<YoYoScale>() is not { } y) return;
        y.Play();
    }

    public static void YoYoScalseStop(GameObject? gameObject)
    {
        if (No(gameObject) || gameObject!.GetComponent<YoYoScale>() is not { } y) return;
        y.Stop();
    }

    /// <summary>Cuts the pop-up's opening short: its scale-in off, full size at once.</summary>
    public static void CloseShowPopAnim(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<DOTweenForPop>() is not { } pop) return;
        pop.enabled = false;
        kObj.transform.localScale = Vector3.one;
    }

    /// <summary>The experience bar's update and end functions (a value that is no function clears its slot), then its growth by the width.</summary>
    public static void SetExpAnimData(GameObject? kObj, float width, object? updateFunc, object? endFunction)
    {
        if (No(kObj) || kObj!.GetComponent<ExpSupport>() is not { } exp) return;
        exp.UpdateCallback = updateFunc as LuaFunction;
        exp.EndCallback = endFunction as LuaFunction;
        exp.DoExp(width);
    }

    public static void SetExpAnimDataNoCb(GameObject? kObj, float width)
    {
        if (No(kObj) || kObj!.GetComponent<ExpSupport>() is not { } exp) return;
        exp.DoExp(width);
    }
}
