using System.Collections.Concurrent;
using Vantor.Share;

namespace Display.Tests;

public sealed class PlayerTransformHandlerTests : IDisposable
{
    private readonly DisplayScene scene = new();
    private readonly ConcurrentQueue<Frame> frames = new();
    private readonly PlayerTransformHandler handler;
    private readonly Transform model;

    public PlayerTransformHandlerTests()
    {
        model = new GameObject("player1").transform;
        handler = new PlayerTransformHandler(0, model, null, frames);
        handler.OnMatchEvent(0f, isNormalPlayOn: true);
    }

    public void Dispose() => scene.Dispose();

    private static Frame At(float t, float x, float z, bool playOn = false) =>
        new() { time = t, position = new Vector2(x, z), rotation = new Vector2(0, 1), isNormalPlayOnStart = playOn };

    [Theory]
    [InlineData(0.09f, true)]
    [InlineData(0.11f, false)]
    public void ASampleWithinATickOfTheReleaseClock_IsTaken(float ahead, bool taken)
    {
        scene.At(10f);
        frames.Enqueue(At(10f + ahead, 3, 4));
        handler.UpdateFunction();
        Assert.Equal(taken, frames.IsEmpty);
    }

    [Fact]
    public void TheSampleThatStartsPlay_WaitsForItsKeyFrame()
    {
        scene.At(60f);
        frames.Enqueue(At(50f, 1, 1, playOn: true));
        handler.OnMatchEvent(49.99f, true);
        handler.UpdateFunction();
        Assert.False(frames.IsEmpty);
        handler.OnMatchEvent(49.999f, true);
        handler.UpdateFunction();
        Assert.True(frames.IsEmpty);
    }

    [Fact]
    public void WithSamplesEveryTick_TheModelIsAtEachSamplesPointAtItsTime()
    {
        for (int i = 0; i <= 30; i++) frames.Enqueue(At(i * 0.1f, i * 0.8f, -i * 0.3f));
        for (int step = 0; step <= 90; step++)
        {
            float now = step / 30f;
            scene.At(now);
            handler.UpdateFunction();
            if (step % 3 == 0)
            {
                int i = step / 3;
                Assert.Equal(i * 0.8f, model.position.x, 3);
                Assert.Equal(-i * 0.3f, model.position.z, 3);
            }
        }
    }

    [Fact]
    public void AfterADeadBallKeyFrame_SamplesDoNotMoveTheModel()
    {
        handler.OnMatchEvent(1f, isNormalPlayOn: false);
        scene.At(2f);
        frames.Enqueue(At(2f, 9, 9));
        handler.UpdateFunction();
        Assert.Equal(Vector3.zero, model.position);
    }

    /// <summary>The keeper's height over a save, frame by frame at 100 frames per second from the save's start.</summary>
    private static Action Save(float heightAboveContact, float contactAfter, SaveIKGoal goal = SaveIKGoal.BothHands)
    {
        var save = new Action
        {
            isWithBallAction = true,
            firstBallOffset = new BallOffset { offset = new Vector3(0.4f, 1.2f, 0.3f), deltaTime = contactAfter },
        };
        save.playerAction.playerActionType = PlayerAction.ActionType.Save;
        save.playerAction.saveAction.ikGoal = goal;
        save.playerAction.saveAction.savePositionHeight = 1.2f + heightAboveContact;
        return save;
    }

    private List<(float T, float Y)> SaveHeights(float heightAboveContact, float contactAfter, float seconds = 1f, int framesPerSecond = 100)
    {
        handler.InitYOffsetOnSave(Save(heightAboveContact, contactAfter));
        var heights = new List<(float, float)>();
        for (int i = 0; i <= (int)(seconds * framesPerSecond); i++)
        {
            scene.At((float)i / framesPerSecond);
            handler.UpdateFunction();
            heights.Add((scene.Clock.TLTime(), model.position.y));
        }
        return heights;
    }

    [Fact]
    public void ASaveAMetreAboveTheClipsContact_LiftsTheKeeperInATent()
    {
        var h = SaveHeights(1f, 0.5f);
        float Y(float t) => h.First(x => MathF.Abs(x.T - t) < 0.001f).Y;
        Assert.Equal(0f, Y(0.3f), 3);
        Assert.Equal(0.5f, Y(0.4f), 3);
        Assert.Equal(1f, Y(0.5f), 3);
        Assert.Equal(0.5f, Y(0.6f), 3);
        Assert.Equal(0f, Y(0.7f), 3);
        Assert.Equal(0f, Y(0.9f), 3);
        Assert.False(handler.applyYOffset);
    }

    [Fact]
    public void AnEarlyContact_RisesOverTheTimeThereIs()
    {
        var h = SaveHeights(1f, 0.1f);
        Assert.Equal(0.5f, h[5].Y, 3);
        Assert.Equal(1f, h[10].Y, 3);
        Assert.Equal(0f, h[30].Y, 3);
    }

    [Fact]
    public void ASaveLessThanATenthAboveTheContact_MovesNothing()
    {
        var h = SaveHeights(0.09f, 0.5f);
        Assert.All(h, x => Assert.Equal(0f, x.Y));
        Assert.False(handler.applyYOffset);
    }

    [Fact]
    public void AContactAtTheSavesStart_LiftsTheKeeperAtOnceWithoutDividingByZero()
    {
        var h = SaveHeights(1f, 0f);
        Assert.All(h, x => Assert.True(float.IsFinite(x.Y)));
        Assert.Equal(1f, h[0].Y, 3);
        Assert.Equal(0.5f, h[10].Y, 3);
        Assert.Equal(0f, h[20].Y, 3);
    }

