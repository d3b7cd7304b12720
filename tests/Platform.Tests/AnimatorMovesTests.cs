/*
 * Drives an Animator through whole world steps and checks its state, its target matching and the
 * errors of its controller reader. The constructor builds a model of three objects and gives it a
 * controller with an Idle and a Kick state; tests that need other moves read a controller of their
 * own. Controllers are composed as JSON text and read against a fixed skeleton and two motions.
 * Time advances only through Frames, so the frame counts in the tests are times in thirtieths of a
 * second.
 */
namespace Platform.Tests;

/// <summary>Triggers and the moves between states (any-state moves, exit times), target matching, and the controller
/// file's moves and blends, on a model of a root, a hip and a hand.</summary>
public class AnimatorMovesTests
{
    private const float Frame = 1f / 30f;
    private readonly World world = new();
    private readonly Animator animator;
    private readonly Transform hand;

    /// <summary>
    /// The hand hangs 0.5 to the side of the hips, so turning the hips moves it.
    /// </summary>
    private const string Skeleton = """{"name":"rig","bones":[{"name":"Hips","parent":"","position":{"x":0,"y":1,"z":0}},{"name":"Hand","parent":"Hips","position":{"x":0.5,"y":0,"z":0}}]}""";
    /// <summary>
    /// The reach turns the hips by 90 degrees over its one second, which keeps the hand moving
    /// while a target is being matched.
    /// </summary>
    private const string Motions = """
        {"frameRate":30,"motions":[
        {"name":"idle","length":1,"loop":true,"keys":[{"time":0,"rotations":{},"positions":{}},{"time":1,"rotations":{},"positions":{}}]},
        {"name":"reach","length":1,"loop":false,"keys":[{"time":0,"rotations":{},"positions":{}},{"time":1,"rotations":{"Hips":{"x":0,"y":0,"z":90}},"positions":{}}]}
        ]}
        """;

    /// <summary>
    /// The first two arguments are JSON arrays of moves. An extra parameter must start with a
    /// comma, as it is placed right after the last list entry.
    /// </summary>
    private static string Controller(string anyState, string kickMoves, string extraParameter = "") => $$"""
        {"name":"c","parameters":[{"name":"Kick","type":"Trigger"},{"name":"Ready","type":"Bool"}{{extraParameter}}],
         "bodyParts":{"RightHand":"Hand"},
         "layers":[{"name":"Base Layer","defaultState":"Idle","anyState":{{anyState}},"states":[
           {"name":"Idle","motion":"idle","loop":true},
           {"name":"Kick","motion":"reach","length":1,"transitions":{{kickMoves}}}]}]}
        """;

    /// <summary>
    /// The order is fixed by what each reader needs: the motions are read against the skeleton, the
    /// controller against both.
    /// </summary>
    private static RuntimeAnimatorController Read(string controller)
    {
        var skeleton = AnimationAssets.ReadSkeleton("rig", Skeleton);
        var motions = AnimationAssets.ReadMotions("motions", Motions, skeleton);
        return AnimationAssets.ReadController("c", controller, skeleton, motions);
    }

    /// <summary>
    /// The child objects bear the names and the nesting of the skeleton's bones. The default
    /// controller enters Kick at once on its trigger and leaves it at half its length.
    /// </summary>
    public AnimatorMovesTests()
    {
        var model = new GameObject("model");
        var hips = new GameObject("Hips").transform;
        hips.SetParent(model.transform, false);
        hand = new GameObject("Hand").transform;
        hand.SetParent(hips, false);
        animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = Read(Controller(
            """[{"to":"Kick","trigger":"Kick","duration":0}]""",
            """[{"to":"Idle","exitTime":0.5,"duration":0}]"""));
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Step(Frame);
    }

