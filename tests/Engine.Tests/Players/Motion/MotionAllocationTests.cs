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
        m.ball.nextTask = new BallAction("Pass") { type = "Ground" };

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

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
            clock.Step(decide);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        RawConfig.SetClip("X_J001", shortRun);

        Assert.Same(running, runner.currentAnimation);    // kept his run at the same speed: nothing new to push
        Assert.Equal(0, allocated);
    }
}