    [Theory]
    // heightAboveContact, contactAfter, framesPerSecond, highest
    [InlineData(1f, 0.5f, 100, 1f)]
    [InlineData(1f, 0.5f, 3, 1f)]       // frames coarser than the whole rise
    [InlineData(-1f, 0.5f, 100, 0f)]    // the save point below the clip's contact: the ground holds him
    [InlineData(-0.5f, 0.1f, 30, 0f)]
    [InlineData(-1f, 0f, 30, 0f)]
    public void EverySave_EndsWithTheKeeperOnTheGround_NeverAboveItsPeak(float heightAboveContact, float contactAfter, int framesPerSecond, float highest)
    {
        var h = SaveHeights(heightAboveContact, contactAfter, 1.5f, framesPerSecond);
        Assert.All(h, x => Assert.InRange(x.Y, 0f, highest + 0.001f));
        Assert.Equal(0f, h[^1].Y, 4);
        Assert.False(handler.applyYOffset);
    }

    [Theory]
    // savePositionHeight, contact height of the clip, first contact after
    [InlineData(float.NaN, 1.2f, 0.5f)]
    [InlineData(float.PositiveInfinity, 1.2f, 0.5f)]
    [InlineData(2.2f, float.NaN, 0.5f)]
    [InlineData(2.2f, float.NegativeInfinity, 0.5f)]
    [InlineData(2.2f, 1.2f, float.NaN)]
    [InlineData(2.2f, 1.2f, float.PositiveInfinity)]
    public void ASaveWithoutANumberForItsHeightOrContact_KeepsTheKeeperOnTheGround(float savePointHeight, float contactHeight, float contactAfter)
    {
        var save = Save(1f, 0.5f);
        save.playerAction.saveAction.savePositionHeight = savePointHeight;
        save.firstBallOffset.offset = new Vector3(0.4f, contactHeight, 0.3f);
        save.firstBallOffset.deltaTime = contactAfter;
        model.position = new Vector3(3f, 0f, 4f);
        handler.InitYOffsetOnSave(save);
        for (int i = 0; i <= 150; i++)
        {
            scene.At(i / 100f);
            handler.UpdateFunction();
            Assert.Equal(0f, model.position.y);
        }
        Assert.False(handler.applyYOffset);
    }

    [Theory]
    [InlineData(SaveIKGoal.None)]
    [InlineData(SaveIKGoal.LeftHand)]
    public void ASaveThatCutsShortTheLiftBeforeIt_StartsFromTheGround(SaveIKGoal second)
    {
        handler.InitYOffsetOnSave(Save(1f, 0.5f));
        for (int i = 0; i <= 50; i++)
        {
            scene.At(i / 100f);
            handler.UpdateFunction();
        }
        Assert.Equal(1f, model.position.y, 3);
        handler.InitYOffsetOnSave(Save(0.05f, 0.3f, second));
        for (int i = 51; i <= 150; i++)
        {
            scene.At(i / 100f);
            handler.UpdateFunction();
        }
        Assert.Equal(0f, model.position.y, 4);
    }

    [Theory]
    [InlineData(float.NaN, 4f, 0f, 1f, 0.1f)]
    [InlineData(3f, float.NaN, 0f, 1f, 0.1f)]
    [InlineData(float.PositiveInfinity, 4f, 0f, 1f, 0.1f)]
    [InlineData(3f, 4f, float.NaN, float.NaN, 0.1f)]
    [InlineData(3f, 4f, 0f, 1f, float.NaN)]
    [InlineData(3f, 4f, 0f, 1f, float.PositiveInfinity)]
    public void ASampleThatIsNotANumber_NeitherBreaksTheModelNorHoldsUpTheSamplesBehindIt(float x, float z, float rx, float rz, float time)
    {
        frames.Enqueue(At(0f, 1, 2));
        frames.Enqueue(new Frame { time = time, position = new Vector2(x, z), rotation = new Vector2(rx, rz) });
        frames.Enqueue(At(0.2f, 5, 6));
        for (int step = 0; step <= 12; step++)
        {
            scene.At(step / 30f);
            handler.UpdateFunction();
            AssertModelFinite();
        }
        Assert.True(frames.IsEmpty);
        Assert.Equal(new Vector3(5, 0, 6), model.position);
    }

    [Theory]
    [InlineData(float.NaN, 4f, 0f, 1f)]
    [InlineData(3f, float.NegativeInfinity, 0f, 1f)]
    [InlineData(3f, 4f, float.NaN, 1f)]
    public void ARestartAtAPointThatIsNotANumber_LeavesTheModelWhereItStands(float x, float z, float rx, float rz)
    {
        model.position = new Vector3(1, 0.5f, 2);
        handler.DoReset(new Frame { time = 1f, position = new Vector2(x, z), rotation = new Vector2(rx, rz) });
        frames.Enqueue(At(1.1f, 1, 2));
        for (int step = 30; step <= 36; step++)
        {
            scene.At(step / 30f);
            handler.UpdateFunction();
            AssertModelFinite();
        }
        Assert.Equal(new Vector3(1, 0, 2), model.position);
    }

    private void AssertModelFinite()
    {
        var p = model.position;
        var r = model.rotation;
        Assert.True(float.IsFinite(p.x) && float.IsFinite(p.y) && float.IsFinite(p.z), $"the model at {p}");
        Assert.True(float.IsFinite(r.x) && float.IsFinite(r.y) && float.IsFinite(r.z) && float.IsFinite(r.w), $"the model turned {r}");
    }
}