    /// <summary>
    /// The tests pass both the short name and the one with the layer in front, such as "Base
    /// Layer.Kick"; IsName accepts either.
    /// </summary>
    private bool In(string state) => animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void Trigger_TakesTheAnyStateMove_AtTheNextUpdate_AndIsUsedUp()
    {
        Frames(2);
        animator.SetTrigger("Kick");
        // Setting the trigger only stores it; the state changes in the next step, which also
        // clears it.
        Assert.True(animator.IsParameterSet("Kick"));
        Assert.True(In("Idle"));
        Frames(1);
        Assert.True(In("Base Layer.Kick"));
        Assert.False(animator.IsParameterSet("Kick"));
    }

    [Fact]
    public void ExitTime_LeadsBackOnceThePlayHasReachedIt()
    {
        animator.SetTrigger("Kick");
        Frames(1);
        // One frame enters the kick, and 14 more bring it to about 0.47, just short of the exit
        // time of 0.5.
        Frames(14);
        Assert.True(In("Kick"));
        // Half of the one-second kick has played: the next update moves back to the idle state.
        Frames(2);
        Assert.True(In("Idle"));
    }

    [Fact]
    public void Trigger_SetAgainDuringTheAction_StartsItOver()
    {
        animator.SetTrigger("Kick");
        // Six frames stay clear of the exit time, so the lower time afterwards can come only from
        // the restart.
        Frames(6);
        float before = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        animator.SetTrigger("Kick");
        Frames(1);
        Assert.True(In("Kick"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime < before);
    }

    [Fact]
    public void CrossFadingMove_KeepsTheStateItLeaves_AsTheCurrentOne_UntilTheFadeEnds()
    {
        // A fade of 0.2 seconds lasts six frames. Kick gets no moves of its own, so nothing leads
        // out of it before the final check.
        animator.runtimeAnimatorController = Read(Controller("""[{"to":"Kick","trigger":"Kick","duration":0.2}]""", "[]"));
        animator.SetTrigger("Kick");
        Frames(1);
        Assert.True(animator.IsInTransition(0));
        Assert.True(In("Idle"));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Kick"));
        // Together with the frame that began the fade this is more than its six frames.
        Frames(7);
        Assert.True(In("Kick"));
    }

    [Fact]
    public void MatchTarget_BringsTheBodyPartToThePoint_ByTheTargetTime()
    {
        animator.SetTrigger("Kick");
        Frames(1);
        var point = new Vector3(3f, 2f, -1f);
        // The state check and the limit of 30 keep the loop finite if the target time is never
        // reached. The window ends at 0.4, before the exit at 0.5 would cut the matching off.
        for (int i = 0; i < 30 && In("Kick"); i++)
        {
            // The same request is repeated on each frame, so a repeat must not keep the hand from
            // arriving on time.
            animator.MatchTarget(point, Quaternion.identity, AvatarTarget.RightHand, new MatchTargetWeightMask(Vector3.one, 0f), 0f, 0.4f);
            Frames(1);
            if (animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 0.4f) break;
        }
        Assert.False(animator.isMatchingTarget);
        Assert.True((hand.position - point).magnitude < 0.05f, $"the hand ends at {hand.position}");
    }

    [Fact]
    public void MatchTarget_WeightsPickTheAxes_AndAnotherStateEndsIt()
    {
        var root = animator.transform;
        animator.SetTrigger("Kick");
        Frames(1);
        // Only x has weight, so the root must reach 10 there and stay at 0 on the other axes.
        // Twelve frames, about 0.4, carry the play past the window's end at 0.3.
        animator.MatchTarget(new Vector3(10f, 10f, 10f), Quaternion.identity, AvatarTarget.Root, new MatchTargetWeightMask(new Vector3(1f, 0f, 0f), 0f), 0f, 0.3f);
        Frames(12);
        Assert.Equal(10f, root.position.x, 2);
        Assert.Equal(0f, root.position.y, 4);
        Assert.Equal(0f, root.position.z, 4);
        // This window runs to 0.9, but the kick is left at 0.5, so the matching is cut off on its
        // way.
        animator.MatchTarget(new Vector3(-10f, 0f, 0f), Quaternion.identity, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.one, 0f), 0.3f, 0.9f);
        Frames(6);
        // Back in the idle state half-way: the matching stops where it was.
        Assert.True(In("Idle"));
        Assert.False(animator.isMatchingTarget);
        float x = root.position.x;
        Frames(5);
        // Compared without tolerance: after the matching has ended, the root must not drift at
        // all.
        Assert.Equal(x, root.position.x);
    }

