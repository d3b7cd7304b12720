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
    private List<(float T, float Y)> SaveHeights(float heightAboveContact, float contactAfter, float seconds = 1f)
    {
        var save = new Action
        {
            isWithBallAction = true,
            firstBallOffset = new BallOffset { offset = new Vector3(0.4f, 1.2f, 0.3f), deltaTime = contactAfter },
        };
        save.playerAction.playerActionType = PlayerAction.ActionType.Save;
        save.playerAction.saveAction.ikGoal = SaveIKGoal.BothHands;
        save.playerAction.saveAction.savePositionHeight = 1.2f + heightAboveContact;
        handler.InitYOffsetOnSave(save);
        var heights = new List<(float, float)>();
        for (int i = 0; i <= (int)(seconds * 100); i++)
        {
            scene.At(i / 100f);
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
}
