using System.Reflection;
using static Engine.Tests.Players.Motion.MotionFixtures;

namespace Engine.Tests.Players.Motion;

/// <summary>
/// A table clip retimed for a stand or a wait is a copy the player owns: member for member the table clip but for its
/// time, and taken again only once no clip he holds plays it.
/// </summary>
public class RetimedClipTests
{
    [Fact]
    public void ACopy_MadeFromAClip_IsMemberForMemberWhatACloneIs()
    {
        var source = Clip("Stand", 6, new Vector2(0f, 0.1f), turn: 0.02f, firstTouch: 2, lastTouch: 4).WithOut(-0.5f, 0.5f);
        source.inAngle = new RawDataAngle { Start = 1f, End = 2f };
        source.btAngle = new RawDataAngle { Start = 3f, End = 4f };
        source.foot = "left";
        source.crossDefense = "near";
        source.ballTrackType = new List<int> { 1 };
        source.firstTouchBallHeight = 0.3f;
        source.lastTouchBallHeight = 0.4f;
        source.firstTouchBallPosition = new Vector2(1f, 2f);
        source.lastTouchBallPosition = new Vector2(3f, 4f);
        source.firstTouchBallOffset = new Vector2(5f, 6f);
        source.lastTouchBallOffset = new Vector2(7f, 8f);
        source.curveType = 2;
        source.crossAngle = 0.7f;
        source.saveIK = 1;
        var fields = typeof(RawData).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // A former copy of another clip, every member of its own.
        var copy = Clip("Other", 3, new Vector2(0.2f, 0f));
        copy.foot = "right";

        copy.CopyFrom(source);

        var clone = source.Clone();
        Assert.All(fields, f => Assert.Equal(f.GetValue(clone), f.GetValue(copy)));
        Assert.Contains(fields, f => f.Name == "nameKey");
    }

    [Fact]
    public void ARetimedClip_IsTakenAgain_OnlyOnceNoClipHeHoldsPlaysIt()
    {
        var m = new Match();
        var p = NewPlayer(m);
        var clock = new ClipClock(m, 0);
        clock.Players.Add(p);
        var stand = Clip("Stand", 4, Vector2.zero);

        var first = p.retimedClip(stand, 0.3f);
        p.pushAnimation(first, false, Vector2.zero, false, false);
        clock.EndTick();
        var second = p.retimedClip(stand, 0.5f);

        Assert.NotSame(stand, first);
        Assert.NotSame(first, second);
        Assert.Equal(0.3f, first.time);
        Assert.Equal(0.5f, second.time);
        Assert.Equal(0.4f, stand.time, 3);
        Assert.Equal("Stand", second.name);

        // Two other clips later he neither plays the first copy nor blends from it: it is his to retime again.
        var walk = Clip("Walk", 2, new Vector2(0f, 0.1f));
        p.animationQueueClear();
        p.pushAnimation(walk, false, Vector2.zero, false, false);
        p.pushAnimation(walk, false, Vector2.zero, false, false);
        for (int i = 0; i < 6; i++)
            clock.Step();
        Assert.NotSame(first, p.currentAnimation!.animationInfo);
        Assert.NotSame(first, p.lastAnimation?.animationInfo);

        var third = p.retimedClip(stand, 0.7f);

        Assert.True(ReferenceEquals(third, first) || ReferenceEquals(third, second));
        Assert.Equal(0.7f, third.time);
    }

    [Fact]
    public void AClipRecord_AnswersForItsClip_AsTheClipItself()
    {
        // The table's clips in turn, every third a copy retimed; now and then every record and copy freed, so
        // that records and copies are taken again for other clips and names (the copies renamed).
        // The keys are the engine's own business: asked through its methods by reflection.
        var keyOfClip = typeof(AnimationConfig).GetMethod("KeyOf", BindingFlags.Static | BindingFlags.NonPublic, [typeof(RawData)])!;
        var keyOfRecord = typeof(AnimationConfig).GetMethod("KeyOf", BindingFlags.Static | BindingFlags.NonPublic, [typeof(Animation)])!;
        object keyOf(object clipOrRecord) => (clipOrRecord is RawData ? keyOfClip : keyOfRecord).Invoke(null, [clipOrRecord])!;
        LoadClips();
        var p = NewPlayer();
        var clips = RawConfig.Parts.Values.OrderBy(c => c.name, StringComparer.Ordinal).ToList();
        Assert.True(clips.Count > 100, $"{clips.Count} clips");
        for (int i = 0; i < clips.Count; i++)
        {
            var played = i % 3 == 0 ? p.retimedClip(clips[i], 0.1f * (i % 7 + 1)) : clips[i];
            var a = p.pushAnimation(played, false, Vector2.zero, false, false);
            Assert.Same(keyOf(played), keyOf(a));
            Assert.Equal(played.time, a.clipTime);
            Assert.Equal(played.totalFrame, a.clipFrames);
            foreach (var held in p.animationQueue.Append(p.currentAnimation).Append(p.lastAnimation).OfType<Animation>())
            {
                Assert.Same(keyOf(held.animationInfo), keyOf(held));
                Assert.Equal(held.animationInfo.time, held.clipTime);
                Assert.Equal(held.animationInfo.totalFrame, held.clipFrames);
            }
            if (i % 4 == 3)
            {
                p.animationQueueClear();
                p.currentAnimation = null;
                p.lastAnimation = null;
            }
            else if (i % 4 == 1)
                p.currentAnimation = a;
        }
    }
}
