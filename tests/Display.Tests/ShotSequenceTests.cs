using Vantor.Share;

namespace Display.Tests;

/// <summary>A player's shot as his ball handler plays it: the shot view before the strike, the engine's result, the flight
/// at the last touch, the display standing still while the result is missing, the shot's end.</summary>
public sealed class ShotSequenceTests : IDisposable
{
    private readonly PlayerFixture f = new(4);
    private readonly RecordingDirector director = new();
    private readonly BallActionExecutor ball;

    public ShotSequenceTests()
    {
        f.Scene.Hub.cameraDirector = director;
        ball = new GameObject("Ball").AddComponent<BallActionExecutor>();
        ball.DoReset();
    }

    public void Dispose() => f.Dispose();

    private Action Shot()
    {
        // Started a little after the display's first frames, so the shot view has its whole lead before the strike.
        var shot = PlayerFixture.Cue("X_S001", 0.2f, 0f, PlayerAction.ActionType.Shoot, withBall: true);
        shot.actionStartFrame.position = new Vector2(0, 30);
        shot.lastBallOffset.offset = new Vector3(0, 0.1f, 0.5f);
        return shot;
    }

    private static Action Result(ShootResult result, float x, float height) => new()
    {
        actionStartFrame = new Frame { time = 0.1f },
        playerAction = new PlayerAction
        {
            playerActionType = PlayerAction.ActionType.PostShoot,
            postShootAction = new PlayerAction.PostShoot
            {
                shootResult = result, targetPosition = new Vector2(x, 55), targetPositionHeight = height,
                projectedControlPosition = new Vector2(0.5f * x, 42), flyDuration = 0.8f,
            },
        },
    };

    private float Cue(string prefix) => float.Parse(director.Cues.First(c => c.StartsWith(prefix)).Split(' ', '-')[1], System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    // A goal's target just outside the posts is pulled inside by the ball's radius; a wide shot keeps its target.
    [InlineData(ShootResult.Goal, 3.75f, 3.7f)]
    [InlineData(ShootResult.ShootWide, 3.9f, 3.9f)]
    public void TheShot_ViewFirst_ThenTheFlightAtTheLastTouch_ToItsTarget(ShootResult result, float x, float expectedX)
    {
        var shot = Shot();
        float strike = shot.GetLastBallTime();
        f.Actions.Enqueue(shot);
        f.Actions.Enqueue(Result(result, x, 1f));
        f.Frames((int)((strike + 1.5f) * 30));
        Assert.Equal(new[] { "view", "flight", "end" }, director.Cues.Select(c => c.Split(' ')[0]));
        Assert.InRange(Cue("view"), strike - 0.3f - 0.04f, strike - 0.3f + 0.04f);
        Assert.InRange(Cue("flight"), strike - 0.01f, strike + 0.04f);
        var flight = Assert.Single(director.Shots);
        Assert.Equal((expectedX, 1f, 4), (flight.endPoint.x, flight.endPoint.y, flight.shooterId));
        Assert.Equal(0.8f, flight.endTime - flight.startTime, 4);
        // The flight leaves at the last touch's height and ends with its result, 0.2 s after it lands.
        Assert.Equal(0.1f, flight.startPoint.y, 4);
        Assert.Equal("end " + result, director.Cues[^1]);
    }

    [Fact]
    public void AResultThatArrivesLate_HoldsTheDisplayStill_ThenTheFlightLeaves()
    {
        var shot = Shot();
        float strike = shot.GetLastBallTime();
        f.Actions.Enqueue(shot);
        f.Frames((int)((strike + 0.2f) * 30));
        float held = f.Now;
        Assert.Equal(0f, f.Scene.Time.timeScale);
        f.Frames(10);
        Assert.Equal(held, f.Now);
        Assert.DoesNotContain(director.Cues, c => c.StartsWith("flight"));
        f.Actions.Enqueue(Result(ShootResult.Catched, 1f, 1f));
        f.Frames(2);
        Assert.Equal(1f, f.Scene.Time.timeScale);
        Assert.InRange(Cue("flight"), held - 0.01f, held + 0.01f);
        Assert.True(f.Now > held);
    }
}
