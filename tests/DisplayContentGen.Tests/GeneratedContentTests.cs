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
    private static readonly string Content = ContentFolder.Require();
    private static readonly SortedDictionary<string, string> Fresh = ContentWriter.Generate(Content);

    [Fact]
    public void CheckedInFiles_AreWhatTheGeneratorWritesNow()
    {
        Assert.Equal(5, Fresh.Count);
        foreach (var (relative, text) in Fresh)
        {
            string path = Path.Combine(Content, relative);
            Assert.True(File.Exists(path), $"{relative} is generated but not checked in; run tools/DisplayContentGen");
            Assert.True(File.ReadAllText(path) == text, $"{relative} differs from the generator's output; run tools/DisplayContentGen and commit the result");
        }
    }

    [Fact]
    public void Generating_TwiceGivesTheSameBytes() => Assert.Equal(Fresh, ContentWriter.Generate(Content));

    private static Dictionary<string, RawData> EngineClips() =>
        new(JsonUtils.Json2Dictionary<RawData>(File.ReadAllText(Path.Combine(Content, "Patch/data/AnimationData0.json")))!);

    [Fact]
    public void ClipTable_FollowsTheStatedRule_ForEveryEngineClip()
    {
        var engine = EngineClips();
        var table = JsonRecords.FromJson<AnimationClipConfig>(Fresh[ContentWriter.ClipTableFile]);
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
        var skeleton = AnimationAssets.ReadSkeleton("model", JsonNode.Parse(Fresh[ContentWriter.ModelFile])!["skeleton"]!.ToJsonString());
        var motions = AnimationAssets.ReadMotions("motions", Fresh[ContentWriter.MotionsFile], skeleton);
        var controller = AnimationAssets.ReadController("controller", Fresh[ContentWriter.ControllerFile], skeleton, motions);
        var baseLayer = controller.layers[0];
        Assert.Equal("Base Layer", baseLayer.name);
        var engine = EngineClips();
        foreach (var (name, clip) in engine)
        {
            int origin = baseLayer.IndexOf(AnimatorHash.StringToHash("Base Layer." + name));
            int dup = baseLayer.IndexOf(AnimatorHash.StringToHash("Base Layer." + name + "_d"));
            Assert.True(origin >= 0 && dup >= 0, name);
            var state = baseLayer.states[origin];
            Assert.Equal(clip.totalFrame * 0.1f, state.length, 4);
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
            var blend = Assert.IsType<BlendMotion>(s.motion);
            Assert.Equal(bt.parameterName + "_d", blend.Parameter);
        }
        Assert.True(controller.layers[1].IndexOf(AnimatorHash.StringToHash("UpperBody Layer.Empty")) >= 0);
    }

    [Theory]
    [InlineData("X_P001", "pass_r")]        // a short pass, right foot
    [InlineData("X_P002", "pass_l")]
    [InlineData("X_P101", "kick_long_r")]   // a long pass of 0.9 s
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
        var c = JsonNode.Parse(Fresh[ContentWriter.ControllerFile])!["layers"]![0]!["states"]!.AsArray().Single(s => (string)s!["name"]! == clip)!;
        Assert.Equal(motion, (string)c["motion"]!);
    }
}
