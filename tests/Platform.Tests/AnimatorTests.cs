/*
 * Steps a world in frames of 1/30 s and reads back what the animator did: the state infos and the
 * rotation left on the arm. xUnit makes a new instance for each test case, so the fields and the
 * constructor give each case its own world, model and controller. A typical test queues a Play, a
 * CrossFade or a parameter, calls Frames so that it takes effect, then compares hashes, normalized
 * times and ArmAngle. The clips differ in arm angle alone, so the measured degrees show which
 * motions are mixed and by what share.
 */
using TestSupport;
namespace Platform.Tests;

/// <summary>A two-bone model ("Hips" with an "Arm") and a controller whose clips turn the arm by known angles.</summary>
public class AnimatorTests
{
    private const float Frame = 1f / 30f;
    private readonly World world = new();
    private readonly Skeleton skeleton = new("rig", new[] { "Hips", "Arm" }, new[] { -1, 0 }, new[] { new Vector3(0, 1, 0), new Vector3(0.2f, 0.4f, 0) });
    private readonly Animator animator;
    private readonly Transform arm;

    /// <summary>
    /// Builds the bones by the skeleton's names before the controller is assigned. Their transforms
    /// keep the defaults here, so an offset or turn read later comes from the animator.
    /// </summary>
    public AnimatorTests()
    {
        var model = new GameObject("model");
        var hips = new GameObject("Hips").transform;
        hips.SetParent(model.transform, false);
        arm = new GameObject("Arm").transform;
        arm.SetParent(hips, false);
        animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
    }

    /// <summary>A clip that holds the arm turned by a fixed angle about x, 1 s long.</summary>
    private AnimationClip Hold(string name, float degrees, bool loop = false)
    {
        // 31 keys at 30 per second span 30 intervals, which is 1 s. The keys are equal, so the
        // sampled time does not change the angle.
        var q = Quaternion.Euler(degrees, 0, 0);
        return new AnimationClip(name, skeleton, 30f, 31, loop, Filled(31, q), Array.Empty<int>(), Array.Empty<Vector3>());
    }

    /// <summary>
    /// Lays the keys out frame by frame, both bones side by side: f * 2 is Hips, f * 2 + 1 is Arm.
    /// The parameter hides the transform field of the same name.
    /// </summary>
    private Quaternion[] Filled(int frames, Quaternion arm)
    {
        var rot = new Quaternion[frames * 2];
        for (int f = 0; f < frames; f++) { rot[f * 2] = Quaternion.identity; rot[f * 2 + 1] = arm; }
        return rot;
    }

    /// <summary>
    /// The number after each motion is the state's length in seconds, not a speed: one frame moves
    /// Y01 on by Frame / 1.5. Kick and Kick_d share a clip but are separate states, which the
    /// restart and fade tests need. The upper layer's mask follows bone order, so it takes Arm and
    /// leaves Hips alone.
    /// </summary>
    private RuntimeAnimatorController Controller()
    {
        var idle = Hold("idle", 0f, loop: true);
        var kick = Hold("kick", 90f);
        var wave = Hold("wave", 60f);
        var left = Hold("left", -40f, loop: true);
        var right = Hold("right", 40f, loop: true);
        const string Base = "Base Layer", Upper = "UpperBody Layer";
        var baseStates = new[]
        {
            new AnimatorState("Y01", Base, idle, 1.5f, true),
            new AnimatorState("Kick", Base, kick, 1f, false),
            new AnimatorState("Kick_d", Base, kick, 1f, false),
            new AnimatorState("Turn", Base, new BlendMotion("turn", "angle", new[] { left, idle, right }, new[] { -90f, 0f, 90f }), 1f, true),
            // The turn inside a lean: "lean" 0 turns by "angle", 1 holds the wave's 60°.
            new AnimatorState("Lean", Base, new BlendMotion("lean", "lean",
                new Motion[] { new BlendMotion("turn", "angle", new[] { left, idle, right }, new[] { -90f, 0f, 90f }), wave }, new[] { 0f, 1f }), 1f, true),
        };
        var upperStates = new[] { new AnimatorState("Empty", Upper, null, 1f, false), new AnimatorState("Wave", Upper, wave, 2f, false) };
        return new RuntimeAnimatorController("test", skeleton,
            new[] { new AnimatorControllerLayer(Base, baseStates, "Y01"), new AnimatorControllerLayer(Upper, upperStates, "Empty", new[] { false, true }) },
            new[] { new AnimatorControllerParameter("duplicate", AnimatorControllerParameterType.Bool), new AnimatorControllerParameter("angle", AnimatorControllerParameterType.Float),
                new AnimatorControllerParameter("lean", AnimatorControllerParameterType.Float) });
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Step(Frame);
    }