    [Fact]
    public void Controller_ListsEveryClipOnce()
    {
        var names = animator.runtimeAnimatorController!.animationClips.Select(c => c.name).ToArray();
        Assert.Equal(new[] { "idle", "reach" }, names);
    }

    /// <summary>
    /// Speed is declared, but as a Float, so it is refused like a missing name. An any-state move
    /// needs a trigger, while a move out of a state may have an exit time instead.
    /// </summary>
    [Theory]
    [InlineData("""[{"to":"Nowhere","trigger":"Kick"}]""", "[]", "no such state")]
    [InlineData("""[{"to":"Kick","trigger":"Missing"}]""", "[]", "no trigger or bool")]
    [InlineData("""[{"to":"Kick","trigger":"Speed"}]""", "[]", "no trigger or bool")]
    [InlineData("""[{"to":"Kick"}]""", "[]", "needs a trigger")]
    [InlineData("[]", """[{"to":"Idle"}]""", "needs a trigger or an exit time")]
    [InlineData("[]", """[{"to":"Idle","exitTime":0.5,"duration":-1}]""", "must not be negative")]
    public void FaultyMoves_AreErrorsThatNameTheMove(string anyState, string kickMoves, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => Read(Controller(anyState, kickMoves, """,{"name":"Speed","type":"Float"}""")));
        Assert.Contains(expected, e.Message);
        // The message opens with the name given to the reader and the layer, so the faulty place
        // in the file can be found.
        Assert.StartsWith("c: layer 'Base Layer'", e.Message);
    }

    /// <summary>
    /// Three dollar signs make three braces mark an insertion, so the double closing braces of the
    /// nested JSON stay plain text.
    /// </summary>
    private static string BlendController(string innerParameter, string innerMotion) => $$$"""
        {"name":"c","parameters":[{"name":"Lean","type":"Float"},{"name":"Speed","type":"Float"}],
         "layers":[{"name":"Base Layer","defaultState":"Move","states":[
           {"name":"Move","loop":true,"blend":{"parameter":"Lean","children":[
             {"threshold":0,"blend":{"parameter":"{{{innerParameter}}}","children":[{"motion":"idle","threshold":0},{"motion":"{{{innerMotion}}}","threshold":1}]}},
             {"motion":"reach","threshold":1}]}}]}]}
        """;

    [Theory]
    [InlineData("Speed", "reach", null)]
    [InlineData("Missing", "reach", "'Missing', which the controller does not declare")]
    [InlineData("Speed", "hop", "state 'Move' plays the unknown motion 'hop'")]
    public void BlendInsideABlend_InTheFile_IsReadOrItsFaultNamed(string innerParameter, string innerMotion, string? expected)
    {
        // A null expectation marks the row that must be readable; the others must throw.
        if (expected is null)
        {
            var controller = Read(BlendController(innerParameter, innerMotion));
            var outer = Assert.IsType<BlendMotion>(controller.layers[0].states[0].motion);
            Assert.Equal("Speed", Assert.IsType<BlendMotion>(outer.Children[0]).Parameter);
            // The reach is played by both the inner and the outer blend, yet it is listed once.
            Assert.Equal(new[] { "idle", "reach" }, controller.animationClips.Select(c => c.name).ToArray());
            return;
        }
        var e = Assert.Throws<InvalidDataException>(() => Read(BlendController(innerParameter, innerMotion)));
        Assert.StartsWith("c: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void UnknownBodyPartBone_IsAnErrorNamingIt()
    {
        // The replaced text must match the controller text exactly. Otherwise nothing changes, the
        // valid controller is read and the expected exception does not come.
        var e = Assert.Throws<InvalidDataException>(() => Read(Controller("[]", "[]").Replace("\"RightHand\":\"Hand\"", "\"RightHand\":\"Paw\"")));
        Assert.Contains("'Paw'", e.Message);
    }
}
