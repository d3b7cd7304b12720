using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;
using Vantor.Utils;
using BallAction = Vantor.Display.BallAction;

namespace Display.Tests;

/// <summary>The ball's intake: the engine's ball key points released at display time and made into ball actions, on small
/// fixtures and on the key points an engine run records.</summary>
public sealed class BallIntakeTests : IDisposable
{
    private readonly DisplayScene scene = new();
    private readonly BallActionExecutor exe;
    private readonly List<BallAction> made = new();

    public BallIntakeTests()
    {
        exe = new GameObject("Ball").AddComponent<BallActionExecutor>();
        exe.DoReset();
    }

    public void Dispose() => scene.Dispose();

    private NewBallActionHandler Intake => exe.newBallActionHandler;

    private static BallFrame Point(float t, BallFrameType type, int owner = 3, float z = 0f, bool restart = false, BallCurveType curve = BallCurveType.None) =>
        new() { Time = t, Type = type, Owner = owner, Position = new Vector3(1f, 0.11f, z), IsNormalPlayOnStart = restart, CurveType = curve };

    /// <summary>Runs the intake at a match time and collects what it submitted.</summary>
    private void Release(float at)
    {
        scene.At(at);
        Intake.UpdateFunction();
        while (exe.queue.Count > 0) made.Add(exe.queue.Dequeue());
    }

    [Theory]
    // The last point in the queue waits for its successor unless a key frame at its time has been handed to the ball.
    [InlineData(10f, 10f + 0.0001f, true)]
    [InlineData(10f, 10f + 0.0003f, false)]
    [InlineData(10f, 9.99f, true)]
    [InlineData(0f, 10f, false)]
    public void TheOnlyPoint_IsReleasedOnlyUpToItsKeyFrame(float keyFrame, float point, bool released)
    {
        Intake.OnMatchEvent(new MatchKeyFrame { Time = keyFrame, MatchEvent = MatchStateType.NormalPlayOn });
        DataHub.BallFrameEnqueue(Point(point, BallFrameType.Internal));
        Release(20f);
        Assert.Equal(released, DataHub.ballFrameQueue.IsEmpty);
        Assert.Empty(made);
    }

    [Theory]
    [InlineData(BallFrameType.PassGround, BallCurveType.None, BallFrameType.Internal, BallPass.BallPassType.PassGroundStraight, false)]
    [InlineData(BallFrameType.PassHigh, BallCurveType.None, BallFrameType.Internal, BallPass.BallPassType.PassRainbow, false)]
    [InlineData(BallFrameType.PassHigh, BallCurveType.LeftCurve, BallFrameType.Internal, BallPass.BallPassType.PassRainbowInCurve, false)]
    [InlineData(BallFrameType.PassHigh, BallCurveType.RightCurve, BallFrameType.Internal, BallPass.BallPassType.PassRainbowOutCurve, false)]
    [InlineData(BallFrameType.PassBounceOnce, BallCurveType.None, BallFrameType.Internal, BallPass.BallPassType.PassBounceOnce, false)]
    [InlineData(BallFrameType.PassGround, BallCurveType.None, BallFrameType.ShootPause, BallPass.BallPassType.PassGroundStraight, true)]
    [InlineData(BallFrameType.Dribble, BallCurveType.None, BallFrameType.Dribble, BallPass.BallPassType.UnloadBall, false)]
    public void APassingPoint_MakesThePassOfItsKind(BallFrameType type, BallCurveType curve, BallFrameType next, BallPass.BallPassType pass, bool causeShoot)
    {
        DataHub.BallFrameEnqueue(Point(1f, type, owner: 4, z: 0f, curve: curve));
        DataHub.BallFrameEnqueue(Point(2f, next, owner: 9, z: 20f));
        Release(1.5f);
        var a = Assert.Single(made);
        Assert.Equal(BallAction.BallActionType.Pass, a.ballActionType);
        Assert.Equal((pass, causeShoot, 4, 9), (a.pass.passType, a.pass.causeShoot, a.pass.passerId, a.pass.catcherId));
        Assert.Equal((1f, 2f, 0f, 20f), (a.pass.startTime, a.pass.endTime, a.pass.startPosition.z, a.pass.endPosition.z));
        Assert.Equal(type == BallFrameType.PassHigh ? curve : BallCurveType.None, a.pass.curveType);
    }

    [Theory]
    [InlineData(BallFrameType.None)]
    [InlineData(BallFrameType.ShootPause)]
    [InlineData(BallFrameType.Shoot)]
    [InlineData(BallFrameType.Out)]
    public void PointsWithoutAMovement_AreConsumedSilently(BallFrameType type)
    {
        DataHub.BallFrameEnqueue(Point(1f, type));
        DataHub.BallFrameEnqueue(Point(2f, BallFrameType.Internal));
        Release(1.5f);
        Assert.Empty(made);
        Assert.Single(DataHub.ballFrameQueue);
    }

    [Fact]
    public void NoMovement_IsMadeAcrossARestartOfPlay_AndTheRestartWaitsForItsKeyFrame()
    {
        DataHub.BallFrameEnqueue(Point(1f, BallFrameType.Internal));
        DataHub.BallFrameEnqueue(Point(3f, BallFrameType.Internal, restart: true));
        DataHub.BallFrameEnqueue(Point(4f, BallFrameType.Internal));
        Release(5f);
        Assert.Empty(made);
        Assert.Equal(2, DataHub.ballFrameQueue.Count);
        Intake.OnMatchEvent(new MatchKeyFrame { Time = 3f, MatchEvent = MatchStateType.NormalPlayOn });
        Release(5f);
        var a = Assert.Single(made);
        Assert.Equal((BallAction.BallActionType.Dribble, 3f, 4f), (a.ballActionType, a.dribble.startTime, a.dribble.endTime));
    }

