/*
 * Compares the checked-in content with a fresh run of the generator, and then checks that output
 * against the engine's clip table and the rules the display relies on. The generator runs once for
 * the class and its files are kept in memory; the tests parse the texts from there, so a failure
 * in them concerns the generator and not an outdated file. For controllers the parts are read in a
 * fixed order: skeleton, motions, then the states that use them.
 */
using System.Text.Json.Nodes;
using DisplayContentGen;
using Platform;
using Platform.Json;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Utils;

namespace DisplayContentGen.Tests;

/// <summary>The checked-in footballer content is exactly what the generator writes from the engine's clip table today.</summary>
public sealed class GeneratedContentTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay above Fresh,
    /// which generates from it.
    /// </summary>
    private static readonly string Content = ContentFolder.Require();
    /// <summary>
    /// Maps each file's path relative to the content folder to its text. The tests share it, so
    /// they must not change it.
    /// </summary>
    private static readonly SortedDictionary<string, string> Fresh = ContentWriter.Generate(Content);

    [Fact]
    public void CheckedInFiles_AreWhatTheGeneratorWritesNow()
    {
        // Five files of the real-time match's presentation, eleven of the replay's 3D view, 93 of the footballers' looks.
        Assert.Equal(109, Fresh.Count);
        foreach (var (relative, text) in Fresh)
        {
            string path = Path.Combine(Content, relative);
            Assert.True(File.Exists(path), $"{relative} is generated but not checked in; run tools/DisplayContentGen");
            Assert.True(File.ReadAllText(path) == text, $"{relative} differs from the generator's output; run tools/DisplayContentGen and commit the result");
        }
    }

    /// <summary>
    /// Compares paths and texts of two runs. Output that depended on a clock, on random numbers or
    /// on an unstable order would make the comparison with the checked-in files fail at random.
    /// </summary>
    [Fact]
    public void Generating_TwiceGivesTheSameBytes() => Assert.Equal(Fresh, ContentWriter.Generate(Content));

    /// <summary>
    /// The engine's own clip records by name, read from the file in the content folder and not from
    /// the generated output, so that they can serve as the measure for it.
    /// </summary>
    private static Dictionary<string, RawData> EngineClips() =>
        new(JsonUtils.Json2Dictionary<RawData>(File.ReadAllText(Path.Combine(Content, "Patch/data/AnimationData0.json")))!);

    [Fact]
    public void ClipTable_FollowsTheStatedRule_ForEveryEngineClip()
    {
        var engine = EngineClips();
        var table = JsonRecords.FromJson<AnimationClipConfig>(Fresh[ContentWriter.ClipTableFile]);
        // Together with the lookup by name below, the equal count shows that no engine clip is
        // left out: an unknown name would throw.
        Assert.Equal(engine.Count, table.baseLayerClips.Count);
        foreach (var row in table.baseLayerClips)
        {
            var e = engine[row.name];
            Assert.Equal(AnimatorHash.StringToHash("Base Layer." + row.name), row.nameHash);
            // 0.1 s engine frames become 30-per-second display frames: three each.
            Assert.Equal(e.totalFrame * 3, row.totalFrame);
            Assert.Equal(e.firstTouch * 3, row.firstTouchBallFrame);
            Assert.Equal(e.lastTouch * 3, row.lastTouchBallFrame);
            Assert.Equal((e.totalFrame - e.transition) * 3, row.transitionFrameCount);
            Assert.Equal(e.totalFrame * 0.1f, row.totalTime, 4);
            // The touches fall at the same share of the clip on both sides, as the engine's action records state them.
            if (e.firstTouch > 0) Assert.Equal((float)e.firstTouch / e.totalFrame, row.firstTouchBallNormalizedTime, 5);
        }
    }

    [Fact]
    public void Controller_HasEveryClipAndBlendTreeWithItsDuplicate_AndTimesTouchesOnTheContact()
    {
        // Bone data must be known before the motions can be read, and the motions before the
        // states can be tied to them by name.
        var skeleton = AnimationAssets.ReadSkeleton("model", JsonNode.Parse(Fresh[ContentWriter.ModelFile])!["skeleton"]!.ToJsonString());
        var motions = AnimationAssets.ReadMotions("motions", Fresh[ContentWriter.MotionsFile], skeleton);
        var controller = AnimationAssets.ReadController("controller", Fresh[ContentWriter.ControllerFile], skeleton, motions);
        var baseLayer = controller.layers[0];
        Assert.Equal("Base Layer", baseLayer.name);
        var engine = EngineClips();
        foreach (var (name, clip) in engine)
        {
            int origin = baseLayer.IndexOf(AnimatorHash.StringToHash("Base Layer." + name));
            // Each state has a twin with the suffix "_d", which lets a clip follow itself by
            // fading into the other copy.
            int dup = baseLayer.IndexOf(AnimatorHash.StringToHash("Base Layer." + name + "_d"));
            Assert.True(origin >= 0 && dup >= 0, name);
            var state = baseLayer.states[origin];
            Assert.Equal(clip.totalFrame * 0.1f, state.length, 4);
            // Blends, loops and clips without a touch have no single moment of contact and are
            // passed over, as are motions whose contact is 0.
            if (state.motion is AnimationClip m && !m.isLooping && clip.firstTouch > 0)
            {
                var file = JsonRecords.FromJson<MotionLibraryFile>(Fresh[ContentWriter.MotionsFile]).motions.Single(x => x.name == m.name);
                if (file.contact > 0)
                    Assert.Equal(file.contact, state.Phase((float)clip.firstTouch / clip.totalFrame), 3);
            }
        }
        var blends = JsonRecords.FromJson<BlendTreeConfig>(Fresh[ContentWriter.BlendTableFile]);
        foreach (var bt in blends.bts)
        {
            var s = baseLayer.states[baseLayer.IndexOf(AnimatorHash.StringToHash(bt.stateName + "_d"))];
            // The twin of a blend listens to its own parameter, also with "_d", so the two copies
            // can hold different values while one fades into the other.
            var blend = Assert.IsType<BlendMotion>(s.motion);
            Assert.Equal(bt.parameterName + "_d", blend.Parameter);
        }
        Assert.True(controller.layers[1].IndexOf(AnimatorHash.StringToHash("UpperBody Layer.Empty")) >= 0);
    }

    private const string View = "3dEnginePrefabs/";

    /// <summary>A controller of the replay's 3D view, on the footballer's skeleton with both motion libraries.</summary>
    private static RuntimeAnimatorController ViewController(string file)
    {
        var skeleton = AnimationAssets.ReadSkeleton("model", JsonNode.Parse(Fresh[ContentWriter.ModelFile])!["skeleton"]!.ToJsonString());
        var motions = AnimationAssets.ReadMotions("motions", Fresh[ContentWriter.MotionsFile], skeleton);
        // The replay's controllers draw on both libraries, so the second is added before the
        // controller is read.
        foreach (var (name, clip) in AnimationAssets.ReadMotions("replay", Fresh[View + "player/ReplayMotions.json"], skeleton)) motions.Add(name, clip);
        return AnimationAssets.ReadController(file, Fresh[View + "player/" + file + ".json"], skeleton, motions);
    }

    /// <summary>
    /// The lead is counted in steps of a sixtieth of a second: 36 steps are 0.6 s. The contact is a
    /// share of the motion, so multiplied by the state's length it gives the seconds from the start
    /// to the meeting with the ball.
    /// </summary>
    [Theory]
    [InlineData("3D_Shoot", "shoot_r", 36)]
    [InlineData("3D_Pass", "pass_r", 21)]
    [InlineData("3D_Steal", "tackle_r", 31)]
    public void ReplayFootballersAction_MeetsTheBallAsManyFixedStepsAfterItStarts_AsItsMarkLeadsTheEvent(string state, string motion, int lead)
    {
        var controller = ViewController("PlayerController");
        // These states are found by their short name, without the layer in front.
        var s = controller.layers[0].states[controller.layers[0].IndexOf(AnimatorHash.StringToHash(state))];
        var contact = JsonRecords.FromJson<MotionLibraryFile>(Fresh[ContentWriter.MotionsFile]).motions.Single(m => m.name == motion).contact;
        Assert.Equal(lead / 60f, contact * s.length, 2);
    }

    [Theory]
    [InlineData("PlayerController", "idle", "guard")]
    [InlineData("GoalKeeperController", "idle_gk", "idle_gk")]
    public void ReplayLocomotion_RunsByTheForwardSpeed_InsideAGuardStanceThatSideStepsByTheSidewaysSpeed(string file, string idle, string stance)
    {
        var controller = ViewController(file);
        var locomotion = controller.layers[0].states[controller.layers[0].IndexOf(AnimatorHash.StringToHash("Base Layer.Locomotion"))];
        // Two blends are nested. At guard 0 the outer one plays the running blend, driven by
        // fSpeed; at 1 it plays the side steps, driven by lSpeed.
        var guard = Assert.IsType<BlendMotion>(locomotion.motion);
        Assert.Equal("guard", guard.Parameter);
        Assert.Equal(new[] { 0f, 1f }, guard.Thresholds);
        var running = Assert.IsType<BlendMotion>(guard.Children[0]);
        Assert.Equal("fSpeed", running.Parameter);
        Assert.Contains(running.Children, m => m.name == idle);
        var steps = Assert.IsType<BlendMotion>(guard.Children[1]);
        Assert.Equal("lSpeed", steps.Parameter);
        Assert.Equal(new[] { "shuffle_l", stance, "shuffle_r" }, steps.Children.Select(m => m.name));
        // Negative sideways speed leads to the left shuffle and positive to the right, with the
        // still stance exactly at 0. Swapped signs would make the player step away from where he
        // moves.
        Assert.True(steps.Thresholds[0] < 0f && steps.Thresholds[1] == 0f && steps.Thresholds[2] > 0f);
    }

    [Fact]
    public void ReplayKeepersController_HasTheClipsItsSavePlannerMeasures_AndTheSaveStates()
    {
        var controller = ViewController("GoalKeeperController");
        var clips = controller.animationClips.Select(c => c.name).ToHashSet();
        // These clips are looked up by name, so renaming one in the generator breaks its user
        // without a compile error.
        foreach (var clip in new[] { "3D_GK_sidecatch_low01", "3D_GK_sidecatch01", "3D_GK_down_catch1", "anm_PL00_GK_punch_02_f_up", "3D_GK_frontcatch" })
            Assert.Contains(clip, clips);
        foreach (var state in new[] { "Base Layer.LSideCatch", "Base Layer.RSideCatch", "Base Layer.StandFrontCatch" })
            Assert.True(controller.layers[0].IndexOf(AnimatorHash.StringToHash(state)) >= 0, state);
        // An index below 0 means that the bone was not found; both hands are needed.
        Assert.True(controller.BoneOf(AvatarTarget.LeftHand) >= 0 && controller.BoneOf(AvatarTarget.RightHand) >= 0);
    }

    [Theory]
    [InlineData("New_Player_Mervask", "Footballer3d")]
    [InlineData("GoalKeeper1", "GoalKeeper")]
    [InlineData("Ball", "Ball3d")]
    [InlineData("effect_tacticbuff3d", "ParticlesOnPlayer")]
    [InlineData("3DEngineNode", null)]
    public void ReplayViewTemplates_AreTemplatesWithTheirBehaviourOnTheRoot(string name, string? behaviour)
    {
        // The root must carry the name of the file it came from. A null behaviour in a row means
        // that just this name is checked.
        var root = TemplateNode.Parse(Fresh[View + name + ".prefab.json"], name);
        Assert.Equal(name, root.Name);
        if (behaviour != null) Assert.NotNull(root.GetComponent(behaviour));
    }

    /// <summary>
    /// One or more sample clips stand for each kind of movement. Left and right, low and high, and
    /// near and far are covered by separate rows, since a mix-up there would still produce a valid
    /// controller.
    /// </summary>
    [Theory]
    [InlineData("X_P001", "pass_r")]        // a short pass, right foot
    [InlineData("X_P002", "pass_l")]
    [InlineData("X_P101", "kick_long_r")]   // a long pass
    [InlineData("X_S001", "shoot_r")]
    [InlineData("X_S501", "header")]
    [InlineData("X_D101", "slide")]
    [InlineData("X_D701", "fall")]
    [InlineData("X_J001_3", "sprint")]      // 9 to 10 m/s ahead
    [InlineData("X_J041", "walk")]
    [InlineData("X_J017", "backpedal")]
    [InlineData("X_J006", "shuffle_r")]     // sideways to the right
    [InlineData("X_J005", "turn_l")]        // turning on the spot
    [InlineData("X_H001", "dribble")]
    [InlineData("X_T001", "throw_in")]
    [InlineData("R_B009", "dive_low_r")]    // 3 m to his right, 0.2 m up
    [InlineData("R_B007_1", "dive_high_l")] // 2.8 m to his left, 2.4 m up
    [InlineData("R_O002", "catch")]         // at him, 1 m up
    [InlineData("R_B001", "save_high")]     // at him, 2.1 m up
    [InlineData("Y08", "celebrate")]
    public void EachClip_PlaysTheMotionOfItsKind(string clip, string motion)
    {
        // Reads the raw JSON of the first layer. Single also fails when the clip is missing or
        // listed twice.
        var c = JsonNode.Parse(Fresh[ContentWriter.ControllerFile])!["layers"]![0]!["states"]!.AsArray().Single(s => (string)s!["name"]! == clip)!;
        Assert.Equal(motion, (string)c["motion"]!);
    }
}
