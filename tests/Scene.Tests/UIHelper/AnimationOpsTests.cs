/*
 * Checks the UIHelper calls that drive an Animator, the older LegacyAnimation player and a
 * ParticleSystem, first from C# and in the last test through Lua. The constructor builds a fresh
 * model for each test: Hips and Arm objects, and a controller with one layer and the states Idle,
 * Jump and Still. Tests call UIHelper on the model, step the screen so that the pose and state
 * times move on, then read the animator or the arm's rotation. Jump's arm angle grows evenly with
 * time, so an angle also tells how far the clip has played.
 */
using Platform.Rendering;

namespace Scene.Tests;

/// <summary>The scripts' operations on an object's animator, its older clip player and its particle effects, on a
/// two-bone model whose clips turn the arm by known angles.</summary>
[Collection("lua host")]
public sealed class AnimationOpsTests : IDisposable
{
    private readonly Screen _s = new();
    /// <summary>
    /// The parent list makes Hips the root (-1) and Arm its child (0). The Arm's rest offset of
    /// (0.2, 0.4, 0) is what the older player's test expects to find on the arm at its end.
    /// </summary>
    private readonly Skeleton _skeleton = new("rig", new[] { "Hips", "Arm" }, new[] { -1, 0 }, new[] { Vector3.zero, new Vector3(0.2f, 0.4f, 0) });
    private readonly GameObject _model;
    private readonly Transform _arm;
    private readonly Animator _animator;

    public AnimationOpsTests()
    {
        _model = new GameObject("model");
        var hips = new GameObject("Hips").transform;
        hips.SetParent(_model.transform, false);
        _arm = new GameObject("Arm").transform;
        _arm.SetParent(hips, false);
        _animator = _model.AddComponent<Animator>();
        var idle = Hold("Idle", 0f, loop: true);
        var jump = Hold("Jump", 90f);
        var states = new[]
        {
            new AnimatorState("Idle", "Base Layer", idle, 1f, true),
            new AnimatorState("Jump", "Base Layer", jump, 1f, false),
            new AnimatorState("Still", "Base Layer", null, 1f, false),
        };
        // Still has a null clip, for the case of a state that plays without posing anything. Idle
        // is the default state, so a test that plays nothing finds the model there.
        _animator.runtimeAnimatorController = new RuntimeAnimatorController("ops", _skeleton,
            new[] { new AnimatorControllerLayer("Base Layer", states, "Idle") },
            new[]
            {
                new AnimatorControllerParameter("run", AnimatorControllerParameterType.Bool),
                new AnimatorControllerParameter("mode", AnimatorControllerParameterType.Int),
                new AnimatorControllerParameter("go", AnimatorControllerParameterType.Trigger),
            });
        // One step runs before the test body, and the test of CheckAnimState asks for Idle without
        // a step of its own.
        _s.Step();
    }

    public void Dispose() => _s.Dispose();

    /// <summary>A clip of one second that holds the arm turned by the angle about x.</summary>
    private AnimationClip Hold(string name, float degrees, bool loop = false)
    {
        // Rotations lie frame by frame with one entry per bone, so frame f has Hips at f * 2 and
        // Arm at f * 2 + 1. The arm's angle climbs evenly from 0 to the full angle: with 90
        // degrees, frame 15 gives 90 * 15 / 30 = 45 and frame 30 gives 90. A change to this ramp
        // changes the angles that the tests expect.
        var rot = new Quaternion[31 * 2];
        for (int f = 0; f < 31; f++)
        {
            rot[f * 2] = Quaternion.identity;
            rot[f * 2 + 1] = Quaternion.Euler(degrees * f / 30f, 0, 0);
        }
        return new AnimationClip(name, _skeleton, 30f, 31, loop, rot, Array.Empty<int>(), Array.Empty<Vector3>());
    }

    /// <summary>
    /// The angle is measured from no rotation, so it has no sign.
    /// </summary>
    private float ArmAngle => Quaternion.Angle(Quaternion.identity, _arm.localRotation);

    /// <summary>
    /// The clips last one second, so normalised time equals seconds played, and one step adds
    /// Screen.Frame to it.
    /// </summary>
    private float Time0 => _animator.GetCurrentAnimatorStateInfo(0).normalizedTime;

