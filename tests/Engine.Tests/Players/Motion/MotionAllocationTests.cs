using TestSupport;
using static Engine.Tests.Players.Motion.MotionFixtures;

namespace Engine.Tests.Players.Motion;

public class MotionAllocationTests
{
    private static readonly AnimationSelectFunc AnyClip = _ => true;

    [Fact]
    public void SteadyTicks_OfRunningPlayersAndPlayedClips_AllocateNothing()
    {
        LoadClips();
        // A run long enough that nothing needs replacing while the ticks are measured: a new clip is a new instance.
        var shortRun = RawConfig.GetRawDataByName("X_J001")!;
        var longRun = shortRun.Clone();
        longRun.totalFrame = 400;
        longRun.time = 40f;
        RawConfig.SetClip("X_J001", longRun);
        var m = new Match();
        var runner = NewPlayer(m);
        var kicker = NewPlayer(m);
        var clock = new ClipClock(m, 0);
        clock.Players.Add(runner);
        clock.Players.Add(kicker);
        m.ball.owner = kicker;
        m.ball.nextTask = new BallAction("Pass") { type = FlyType.Ground };

        var walk = Clip("Walk", 400, new Vector2(0f, 0.1f), turn: 0.001f, firstTouch: 3, lastTouch: 6);
        kicker.pushAnimation(walk, true, Vector2.zero, false, false);
        var target = new Vector2(0f, 500f);
        void Decide()
        {
            runner.moveTo(target, Vector2.zero, 4.5f, FocusType.ball, MovePriority.speed);
            runner.getMoveConfig(target, 4f);
            runner.predictMoveTo(1f, target, 0.3f, 5f);
            kicker.getFilteredAnimationList("PassShort", AnyClip, true, false);
            kicker.selectAnimation("Stay", null, true);
            kicker.getAnimationRawData(0f, 0.3f, "PassShort", true);
        }
        System.Action decide = Decide;
        for (int i = 0; i < 20; i++)
            clock.Step(decide);
        var running = runner.currentAnimation;

        long allocated = ThreadAllocations.Measure(() =>
        {
            for (int i = 0; i < 200; i++)
                clock.Step(decide);
        });
        RawConfig.SetClip("X_J001", shortRun);

        Assert.Same(running, runner.currentAnimation);    // kept his run at the same speed: nothing new to push
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ClipsPushedTickAfterTick_ReuseTheRecordsTheirPlayerNoLongerUses_AndAllocateNothing()
    {
        var m = new Match();
        var p = NewPlayer(m);
        var clock = new ClipClock(m, 0);
        clock.Players.Add(p);
        var step = Clip("Step", 3, new Vector2(0f, 0.1f), turn: 0.01f);
        var records = new HashSet<Animation>(ReferenceEqualityComparer.Instance);
        int pushes = 0;
        void Decide()
        {
            if (!p.isAnimationEnd(m.currentTime))
                return;
            // Two clips queued behind each other, as a run and its stop are.
            records.Add(p.pushAnimation(step, false, Vector2.zero, false, false));
            records.Add(p.pushAnimation(step, false, Vector2.zero, false, false));
            pushes += 2;
        }
        System.Action decide = Decide;
        for (int i = 0; i < 30; i++)
            clock.Step(decide);

        long allocated = ThreadAllocations.Measure(() =>
        {
            for (int i = 0; i < 300; i++)
                clock.Step(decide);
        });

        Assert.True(pushes > 100, "clips were pushed again and again");
        // The one playing, the one it blends from, and the one queued behind it: the most he ever holds at once.
        Assert.InRange(records.Count, 2, 4);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AReusedRecord_NeverReplacesAClipStillQueuedOrPlayed_AndComesBackAsNew()
    {
        var m = new Match();
        var p = NewPlayer(m);
        var clock = new ClipClock(m, 0);
        clock.Players.Add(p);
        var a = Clip("A", 2, new Vector2(0f, 0.1f));
        var b = Clip("B", 2, new Vector2(0.1f, 0f));
        var first = p.pushAnimationWithType(a, true, Vector2.zero, true, "Dribble");
        first.isDribble = true;
        var second = p.pushAnimation(b, false, Vector2.zero, false, true);
        clock.EndTick();
        Assert.Same(first, p.currentAnimation);
        for (int i = 0; i < 2; i++)
            clock.Step();
        // The first has played out and is now the clip blended from; the second plays.
        Assert.Same(second, p.currentAnimation);
        Assert.Same(first, p.lastAnimation);
        p.animationQueueClear();
        var third = p.pushAnimation(a, false, Vector2.zero, false, false);
        Assert.NotSame(first, third);
        Assert.NotSame(second, third);
        Assert.Equal(new[] { third }, p.animationQueue);
        for (int i = 0; i < 4; i++)
            clock.Step();
        // Neither the clip blended from nor the one playing is held now: a record comes back with nothing of its past.
        var fourth = p.pushAnimation(b, false, Vector2.zero, false, false);
        Assert.True(ReferenceEquals(fourth, first) || ReferenceEquals(fourth, second) || ReferenceEquals(fourth, third));
        Assert.Same(b, fourth.animationInfo);
        Assert.Null(fourth.type);
        Assert.False(fourth.isDribble || fourth.hasBall || fourth.uninterruptible || fourth.disableTransition);
        Assert.Equal(MoveType.None, fourth.moveType);
        Assert.Equal(0f, fourth.speed);
        Assert.Equal(m.currentTime, fourth.startTime);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    public void AsManyRecordsAsClipsHeldAtOnce_AreTakenAgainInTheOrderFirstPushed(int queued)
    {
        var m = new Match();
        var p = NewPlayer(m);
        var clock = new ClipClock(m, 0);
        clock.Players.Add(p);
        var step = Clip("Step", 2, new Vector2(0f, 0.1f));
        var first = new List<Animation>();
        for (int i = 0; i < queued; i++)
            first.Add(p.pushAnimation(step, false, Vector2.zero, false, false));
        Assert.Equal(queued, first.Distinct(ReferenceEqualityComparer.Instance).Count());
        clock.EndTick();
        // The queue dropped: the clip playing and, once another took over, the one it blends from stay held.
        p.animationQueueClear();
        var held = new[] { p.currentAnimation, p.lastAnimation };
        var free = first.Where(r => !held.Contains(r)).ToList();
        var again = new List<Animation>();
        for (int i = 0; i < queued; i++)
            again.Add(p.pushAnimation(step, false, Vector2.zero, false, false));
        // The free ones first, in the order they were first pushed; then new ones for the rest.
        Assert.Equal(free, again.Take(free.Count));
        Assert.All(again.Skip(free.Count), r => Assert.DoesNotContain(r, first));
        Assert.All(again, r => Assert.DoesNotContain(r, held));
    }
}
