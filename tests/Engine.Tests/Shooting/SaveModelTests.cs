using Engine.Tests.Core;
using Engine.Tests.Positioning;

namespace Engine.Tests.Shooting;

/// <summary>The keeper's save: the shot's height and crossing of his line, his side-on stance, the save clip grid, and its timing.</summary>
public class SaveModelTests
{
    // The ball leaves h0 and, under the doubled gravity with drag, reaches h1 exactly after T seconds.
    [Theory]
    [InlineData(0.2f, 2f, 1f)]
    [InlineData(0.2f, 0.5f, 0.6f)]
    [InlineData(1.5f, 0.3f, 0.8f)]
    [InlineData(0.1f, 2.3f, 1.4f)]
    public void TheHeightModel_ReachesTheTargetHeightAtTheEnd(float h0, float h1, float duration)
    {
        float u = Player.initialVerticalSpeed(h0, h1, duration);
        Assert.Equal(h1, Player.heightAtTime(h0, u, duration), 3);
        Assert.Equal(h0, Player.heightAtTime(h0, u, 0f), 3);
    }

    [Fact]
    public void AGroundShot_KeepsAHeightOf01Throughout()
    {
        Assert.Equal(0f, Player.initialVerticalSpeed(0.1f, 0.1f, 1f));
        for (float t = 0f; t <= 1.5f; t += 0.1f)
            Assert.Equal(0.1f, Player.heightAtTime(0.1f, 0f, t), 4);
        // A retimed ground shot stays on the ground too.
        Assert.Equal(0.1f, Player.recalculateVerticalEndPoint(0.1f, 0.1f, 0.1f, 0.5f, 1.3f), 4);
    }