    private bool Playing(string state) => _animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void Parameters_AndPlaysFromATime_AtTheEnd_OrAfterAnAdvance()
    {
        UIHelper.SetAnimationBool(_model, "run", true);
        UIHelper.SetAnimationInt(_model, "mode", 3);
        UIHelper.PlayAnimationByTrigger(_model, "go");
        Assert.True(_animator.GetBool("run"));
        Assert.Equal(3, _animator.GetInteger("mode"));
        Assert.True(_animator.IsParameterSet("go"));

        // The play takes effect from 0.5, and the step then adds one frame. The arm is therefore a
        // frame's worth past 45 degrees, at 90 degrees a second.
        UIHelper.PlayAnimationInTime(_model, "Jump", 0.5f);
        _s.Step();
        Assert.True(Playing("Jump"));
        Assert.Equal(0.5f + Screen.Frame, Time0, 3);
        Assert.Equal(45f + 90f * Screen.Frame, ArmAngle, 0);

        // Skipping puts Jump at its end, where the ramp has reached the full 90 degrees.
        UIHelper.SkipAnimationByName(_model, "Jump");
        _s.Step();
        Assert.Equal(90f, ArmAngle, 1);

        // An advance at once, and a play followed by one.
        UIHelper.PlayAnimFrom(_model, "Jump", 0f);
        _s.Step();
        // No step lies between this reading and the next one, so the whole difference of 0.25
        // comes from SetAnimationTime itself.
        float before = Time0;
        UIHelper.SetAnimationTime(_model, 0.25f);
        Assert.Equal(before + 0.25f, Time0, 3);
        // Idle is already the current state at 0.5 with no step in between, unlike
        // PlayAnimationInTime above, which is checked after a step.
        UIHelper.SetAnimTime(_model, "Idle", 0.5f);
        Assert.True(Playing("Idle"));
        Assert.Equal(0.5f, Time0, 3);

        UIHelper.CrossFadeAnimationByName(_model, "Jump", 0.3f);
        _s.Step();
        Assert.True(_animator.IsInTransition(0));
        Assert.True(_animator.GetNextAnimatorStateInfo(0).IsName("Jump"));
        // During the fade the current state is still the one being left, Idle, and the facade
        // returns that state's normalised time, not that of the incoming Jump.
        Assert.Equal(Time0, UIHelper.GetCurrentAnimatorStateInfo(_model, 0), 4);
    }

    [Fact]
    public void TheClipThatPlays_IsAskedByItsName_AndReplayedByIt()
    {
        Assert.True(UIHelper.CheckAnimState(_model, "Idle"));
        // The name is compared with regard to case.
        Assert.False(UIHelper.CheckAnimState(_model, "idle"));
        UIHelper.PlayAnimationByName(_model, "Jump");
        _s.Step(15);
        Assert.True(UIHelper.CheckAnimState(_model, "Jump"));

        // The replay restarts whatever clip is playing. With a time it starts there, and without
        // one, as in the next call, it starts at 0; the step adds one frame to both.
        UIHelper.AnimatorReplay(_model, 0.25f);
        _s.Step();
        Assert.Equal(0.25f + Screen.Frame, Time0, 3);
        UIHelper.AnimatorReplay(_model);
        _s.Step();
        Assert.Equal(Screen.Frame, Time0, 3);
        UIHelper.AnimatorReplayByName(_model, "Idle");
        _s.Step();
        Assert.True(Playing("Idle"));

        // A state that poses nothing plays no clip: no replay, and no clip to be named.
        UIHelper.PlayAnimationByName(_model, "Still");
        _s.Step(10);
        // Had the replay restarted the state, the time after the next step would be a single
        // frame, less than this reading taken after ten steps.
        float still = Time0;
        UIHelper.AnimatorReplay(_model);
        _s.Step();
        Assert.True(Playing("Still"));
        Assert.True(Time0 > still);
        // The state Still is playing, yet the answer is false, because the question is about the
        // clip and there is none.
        Assert.False(UIHelper.CheckAnimState(_model, "Still"));
    }

    [Fact]
    public void WithoutAnObjectOrAnAnimator_MostDoNothing_AndTheReplaysFail()
    {
        var bare = new GameObject("bare");
        // Both a null object and an object without the needed components must pass through these
        // calls without an exception.
        foreach (var o in new[] { null, bare })
        {
            UIHelper.SetAnimationBool(o, "run", true);
            UIHelper.PlayAnimationByName(o, "Jump");
            UIHelper.CrossFadeAnimationByName(o, "Jump", 0.2f);
            UIHelper.SetAnimTime(o, "Jump", 1f);
            UIHelper.SetAnimSpeed(o, 2f);
            UIHelper.SkipEffect(o);
            UIHelper.PlayAnimationLegacy(o, "Jump");
            Assert.False(UIHelper.CheckAnimState(o, "Idle"));
        }
        // The replays and the particle colour tell the two cases apart: an object without the
        // component is passed over, but a null object throws.
        UIHelper.AnimatorReplay(bare);
        UIHelper.AnimatorReplayByName(bare, "Idle");
        UIHelper.SetParticleColor(bare, "FF0000FF");
        Assert.ThrowsAny<Exception>(() => UIHelper.AnimatorReplay(null));
        Assert.ThrowsAny<Exception>(() => UIHelper.AnimatorReplay(null, 0.5f));
        Assert.ThrowsAny<Exception>(() => UIHelper.AnimatorReplayByName(null, "Idle"));
        Assert.ThrowsAny<Exception>(() => UIHelper.SetParticleColor(null, "FF0000FF"));
        Assert.ThrowsAny<Exception>(() => UIHelper.GetCurrentAnimatorStateInfo(null, 0));
        // The calls above must not have reached the model's animator, which still has its
        // parameter unset.
        Assert.False(_animator.GetBool("run"));
    }