    [Fact]
    public void ASavePoint_EndsTheFlyingShot_AndTheKeeperHoldsTheBall_DroppingWhatWasQueued()
    {
        exe.AddBallAction(BallAction.Of(new BallShoot { startTime = 0f, endTime = 2f, startPoint = new Vector3(0, 0.1f, 30), endPoint = new Vector3(0, 1f, 55), shootResult = ShootResult.Catched }), false);
        scene.Advance(1f / 30f);
        exe.UpdateFunction();
        Assert.True(exe.isExecuting);
        exe.AddBallAction(BallAction.Of(new BallDribble { startTime = 5f, endTime = 6f, dribbler = 3 }), false);
        DataHub.BallFrameEnqueue(Point(1f, BallFrameType.Save, owner: 21, z: 54f));
        DataHub.BallFrameEnqueue(Point(2f, BallFrameType.Internal, owner: 21, z: 50f));
        scene.At(1.5f);
        Intake.UpdateFunction();
        var keeper = Assert.Single(exe.queue);
        Assert.Equal((BallAction.BallActionType.Dribble, 21, 1f), (keeper.ballActionType, keeper.dribble.dribbler, keeper.dribble.startTime));
        Assert.False(exe.isExecuting);
    }

    [Theory]
    [InlineData("match-default", 200)]
    // A match whose quest ends it after 42 s.
    [InlineData("match-quests", 40)]
    public void TheKeyPointsOfAWholeMatch_EachBecomeTheirMovement_InOrder_NothingAcrossARestart(string sample, int atLeast)
    {
        // The engine's own key points and key frames: a run of the threaded host's skip mode, whose queues nobody takes from.
        EngineTables.LoadAll(ContentTables.Instance);
        var input = JsonUtils.Json2Object<MatchData>(File.ReadAllText(ContentFolder.PathOf("samples", sample + ".json")))!;
        MatchManager.InitMatchData(input);
        GameController.Start();
        GameController.Skip(true);
        GameController.WaitForEngineThread();
        var points = DataHub.ballFrameQueue.ToList();
        var keyFrames = DataHub.matchKeyFrameQueue.ToList();
        GameController.Reset();
        Assert.True(points.Count > atLeast, $"{points.Count} key points");

        // Played back at display time, 30 frames a second, the key frames handed to the ball as they come due.
        DataHub.Reset();
        foreach (var p in points) DataHub.BallFrameEnqueue(p);
        int k = 0;
        float end = points[^1].Time + 1f;
        for (float t = 0f; t < end; t += 1f / 30f)
        {
            while (k < keyFrames.Count && keyFrames[k].Time <= t) Intake.OnMatchEvent(keyFrames[k++]);
            Release(t);
        }

        var expected = new List<(BallAction.BallActionType Kind, float Start, float End, int Holder)>();
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var (f, g) = (points[i], points[i + 1]);
            if (g.IsNormalPlayOnStart) continue;
            switch (f.Type)
            {
                case BallFrameType.Internal or BallFrameType.Save: expected.Add((BallAction.BallActionType.Dribble, f.Time, g.Time, f.Owner)); break;
                case BallFrameType.Dribble or BallFrameType.PassGround or BallFrameType.PassHigh or BallFrameType.PassBounceOnce:
                    expected.Add((BallAction.BallActionType.Pass, f.Time, g.Time, f.Owner)); break;
            }
        }
        Assert.Equal(expected, made.Select(a => (a.ballActionType, a.GetStartTime(), a.GetEndTime(), a.GetBallHandler())).ToList());
        Assert.Contains(made, a => a.ballActionType == BallAction.BallActionType.Pass && a.pass.IsActualPass());
        // Only the very last key point, with no successor, stays behind.
        Assert.True(DataHub.ballFrameQueue.Count <= 1);
    }

    [Theory]
    // The broken point comes second of three (between two dribble points), or first.
    [InlineData(float.NaN, 0f, 1)]
    [InlineData(float.PositiveInfinity, 0f, 1)]
    [InlineData(2f, float.NaN, 1)]
    [InlineData(2f, float.NegativeInfinity, 1)]
    [InlineData(float.NaN, 0f, 0)]
    [InlineData(2f, float.NaN, 0)]
    public void APointWithoutANumberForItsTimeOrPlace_IsDropped_AndTheBallGoesOnFromTheOneBeforeIt(float time, float z, int at)
    {
        var points = new List<BallFrame> { Point(1f, BallFrameType.Internal, z: 0f), Point(3f, BallFrameType.Internal, z: 10f), Point(4f, BallFrameType.Internal, z: 12f) };
        var broken = Point(time, BallFrameType.Internal, z: 5f);
        broken.Position.z = z;
        points.Insert(at, broken);
        foreach (var p in points) DataHub.BallFrameEnqueue(p);
        Release(10f);
        Assert.Equal(new[] { (1f, 3f, 0f, 10f), (3f, 4f, 10f, 12f) },
            made.Select(a => (a.dribble.startTime, a.dribble.endTime, a.dribble.startPosition.z, a.dribble.endPosition.z)));
        Assert.All(made, a => Assert.True(float.IsFinite(a.GetStartPosition().x) && float.IsFinite(a.GetEndPosition().z)));
    }
}

