/*
 * Kicks a ball through UIHelper, as scripts do, and follows its speed, its shrinking and its stop
 * at a trigger zone. Ball builds the object, _world.Step moves it, and _lua records the callback
 * as text.
 */
namespace Scene.Tests;

[Collection("lua host")]
public sealed class KickBallTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });
    private readonly Script _lua = new();

    public void Dispose() => _lua.Dispose();

    private static KickBallControl Ball()
    {
        var go = new GameObject("ball");
        go.AddComponent<Rigidbody2D>();
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.2f;
        var ball = go.AddComponent<KickBallControl>();
        ball.initPosition = new Vector2(1f, 2f);
        return ball;
    }

    /// <summary>
    /// The vector gives only a direction: (-10, 0) is cut to length 5, and (3, 4) already has it. A
    /// zero vector gives no speed, yet the ball still counts as moving.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 3f, 4f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(-10f, 0f, -5f, 0f)]
    public void AKick_SlidesAtFiveUnitsASecond_InTheGivenDirection(float x, float y, float vx, float vy)
    {
        var ball = Ball();
        UIHelper.KickBall(ball.gameObject, new Vector2(x, y));
        Assert.Equal((new Vector2(vx, vy), true), (ball.r1!.velocity, ball.moveState));
    }

    [Fact]
    public void TheBallShrinksEachFrameOfTravel_For124Frames_AndNoFurther()
    {
        var ball = Ball();
        _world.Step(0.02f);
        Assert.Equal(1.3f, ball.transform.localScale.x);
        UIHelper.KickBall(ball.gameObject, Vector2.zero);
        float after124 = 0f;
        for (int i = 1; i <= 200; i++)
        {
            _world.Step(0.02f);
            if (i == 124) after124 = ball.transform.localScale.x;
        }
        // From 1.3 to 0.308 in 124 frames is 0.008 a frame. Shrinking ends when one more step
        // would go below minScale, as the last assertion checks.
        Assert.Equal(0.308f, after124, 3);
        Assert.Equal(after124, ball.transform.localScale.x);
        Assert.True(after124 - ball.scaleRatio < ball.minScale);
    }

    [Fact]
    public void TouchingAZone_StopsTheBall_AndTellsTheScript_AndResetPutsItBack()
    {
        var ball = Ball();
        UIHelper.BindBallColliderTrigger(ball.gameObject, _lua.Recorder("touched"));
        var goal = new GameObject("goalZone");
        goal.transform.position = new Vector3(2f, 0f, 0f);
        goal.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 4f);
        _world.Step(0.02f);
        UIHelper.KickBall(ball.gameObject, new Vector2(1f, 0f));
        for (int i = 0; i < 50; i++) _world.Step(0.02f);
        Assert.Equal(new[] { "touched(goalZone,goalZone (GameObject))" }, _lua.Calls);
        Assert.False(ball.moveState);
        // The zone's near edge is at 2 - 0.25 = 1.75, and the ball's centre stops short of it by
        // its scaled radius.
        Assert.InRange(ball.transform.position.x, 1.5f, 1.7f);
        UIHelper.ResetBall(ball.gameObject);
        Assert.Equal((new Vector3(1f, 2f, 0f), 1.3f, Vector2.zero), (ball.transform.localPosition, ball.transform.localScale.x, ball.r1!.velocity));
    }
}