    [Fact]
    public void ARetimedFlight_StillPassesTheSaveHeightAtTheSaveTime()
    {
        // Stretched from 0.5 s to 0.6 s, the flight still passes 1.1 m at 0.5 s and comes down to 0.7 m.
        float h1 = Player.recalculateVerticalEndPoint(0.2f, 1.5f, 1.1f, 0.5f, 0.6f);
        Assert.Equal(0.70f, h1, 1);
        float u = Player.initialVerticalSpeed(0.2f, h1, 0.6f);
        Assert.Equal(1.1f, Player.heightAtTime(0.2f, u, 0.5f), 2);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.6f, 1f, 1f)]
    public void DragTimeFraction_RunsFromTheStartToTheEndOfTheFlight(float duration, float t, float expected) =>
        Assert.Equal(expected, Player.dragTimeFraction(duration, t), 4);

    [Fact]
    public void TheSlowingBall_TakesMoreThanHalfTheTimeForTheSecondHalfOfItsCurve() =>
        Assert.True(Player.dragTimeFraction(1f, 0.5f) < 0.5f);

    // A straight shot crosses his line once; one that stops short of it never does (-1).
    [Theory]
    [InlineData(0f, 20f, 0f, 10f, 0f, 0f, 0f, 15f, 0.25f)]
    [InlineData(0f, 20f, 0f, 18f, 0f, 16f, 0f, 10f, -1f)]
    [InlineData(5f, 20f, 0f, 10f, -5f, 0f, 0f, 10f, 0.5f)]
    public void TheCrossingOfHisLine(float sx, float sy, float cx, float cy, float tx, float ty, float kx, float ky, float expected)
    {
        var start = new Vector2(sx, sy);
        var keeper = new Vector2(kx, ky);
        float t = Player.calculateTimePercentAtSavePosition(start, new Vector2(cx, cy), new Vector2(tx, ty), keeper, ZMath.norm(start - keeper));
        Assert.Equal(expected, t, 3);
    }

    [Fact]
    public void ACurveCrossingHisLineTwice_IsMetAtTheLaterCrossing()
    {
        // Start and end beyond his line (y = 10); the control point pulls the ball in front of him and back:
        // y(t) = 20 - 60t + 60t² is 10 at t = 0.2113 and at t = 0.7887, and the later one is used.
        var start = new Vector2(0f, 20f);
        var target = new Vector2(0f, 20f);
        var control = new Vector2(0f, -10f);
        var keeper = new Vector2(0f, 10f);
        float t = Player.calculateTimePercentAtSavePosition(start, control, target, keeper, new Vector2(0f, 1f));
        Assert.Equal(0.7887f, t, 3);
    }

    // Side-on: a ball passing more than 20° off his facing is turned square to his side; within 20° of straight
    // ahead or behind, and exactly at his side, he stays as he is.
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(170f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(45f, -45f)]
    [InlineData(-60f, 30f)]
    [InlineData(135f, 45f)]
    public void HeTurnsSideOnToTheSavePoint(float pointDegrees, float turnDegrees)
    {
        var facing = new Vector2(0f, 1f);
        var point = ZMath.rotate(facing, pointDegrees * MathF.PI / 180f) * 3f;
        var b = Player.adjustBodyDirectionBySaveBallPosition(point, Vector2.zero, facing);
        Assert.Equal(turnDegrees, ZMath.sangle(facing, b) * 180f / MathF.PI, 1);
    }

    // The save clip by outcome, the save point's distance to his side (left first, then right) and its height.
    [Theory]
    [InlineData(ShootResult.Goal, -0.5f, 0.1f, "R_B003_1")]
    [InlineData(ShootResult.Goal, 0.5f, 0.1f, "R_B003")]
    [InlineData(ShootResult.Goal, 0.9f, 1.0f, "R_B002_1")]
    [InlineData(ShootResult.Goal, 0f, 1.6f, "R_B002")]
    [InlineData(ShootResult.Goal, 0f, 2.0f, "R_B001")]
    [InlineData(ShootResult.Goal, -2.4f, 0.3f, "R_B006_3")]
    [InlineData(ShootResult.Goal, 2.5f, 0.3f, "R_B009")]
    [InlineData(ShootResult.Goal, 3f, 0.5f, "R_B006")]
    [InlineData(ShootResult.Goal, -3.1f, 0.5f, "R_B011_1")]
    [InlineData(ShootResult.Goal, 2.7f, 1f, "R_B012")]
    [InlineData(ShootResult.Goal, 2.8f, 1f, "R_B015")]
    [InlineData(ShootResult.Goal, -2.2f, 1.5f, "R_B010_1")]
    [InlineData(ShootResult.Goal, 2.3f, 1.5f, "R_B005")]
    [InlineData(ShootResult.Goal, 1.5f, 2f, "R_B004_1")]
    [InlineData(ShootResult.Goal, -2.5f, 2f, "R_B013_1")]
    [InlineData(ShootResult.Goal, 3f, 2f, "R_B014")]
    [InlineData(ShootResult.Goal, 2.5f, 2.4f, "R_B007")]
    [InlineData(ShootResult.Goal, -2f, 2.4f, "R_B004_3")]
    [InlineData(ShootResult.SaveBounced, 0.6f, 0.1f, "R_B003")]
    [InlineData(ShootResult.SaveBounced, 0.7f, 0.1f, "R_B006_1")]
    [InlineData(ShootResult.SaveBounced, -2.4f, 0.3f, "R_B009_1")]
    [InlineData(ShootResult.SaveBounced, 2.8f, 0.5f, "R_B011")]
    [InlineData(ShootResult.SaveBounced, 2.2f, 1f, "R_B015")]
    [InlineData(ShootResult.SaveBounced, -2f, 1.5f, "R_B010_1")]
    [InlineData(ShootResult.SaveBounced, 1.9f, 2f, "R_B013")]
    [InlineData(ShootResult.SaveBounced, -2.5f, 2f, "R_B014_1")]
    [InlineData(ShootResult.SaveBounced, 2f, 2.4f, "R_B004")]
    [InlineData(ShootResult.SaveBounced, 2.2f, 2.4f, "R_B007")]
    [InlineData(ShootResult.Catched, 0.6f, 0.5f, "R_O003")]
    [InlineData(ShootResult.Catched, 0f, 1f, "R_O002")]
    [InlineData(ShootResult.Catched, 0f, 1.5f, "R_O011_1")]
    [InlineData(ShootResult.Catched, 0f, 2f, "R_O011")]
    [InlineData(ShootResult.Catched, 0f, 2.5f, "R_O001")]
    [InlineData(ShootResult.Catched, -2.5f, 0.3f, "R_O006_1")]
    [InlineData(ShootResult.Catched, 2.6f, 0.3f, "R_O006_2")]
    [InlineData(ShootResult.Catched, 2.2f, 1f, "R_O009")]
    [InlineData(ShootResult.Catched, -2.3f, 1f, "R_O008_1")]
    [InlineData(ShootResult.Catched, 2.5f, 1.5f, "R_O005_8")]
    [InlineData(ShootResult.Catched, -2.6f, 1.5f, "R_O005_7")]
    [InlineData(ShootResult.Catched, 1.6f, 2f, "R_O004")]
    [InlineData(ShootResult.Catched, -1.7f, 2f, "R_O010_1")]
    [InlineData(ShootResult.ShootWide, -1f, 1f, "R_T005")]
    [InlineData(ShootResult.ShootWide, 2.6f, 1f, "R_T006_1")]
    [InlineData(ShootResult.ShootWide, -3f, 0.5f, "R_B006_2")]
    [InlineData(ShootResult.ShootWide, 3f, 1f, "R_B012")]
    [InlineData(ShootResult.ShootWide, 3f, 2f, "R_B010")]
    public void TheSaveClipGrid(ShootResult result, float side, float height, string expected)
    {
        // Facing up the pitch, his right is +x.
        var point = new Vector2(side, 0.5f);
        var choice = Player.chooseSaveAction(result, point, height, Vector2.zero, new Vector2(0f, 1f));
        Assert.Equal(expected, choice.name);
        Assert.Equal(point, choice.position);
        Assert.NotNull(RawConfig.GetRawDataByName(expected));
    }

    public SaveModelTests() => Assert.Empty(Tables.TableState.LoadContent().Problems);

    [Theory]
    [InlineData(1.0f, 0.4f, 1f, "R_S003_2", 0.6f)]
    [InlineData(0.93f, 0.4f, -1f, "R_S004_2", 0.5f)]
    [InlineData(0.45f, 0.4f, 0f, "R_S004_2", 0.1f)]
    public void TheWait_FillsTheRoundedTimeTheBallStillNeeds(float ballTime, float touchTime, float side, string clip, float wait)
    {
        var w = Player.makeSaveWaitClip(ballTime, touchTime, new Vector2(side, 0f));
        Assert.Equal(clip, w.rawData!.name);
        Assert.Equal(wait, w.time, 3);
        Assert.Equal(wait, w.rawData.time, 3);
        Assert.Equal((int)MathF.Round(wait * 10f), w.rawData.transition);
        Assert.Equal(w.rawData.transition + 1, w.rawData.totalFrame);
        // The table's own clip is not touched.
        Assert.Equal(1f, RawConfig.GetRawDataByName(clip)!.time);

        // A keeper's wait is the same clip, on a copy of his own rather than the table's.
        var keeper = new PositioningPitch().D(25);
        var own = KeeperSave.makeSaveWaitClip(keeper, ballTime, touchTime, new Vector2(side, 0f));
        Assert.NotSame(RawConfig.GetRawDataByName(clip), own.rawData);
        Assert.Equal((w.rawData.name, w.rawData.time, w.rawData.transition, w.rawData.totalFrame, w.time),
            (own.rawData!.name, own.rawData.time, own.rawData.transition, own.rawData.totalFrame, own.time));
        Assert.Equal(1f, RawConfig.GetRawDataByName(clip)!.time);
    }

    // A keeper on his line facing a shot from straight ahead, the ball aimed just beside him.
    private static (PositioningPitch pitch, Player keeper, BallAction task) Shot(ShootResult result)
    {
        var pitch = new PositioningPitch();
        var keeper = pitch.D(25);
        float s = pitch.defense.getSign();
        keeper.Position = new Vector2(0f, 53f * s);
        keeper.BodyDirection = new Vector2(0f, -s);
        keeper.animationQueueClear();
        var task = new BallAction("ShootAndSave") { shootResult = result, saver = keeper };
        pitch.match.ball.nextTask = task;
        return (pitch, keeper, task);
    }

    [Fact]
    public void AKeeperWithTimeToSpare_WaitsFirst_AndMeetsTheBallAtNineTenthsOfItsCurveAtTheLatest()
    {
        var (pitch, keeper, task) = Shot(ShootResult.Catched);
        float s = pitch.defense.getSign();
        var start = new Vector2(0f, 30f * s);
        var target = new Vector2(0.3f, 55f * s);
        ScriptedRandom.Use(); // the target height is given: no draw
        keeper.selectSaveAnimation(start, 0.11f, Vector2.zero, target, 1f, 1.5f, ShootResult.Catched);
        var clips = keeper.animationQueue;
        Assert.Single(clips);
        Assert.True(clips[0].animationInfo.name is "R_S003_2" or "R_S004_2", "he waits first");
        Assert.NotNull(task.saveAnimation);
        // The crossing of his line is capped at 0.9: the save point lies short of the target.
        float along = (task.savePosition.y - start.y) / (target.y - start.y);
        Assert.True(along < 0.95f, "met before the end of the curve");
        // The ball reaches him when his dive touches it: the flight to the save point is his wait plus his touch time.
        float touch = 0.1f * task.saveAnimation!.firstTouch;
        Assert.Equal(clips[0].animationInfo.time + touch, task.flyDuration, 3);
        // He is placed so that his touch meets the ball.
        var touchAt = keeper.Position + ZMath.vyrotate(task.saveAnimation.firstTouchBallPosition, keeper.BodyDirection);
        Assert.Equal(task.savePosition.x, touchAt.x, 3);
        Assert.Equal(task.savePosition.y, touchAt.y, 3);
    }

    [Fact]
    public void AKeeperWhoIsLate_SlowsTheBallDown_SoThatHisTouchStillMeetsIt()
    {
        var (pitch, keeper, task) = Shot(ShootResult.SaveBounced);
        float s = pitch.defense.getSign();
        var start = new Vector2(0f, 48f * s);
        var target = new Vector2(2.5f, 55f * s);
        keeper.selectSaveAnimation(start, 0.11f, Vector2.zero, target, 1.2f, 0.3f, ShootResult.SaveBounced);
        Assert.Empty(keeper.animationQueue); // no time to wait
        float touch = 0.1f * task.saveAnimation!.firstTouch;
        Assert.Equal(touch, task.flyDuration, 3);
        Assert.True(task.outputFlyDuration > 0.3f, "the whole flight is stretched");
    }

    [Fact]
    public void AnOpenPlayShotWithoutATargetHeight_DrawsOnce()
    {
        var (pitch, keeper, _) = Shot(ShootResult.Goal);
        float s = pitch.defense.getSign();
        var r = ScriptedRandom.Use(0.5);
        keeper.selectSaveAnimation(new Vector2(0f, 30f * s), 0.11f, Vector2.zero, new Vector2(3f, 55f * s), 0f, 1f, ShootResult.Goal);
        Assert.Equal(1, r.Draws);
    }

    [Fact]
    public void AParryFromTheGoalLine_StartsJustInsideThePitch_AndRollsOutWideOfTheGoal()
    {
        var (pitch, keeper, task) = Shot(ShootResult.SaveBounced);
        float s = pitch.defense.getSign();
        keeper.Position = new Vector2(1f, 55f * s);
        keeper.pushAnimation(RawConfig.GetRawDataByName("R_B006")!, true, Vector2.zero, true, true);
        keeper.currentAnimation = keeper.animationQueue[0];
        keeper.deflectParriedBall(keeper);
        var ball = pitch.match.ball;
        Assert.True(ball.isFree);
        Assert.Equal(54.9f * s, ball.flyStartPosition.y, 3);
        // It crosses his goal line wide of the posts, to the side of his dive.
        float toLine = (55f * s - ball.flyStartPosition.y) / ball.flyDirection.y;
        float x = ball.flyStartPosition.x + ball.flyDirection.x * toLine;
        Assert.True(MathF.Abs(x) > Field.halfGoalWidth, "wide of the goal");
        Assert.True(ball.flyDistance > toLine, "it rolls over the line");
    }
}
