/*
 * Pins down how a player picks a clip by tag: by the angle asked for, by a caller's filter, and by
 * the follow-ups of the clip he plays. The constructor empties the static clip tables and fills
 * them with five hand-made clips, and xUnit runs it again for each test, so a test does not see
 * another's entries. The tests then make a player, give him a current clip where follow-ups
 * matter, and compare what selection returns with those clips.
 */
using Engine.Tests.Tables;
using static Engine.Tests.Players.Motion.MotionFixtures;

namespace Engine.Tests.Players.Motion;

public class ClipSelectionTests
{
    /// <summary>
    /// An angle of 1 lies in this window but not in kickAhead's -0.5 to 0.5, and 3 lies in neither;
    /// the angle test rests on both facts.
    /// </summary>
    private readonly RawData kickLeft = Clip("KickLeft", 8, Vector2.zero).WithOut(0.5f, 1.5f);
    private readonly RawData kickAhead = Clip("KickAhead", 8, Vector2.zero).WithOut(-0.5f, 0.5f);
    private readonly RawData kickNoAngle = Clip("KickNoAngle", 8, Vector2.zero);
    private readonly RawData catchA = Clip("CatchA", 8, Vector2.zero);
    private readonly RawData catchB = Clip("CatchB", 8, Vector2.zero);

    public ClipSelectionTests()
    {
        TableState.Reset();
        foreach (var c in new[] { kickLeft, kickAhead, kickNoAngle, catchA, catchB })
            RawConfig.Parts[c.name!] = c;
        // The clip without an angle stands first, so a selection that simply took the head of the
        // list would be caught.
        RawConfig.TagCache["Kick"] = new List<RawData> { kickNoAngle, kickLeft, kickAhead };
        RawConfig.TagCache["Catch"] = new List<RawData> { catchA, catchB };
        RawConfig.TagCache["Empty"] = new List<RawData>();
        // The follow-up is entered twice, as "Catch:CatchB" text and as the same pair split at the
        // colon; change both together.
        RawConfig.NextConfig["KickAhead"] = new List<string> { "Catch:CatchB" };
        RawConfig.NextCache["KickAhead"] = new Dictionary<string, string> { ["Catch"] = "CatchB" };
        RawConfig.IsLoad = true;
    }

    [Fact]
    public void TagWithoutClips_PushesNothing_AndIsReportedOnce()
    {
        var lines = new List<string>();
        void Record(string text, string stack, LogType type) => lines.Add(text);
        Platform.Debug.logMessageReceived += Record;
        // The log event is static, so the handler has to come off even when an assertion throws,
        // or it would go on collecting lines from later tests.
        try
        {
            var p = NewPlayer();
            for (int i = 0; i < 3; i++)
            {
                Assert.Null(p.selectAndPushAnimation("NoSuchTagAnywhere", null, true, false));
                Assert.Null(p.selectAndPushAnimation("Empty", null, true, true));
            }
            Assert.Empty(p.animationQueue);
            // Three calls were made for each tag, and Assert.Single fails on no matching line as
            // well as on two.
            Assert.Single(lines, l => l.Contains("Can't find <NoSuchTagAnywhere> animation"));
            Assert.Single(lines, l => l.Contains("Can't find <Empty> animation"));
        }
        finally
        {
            Platform.Debug.logMessageReceived -= Record;
        }
    }

    [Fact]
    public void KickWithoutAnOutAngle_IsNeverChosen_ByAngleOrFallbackOrAnyDraw()
    {
        var p = NewPlayer();
        for (int seed = 0; seed < 60; seed++)
        {
            ZMath.setSeed(seed);
            Assert.Same(kickLeft, p.getAnimationRawData(0f, 1f, "Kick", false));
            Assert.NotSame(kickNoAngle, p.getAnimationRawData(0f, 3f, "Kick", true));
            Assert.NotSame(kickNoAngle, p.selectAnimation("Kick", null, true));
            // The filter itself accepts the clip without an angle, so only the selection's own
            // rule can keep it out here.
            Assert.NotSame(kickNoAngle, p.selectAnimation("Kick", c => c.outAngle is null || c == kickAhead, true));
        }
        // With the last argument false there is no fallback: 3 is outside both windows, so the
        // answer is null.
        Assert.Null(p.getAnimationRawData(0f, 3f, "Kick", false));
        Assert.DoesNotContain(kickNoAngle, p.getFilteredAnimationList("Kick", null, true, false).srcList);
    }

    [Fact]
    public void ClipsWithoutWindows_FitAnyAngle_WhereNoClipOfTheTagHasOne()
    {
        var p = NewPlayer();
        ZMath.setSeed(3);
        // The generator's seed is read before and after, so the draws made in between can be
        // counted: one, to settle between two clips that fit equally.
        long before = ZMath.random0.seed;
        Assert.NotNull(p.getAnimationRawData(2f, -2f, "Catch", false));
        Assert.Equal(1, DrawsBetween(before, ZMath.random0.seed));
    }

    [Fact]
    public void FilteredList_FollowUpsOfTheCurrentClipFirst_TheTagOtherwise_NothingWhenFollowUpsAreForced()
    {
        var p = NewPlayer();
        var none = p.getFilteredAnimationList("Catch", null, false, true);
        Assert.Empty(none.srcList);                                          // no current clip, follow-ups forced

        // A pushed clip only waits in the queue; adjustCurrentAnimation makes it the current one,
        // whose follow-ups are then looked up.
        p.pushAnimation(kickAhead, false, Vector2.zero, false, false);
        p.adjustCurrentAnimation();
        var next = p.getFilteredAnimationList("Catch", c => c == catchA, false, false);
        // The follow-ups hold CatchB alone and the filter wants CatchA, so the source list has one
        // clip and the filtered list none.
        Assert.Equal(new[] { catchB }, next.srcList);
        Assert.Empty(next.filterList);
        Assert.Same(catchB, p.selectAnimation("Catch", c => c == catchA, false));   // nothing accepted: any candidate

        var tag = p.getFilteredAnimationList("Catch", c => c == catchA, true, false);
        Assert.Equal(new[] { catchA, catchB }, tag.srcList);
        Assert.Equal(new[] { catchA }, tag.filterList);
    }

    [Fact]
    public void Selection_DoesNotChangeTheSharedTable()
    {
        var p = NewPlayer();
        p.getFilteredAnimationList("Kick", c => c == kickLeft, true, false);
        p.getAnimationRawData(0f, 1f, "Kick", true);
        // The comparison covers order as well as content, so dropping the clip without an angle
        // from the shared list in place would fail here.
        Assert.Equal(new[] { kickNoAngle, kickLeft, kickAhead }, RawConfig.TagCache["Kick"]);
    }

    [Fact]
    public void TargetPositionOfAClip_IsBlendedFromTheCurrentOne()
    {
        var p = NewPlayer();
        var walk = Clip("Walk", 10, new Vector2(0f, 1f), transition: 7);
        var run = Clip("Run", 10, new Vector2(0f, 2f));
        Assert.Equal(run.targetPosition, p.getAnimationTargetPosition(run));
        p.pushAnimation(walk, false, Vector2.zero, false, false);
        p.adjustCurrentAnimation();
        // Ten moves of 2 add up to 20; coming out of a walk of 1 a frame, the blend leaves 18.5.
        Assert.Equal(18.5f, p.getAnimationTargetPosition(run).y, 3);
    }
}