    [Fact]
    public void SpeedAndSkip_ReachTheActiveDescendants_AndSkipStopsTheirParticles()
    {
        var child = new GameObject("child");
        child.transform.SetParent(_model.transform, false);
        var childAnimator = child.AddComponent<Animator>();
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(_model.transform, false);
        var hiddenAnimator = hidden.AddComponent<Animator>();
        var sparks = child.AddComponent<ParticleSystem>();
        var hiddenSparks = hidden.AddComponent<ParticleSystem>();
        // Both particle systems start while their objects are active. The hidden one is switched
        // off afterwards, so it counts as not stopped unless SkipEffect reaches it.
        sparks.Play();
        hiddenSparks.Play();
        hidden.SetActive(false);

        UIHelper.SetAnimSpeed(_model, 0f);
        Assert.Equal(0f, _animator.speed);
        Assert.Equal(0f, childAnimator.speed);
        Assert.Equal(1f, hiddenAnimator.speed);

        // The speed is set to 100 outright: it stood at 0, which no multiplication could have
        // raised. The inactive child keeps its speed of 1.
        UIHelper.SkipEffect(_model);
        Assert.Equal(100f, _animator.speed);
        Assert.Equal(100f, childAnimator.speed);
        Assert.Equal(1f, hiddenAnimator.speed);
        Assert.True(sparks.isStopped);
        Assert.False(hiddenSparks.isStopped);
    }

    [Fact]
    public void AParticleColour_ComesFromItsHexText_AndABadTextChangesNothing()
    {
        var sparks = _model.AddComponent<ParticleSystem>();
        // The pairs are read as red FF = 255, green 80 = 128, blue 00 = 0 and alpha 40 = 64, each
        // divided by 255.
        UIHelper.SetParticleColor(_model, "FF800040");
        Assert.Equal(new Color(1f, 128f / 255f, 0f, 64f / 255f), sparks.startColor);
        // One text is too short and the other has digits that are not hexadecimal. Both throw
        // before the start colour is touched, as the last assertion shows.
        Assert.ThrowsAny<Exception>(() => UIHelper.SetParticleColor(_model, "FF80"));
        Assert.ThrowsAny<Exception>(() => UIHelper.SetParticleColor(_model, "GG800040"));
        Assert.Equal(new Color(1f, 128f / 255f, 0f, 64f / 255f), sparks.startColor);
    }

    [Fact]
    public void TheOlderClipPlayer_PlaysANamedClipOnce_AndHoldsItsLastFrame()
    {
        var figure = new GameObject("figure");
        var hips = new GameObject("Hips").transform;
        hips.SetParent(figure.transform, false);
        var arm = new GameObject("Arm").transform;
        arm.SetParent(hips, false);
        var player = figure.AddComponent<LegacyAnimation>();
        // The clip's own name is Jump, but it is added as Wave, and Wave is the name it is played
        // by.
        player.AddClip(Hold("Jump", 90f), "Wave");
        UIHelper.PlayAnimationLegacy(figure, "Nothing");
        Assert.False(player.isPlaying);

        UIHelper.PlayAnimationLegacy(figure, "Wave");
        Assert.True(player.IsPlaying("Wave"));
        _s.StepSeconds(0.5f);
        Assert.Equal(45f, Quaternion.Angle(Quaternion.identity, arm.localRotation), 0);
        // In all 1.1 seconds have now passed, beyond the one-second clip, so the player has
        // stopped and the arm stays at the last frame's 90 degrees.
        _s.StepSeconds(0.6f);
        Assert.False(player.isPlaying);
        Assert.Equal(90f, Quaternion.Angle(Quaternion.identity, arm.localRotation), 1);
        // The clip carries rotations only and the arm was created at zero, so this offset comes
        // from the skeleton's rest position.
        Assert.Equal(new Vector3(0.2f, 0.4f, 0), arm.localPosition);
    }

    [Fact]
    public void TheScriptsReachThem_BothReplaysByTheirArguments()
    {
        using var lua = new Script();
        lua.State["model"] = _model;
        UIHelper.PlayAnimationByName(_model, "Jump");
        _s.Step(15);
        // A Lua nil arrives as a null object and gets the same false as in C#.
        var r = lua.State.DoString("return UIHelper.CheckAnimState(model, 'Jump'), UIHelper.CheckAnimState(nil, 'Jump')");
        Assert.Equal(new object?[] { true, false }, r);
        // The number of arguments picks the overload: with 0.5 the clip restarts there, and with
        // the model alone it restarts at 0.
        lua.State.DoString("UIHelper.AnimatorReplay(model, 0.5)");
        _s.Step();
        Assert.Equal(0.5f + Screen.Frame, Time0, 3);
        lua.State.DoString("UIHelper.AnimatorReplay(model) UIHelper.SetAnimationInt(model, 'mode', 7)");
        _s.Step();
        Assert.Equal(Screen.Frame, Time0, 3);
        Assert.Equal(7, _animator.GetInteger("mode"));
        // The exception for a null object comes out through DoString to the C# caller.
        Assert.ThrowsAny<Exception>(() => lua.State.DoString("UIHelper.AnimatorReplay(nil)"));
    }
}