    private static int H(string name) => AnimatorHash.StringToHash(name);

    /// <summary>
    /// Quaternion.Angle is unsigned, so the sign comes from x: a turn of -40° has x = sin(-20°),
    /// below zero. For x = 0 Sign would give 0, so 1 stands in. This suits turns about x, which is
    /// what the clips hold.
    /// </summary>
    private float ArmAngle() => Quaternion.Angle(Quaternion.identity, arm.localRotation) * MathF.Sign(arm.localRotation.x == 0 ? 1 : arm.localRotation.x);

    [Fact]
    public void Starts_InTheDefaultState_AndPosesTheBones()
    {
        Frames(1);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(H("Base Layer.Y01"), info.fullPathHash);
        Assert.Equal(H("Y01"), info.shortNameHash);
        Assert.Equal(Frame / 1.5f, info.normalizedTime, 5);
        Assert.Equal(new Vector3(0.2f, 0.4f, 0), arm.localPosition);
        Assert.Equal(0f, ArmAngle(), 2);
    }

    [Fact]
    public void Play_TakesEffectAtTheNextAnimatorUpdate()
    {
        Frames(1);
        animator.Play(H("Base Layer.Kick"), 0, 0f);
        Assert.Equal(H("Base Layer.Y01"), animator.GetCurrentAnimatorStateInfo(0).fullPathHash);
        Frames(1);
        Assert.Equal(H("Base Layer.Kick"), animator.GetCurrentAnimatorStateInfo(0).fullPathHash);
        Assert.Equal(90f, ArmAngle(), 1);
    }

    [Theory]
    // The same state without a start time goes on; with one, or through its copy, it starts over.
    [InlineData("Kick", float.NegativeInfinity, 30f + 1f)]
    [InlineData("Kick", 0f, 1f)]
    [InlineData("Kick_d", float.NegativeInfinity, 1f)]
    public void PlayingAgain_ContinuesOrRestarts(string second, float startTime, float expectedFrames)
    {
        animator.Play("Kick", 0, 0f);
        // 30 frames bring the 1 s state to 1.0. The next frame gives 31/30 if it goes on and 1/30
        // if it starts over. Negative infinity means no start time.
        Frames(30);
        animator.Play(second, 0, startTime);
        Frames(1);
        Assert.Equal(expectedFrames * Frame, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(H("Base Layer." + second), animator.GetCurrentAnimatorStateInfo(0).fullPathHash);
    }

    [Fact]
    public void NormalizedTime_KeepsGrowingPastOne_WhileTheLastPoseHolds()
    {
        animator.Play("Kick", 0, 0f);
        Frames(45);
        Assert.Equal(45 * Frame, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(90f, ArmAngle(), 1);
    }

    [Fact]
    public void CrossFade_RunsOverAShareOfTheTargetsLength_ThenTheTargetIsCurrent()
    {
        Frames(1);
        // The fade lasts 0.3 of Kick's 1 s, so 9 frames. A share of Y01's 1.5 s would be 13.5
        // frames, and the check after frame 9 would fail.
        animator.CrossFade(H("Base Layer.Kick"), 0.3f, 0, 0f);
        Frames(1);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(H("Base Layer.Y01"), animator.GetCurrentAnimatorStateInfo(0).fullPathHash);
        Assert.Equal(H("Base Layer.Kick"), animator.GetNextAnimatorStateInfo(0).fullPathHash);
        Assert.Equal(Frame, animator.GetNextAnimatorStateInfo(0).normalizedTime, 4);
        Frames(3);  // 4 of the 9 frames of a 0.3 s fade: the arm is between the two poses
        // From 0° to 90°, an even fade stands at 4 / 9 × 90 = 40° here.
        float mid = ArmAngle();
        Assert.InRange(mid, 30f, 50f);
        Frames(5);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(0, animator.GetNextAnimatorStateInfo(0).fullPathHash);
        Assert.Equal(H("Base Layer.Kick"), animator.GetCurrentAnimatorStateInfo(0).fullPathHash);
        Assert.Equal(9 * Frame, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(90f, ArmAngle(), 1);
    }

    [Theory]
    [InlineData("Kick", false)]      // to the state that plays: nothing happens
    [InlineData("Kick_d", true)]     // to its copy: a real fade
    public void CrossFade_ToThePlayingState_IsIgnored(string target, bool fades)
    {
        animator.Play("Kick", 0, 0f);
        Frames(2);
        // Both targets hold the same clip, so the state's identity decides, not its motion. A real
        // fade takes 6 frames and is still running after one.
        animator.CrossFade(target, 0.2f, 0, 0f);
        Frames(1);
        Assert.Equal(fades, animator.IsInTransition(0));
    }

    [Fact]
    public void CrossFadeDuringAFade_FinishesTheFirstAndFadesOnFromItsTarget()
    {
        Frames(1);
        animator.CrossFade("Kick", 0.5f, 0, 0f);
        Frames(2);
        // The first fade needs 15 frames and has had 2. The new request cuts it short, and Kick
        // becomes the current state.
        animator.CrossFade("Kick_d", 0.5f, 0, 0f);
        Frames(1);
        Assert.Equal(H("Base Layer.Kick"), animator.GetCurrentAnimatorStateInfo(0).fullPathHash);
        Assert.Equal(H("Base Layer.Kick_d"), animator.GetNextAnimatorStateInfo(0).fullPathHash);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 2f)]
    public void Speed_ScalesTheModelsTime(float speed, float framesPerFrame)
    {
        animator.Play("Kick", 0, 0f);
        Frames(1);
        // Read after the queued Play has taken effect, so the difference covers just the three
        // frames at the new speed: 6 frames' worth at speed 2.
        float before = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        animator.speed = speed;
        Frames(3);
        Assert.Equal(before + 3 * framesPerFrame * Frame, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void TimeScaleOfTheWorld_SlowsTheModel()
    {
        animator.Play("Kick", 0, 0f);
        world.Clock.timeScale = 0.5f;
        Frames(10);
        Assert.Equal(5 * Frame, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Theory]
    [InlineData(-90f, -40f)]
    [InlineData(-45f, -20f)]
    [InlineData(0f, 0f)]
    [InlineData(45f, 20f)]
    [InlineData(200f, 40f)]
    public void BlendParameter_MixesTheNeighbouringClips(float angle, float expectedDegrees)
    {
        animator.Play("Turn", 0, 0f);
        // The clips sit at -90, 0 and 90. The value -45 is halfway between the first two and gives
        // half of -40°. The value 200 is past the last and gives the right clip alone, yet
        // GetFloat returns 200: the blend limits it, not the parameter.
        animator.SetFloat("angle", angle);
        Frames(1);
        Assert.Equal(angle, animator.GetFloat("angle"));
        Assert.Equal(expectedDegrees, ArmAngle(), 1);
    }

    [Theory]
    [InlineData(0f, 45f, 20f)]    // the inner blend alone, by its own parameter
    [InlineData(-1f, -45f, -20f)]
    [InlineData(1f, 45f, 60f)]    // the other motion alone, whatever the inner parameter
    [InlineData(2f, 0f, 60f)]
    [InlineData(0.5f, 0f, 30f)]   // halfway between the inner blend's pose and the other
    public void BlendInsideABlend_IsSteeredByBothParameters(float lean, float angle, float expectedDegrees)
    {
        animator.Play("Lean", 0, 0f);
        // Lean 0.5 with angle 0 mixes 0° and 60° evenly to 30°. Values outside 0 to 1 count as the
        // nearer end, so -1 leaves the inner blend alone.
        animator.SetFloat("lean", lean);
        animator.SetFloat("angle", angle);
        Frames(1);
        Assert.Equal(expectedDegrees, ArmAngle(), 1);
        var clips = new List<AnimatorClipInfo>();
        animator.GetCurrentAnimatorClipInfo(0, clips);
        // Weights are shares of the whole pose: at lean 0.5 the inner blend's clips have 0.5 to
        // divide among them.
        Assert.Equal(1f, clips.Sum(c => c.weight), 4);
    }

    [Fact]
    public void BlendInsideABlend_SteeredByAnUndeclaredParameter_IsRefused()
    {
        var a = Hold("a", 0f);
        // The outer blend uses the declared "angle", so the error must come from the inner one:
        // the constructor has to check nested motions too, before a state is ever played.
        var inner = new BlendMotion("inner", "missing", new[] { a, Hold("b", 10f) }, new[] { 0f, 1f });
        var state = new AnimatorState("S", "Base Layer", new BlendMotion("outer", "angle", new Motion[] { inner, a }, new[] { 0f, 1f }), 1f, true);
        var e = Assert.Throws<ArgumentException>(() => new RuntimeAnimatorController("c", skeleton,
            new[] { new AnimatorControllerLayer("Base Layer", new[] { state }, "S") },
            new[] { new AnimatorControllerParameter("angle", AnimatorControllerParameterType.Float) }));
        Assert.Contains("'missing', which the controller does not declare", e.Message);
    }

    [Fact]
    public void ABlendSharedByControllers_ThatListItsParameterElsewhere_IsRefused()
    {
        var blend = new BlendMotion("shared", "angle", new Motion[] { Hold("a", 0f), Hold("b", 10f) }, new[] { 0f, 1f });
        RuntimeAnimatorController Make(params string[] parameters) => new("c", skeleton,
            new[] { new AnimatorControllerLayer("Base Layer", new[] { new AnimatorState("S", "Base Layer", blend, 1f, true) }, "S") },
            parameters.Select(p => new AnimatorControllerParameter(p, AnimatorControllerParameterType.Float)).ToArray());
        // Both accepted controllers list "angle" first. The third lists it second and is refused,
        // so what must agree is the parameter's position, not the number of parameters.
        Make("angle", "lean");
        Make("angle");
        var e = Assert.Throws<ArgumentException>(() => Make("lean", "angle"));
        Assert.Contains("give each controller its own blend", e.Message);
    }

    [Fact]
    public void Parameters_KeepTheirValues_AndUnknownOnesAreRefusedWithAWarning()
    {
        var warnings = new List<string>();
        void Listen(string text, string stack, LogType type) { if (type == LogType.Warning) warnings.Add(text); }
        // The event is static, so the listener must come off in the finally block, or it would
        // outlive this test.
        Debug.logMessageReceived += Listen;
        try
        {
            Assert.False(animator.GetBool("duplicate"));
            animator.SetBool(H("duplicate"), true);
            Assert.True(animator.GetBool("duplicate"));
            animator.SetFloat("nothing", 1f);
            animator.SetBool("angle", true);  // a float parameter is not a bool
        }
        finally { Debug.logMessageReceived -= Listen; }
        Assert.Equal(2, warnings.Count);
        Assert.Contains("nothing", warnings[0]);
        Assert.Equal(0f, animator.GetFloat("angle"));
    }

    [Fact]
    public void UpperLayer_OverridesOnlyItsMask_AndFadingToItsIdleGivesTheBodyBack()
    {
        animator.Play("Kick", 0, 0f);
        animator.Play("Wave", 1, 0f);
        Frames(1);
        Assert.Equal(60f, ArmAngle(), 1);
        Assert.Equal(H("UpperBody Layer.Wave"), animator.GetCurrentAnimatorStateInfo(1).fullPathHash);
        animator.CrossFade("Empty", 0.1f, 1);
        // 0.1 of Empty's 1 s is 3 frames: the fade runs after 2 and is over after 5. Empty has no
        // motion, so Kick's 90° shows again.
        Frames(2);
        Assert.True(animator.IsInTransition(1));
        Frames(3);
        Assert.False(animator.IsInTransition(1));
        Assert.Equal(90f, ArmAngle(), 1);
    }

    [Fact]
    public void PlayByShortNameWithoutLayer_FindsTheLayerThatHoldsIt()
    {
        animator.Play(H("Wave"));
        Frames(1);
        Assert.Equal(H("UpperBody Layer.Wave"), animator.GetCurrentAnimatorStateInfo(1).fullPathHash);
        Assert.Equal(H("Base Layer.Y01"), animator.GetCurrentAnimatorStateInfo(0).fullPathHash);
    }

    [Fact]
    public void PlayOfAnUnknownState_ChangesNothing()
    {
        Frames(1);
        animator.Play(H("Base Layer.Nope"), 0, 0f);
        Frames(1);
        Assert.Equal(H("Base Layer.Y01"), animator.GetCurrentAnimatorStateInfo(0).fullPathHash);
    }

    [Fact]
    public void StateWarp_PutsTheMotionsMarkOnTheStatesFrame()
    {
        // A 1 s state whose motion mark at 0.8 is reached at the state's 0.2.
        var s = new AnimatorState("warped", "Base Layer", null, 1f, false, 1f, new[] { (0.2f, 0.8f) });
        // The mark splits the state into two straight stretches. 0.1 is halfway to 0.2 and gives
        // 0.4; 0.6 is halfway from 0.2 to 1 and gives 0.8 + 0.5 × 0.2 = 0.9. Without a loop, 1.7
        // stays at the end.
        Assert.Equal(0.4f, s.Phase(0.1f), 4);
        Assert.Equal(0.8f, s.Phase(0.2f), 4);
        Assert.Equal(0.9f, s.Phase(0.6f), 4);
        Assert.Equal(1f, s.Phase(1.7f), 4);
        var loop = new AnimatorState("cycling", "Base Layer", null, 1f, true, 2f);
        // The expected 1 fits wrapping first and multiplying after: 1.5 becomes 0.5, and 0.5 × 2 =
        // 1.
        Assert.Equal(1f, loop.Phase(1.5f), 4);
    }

    [Fact]
    public void SteadyFrames_AllocateNothing()
    {
        animator.Play("Turn", 0, 0f);
        animator.Play("Wave", 1, 0f);
        Frames(5);
        long allocated = ThreadAllocations.Measure(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                animator.SetFloat("angle", i % 90);
                animator.SetFloat("lean", (i % 10) / 9f);
                // Literals keep the loop itself from making garbage. Requests come 25 frames
                // apart, in the order Kick, Lean, Kick_d, Turn, and each fade lasts 6 frames, so
                // it ends before the next one starts.
                if (i % 50 == 0) animator.CrossFade(i % 100 == 0 ? "Kick" : "Kick_d", 0.2f, 0, 0f);
                if (i % 50 == 25) animator.CrossFade(i % 100 == 25 ? "Lean" : "Turn", 0.2f, 0, 0f);
                world.Step(Frame);
            }
        });
        Assert.Equal(0, allocated);
    }
}
