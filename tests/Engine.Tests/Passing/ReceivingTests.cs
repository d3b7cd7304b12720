using Engine.Tests.Players.Motion;
using Engine.Tests.Positioning;

namespace Engine.Tests.Passing;

public class ReceivingTests
{
    private static Vector2 At(PositioningPitch pitch, float lateral, float depth) => PositioningPitch.Frame(pitch.attack, lateral, depth);

    private static (PositioningPitch pitch, Player receiver, BallAction task) Pass(float lateral, float depth, FlyType type = FlyType.Ground,
        bool lead = false, string name = "Pass")
    {
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        passer.Position = At(pitch, 0f, depth - 15f);
        var receiver = pitch.A(1);
        receiver.Position = At(pitch, lateral, depth);
        receiver.BodyDirection = new Vector2(0f, pitch.attack.getSign()); // facing the passer
        var task = new BallAction(name)
        {
            passer = passer, receiver = receiver, type = type, isLeadPass = lead,
            startPosition = passer.Position, targetPosition = receiver.Position, receiverArrivePosition = receiver.Position,
            interceptPosition = receiver.Position,
        };
        pitch.match.ball.nextTask = task;
        pitch.match.ball.flyType = type;
        pitch.match.ball.flyDirection = ZMath.norm(receiver.Position - passer.Position);
        return (pitch, receiver, task);
    }

    [Theory]
    [InlineData(FlyType.Ground, false, 0f, 30f, "StayCatchGroundNoDefFront")]
    [InlineData(FlyType.Ground, false, 0f, -20f, "StayCatchGroundNoDefBack")]
    [InlineData(FlyType.Ground, false, 0f, 0f, "StayCatchGroundNoDef")]
    [InlineData(FlyType.Ground, true, 0f, 0f, "MoveCatchGround")]
    [InlineData(FlyType.High, true, 0f, 0f, "MoveCatchHigh")]
    [InlineData(FlyType.High, false, 0f, 0f, "StayCatchHighNoDef")]
    public void ReceivingClipFamily_ByFlightLeadAndZone(FlyType type, bool lead, float lateral, float depth, string expected)
    {
        var (_, receiver, _) = Pass(lateral, depth, type, lead);
        Assert.Equal(expected, receiver.getBestCatchAnimationType(type, lead, false));
    }

    [Fact]
    public void PressureAndInterceptions_ChangeTheFamily_AndAKeeperInHisBoxHoldsTheBall()
    {
        var (pitch, receiver, _) = Pass(0f, 0f);
        pitch.D(17).Position = receiver.Position + new Vector2(1f, 0f);
        Assert.Equal("StayCatchGroundDef", receiver.getBestCatchAnimationType(FlyType.Ground, false, false));
        Assert.Equal("StayCatchHighDef", receiver.getBestCatchAnimationType(FlyType.High, false, false));
        Assert.Equal("Intercept", receiver.getBestCatchAnimationType(FlyType.Ground, false, true));

        var keeper = pitch.D(25);
        keeper.Position = PositioningPitch.Frame(pitch.defense, 0f, -45f); // in his own penalty area
        Assert.Equal("InterceptHighGK", keeper.getBestCatchAnimationType(FlyType.High, false, true));
        Assert.True(keeper.graspBall);
    }

    [Fact]
    public void AKickOffSecondPassReceiver_TakesStayCatch_AndNoSpecialReception()
    {
        var (pitch, receiver, task) = Pass(0f, 40f);
        receiver.upComingAction = "KickOffPass2";
        receiver.selectCatchAnimation();
        Assert.Equal(CatchType.None, receiver.catchType);
        Assert.Equal("StayCatch", task.catchAnimation!.type);
    }

    [Fact]
    public void AnOffsideReceiver_NeverTakesASpecialReception()
    {
        var (pitch, receiver, task) = Pass(0f, 44f, FlyType.Ground);
        receiver.willBeOffside = true;
        receiver.selectCatchAnimation();
        Assert.Equal(CatchType.None, receiver.catchType);
        Assert.NotNull(task.catchAnimation);
        Assert.Null(task.catchAnimation!.passAction);
    }

    [Fact]
    public void AfterFiveFirstTimePasses_TheNextReceiverTakesAnOrdinaryReception()
    {
        var (pitch, receiver, task) = Pass(0f, 10f);
        pitch.attack.continuousCatchPassCount = 5;
        pitch.attack.offsideLine = -60f * pitch.attack.getSign();
        receiver.selectCatchAnimation();
        Assert.NotEqual(CatchType.CatchPass, receiver.catchType);
        Assert.Null(task.catchAnimation!.passAction);
        Assert.Equal(0, pitch.attack.continuousCatchPassCount);
    }

    [Fact]
    public void BeforeALeadPassReception_TheReceiverTurnsAtMostThirtyDegrees()
    {
        var (pitch, receiver, task) = Pass(-10f, 10f, FlyType.Ground, lead: true);
        var before = receiver.BodyDirection;
        receiver.selectCatchAnimation();
        Assert.True(ZMath.angle(before, receiver.BodyDirection) <= 0.5235988f + 0.001f);
        Assert.True(ZMath.angle(before, receiver.BodyDirection) > 0.1f);
    }

    [Fact]
    public void TheFirstTouch_PlaysTheChosenClip_AndCarriesTheOffsideFlag()
    {
        var (pitch, receiver, task) = Pass(0f, 0f);
        var clip = MotionFixtures.Clip("catch", 6, Vector2.zero, firstTouch: 3);
        task.catchAnimation = new CatchAnimation { animation = clip, type = "StayCatchGroundNoDef" };
        task.receiveTime = 5f;
        receiver.willBeOffside = true;
        receiver.dribbleSuccessProbability = 0.2f;
        receiver.Catch();
        Assert.Equal(5.2f, task.receiveTime, 0.0001f);
        Assert.Single(receiver.animationQueue);
        Assert.Equal("StayCatchGroundNoDef", receiver.animationQueue[0].type);
        Assert.True(receiver.isOffsideCatch);
        Assert.Equal(1f, receiver.dribbleSuccessProbability);
    }

    [Fact]
    public void AnInterception_ClearsTheReceiversOffside_AndCountsForTheSide()
    {
        var (pitch, receiver, task) = Pass(0f, 20f, name: "PassAndIntercept");
        var interceptor = pitch.D(17);
        task.interceptor = interceptor;
        receiver.willBeOffside = true;
        receiver.catchType = CatchType.CatchPass;
        interceptor.intercept();
        Assert.False(receiver.willBeOffside);
        Assert.Equal(CatchType.None, receiver.catchType);
        Assert.Equal(1, pitch.defense.interceptTimes);
        Assert.True(pitch.defense.isStealOrIntercept);
        Assert.Equal("Intercept", interceptor.outputActionStatus!.name);
    }

    [Fact]
    public void ClipPickers_TheFirstOfEqualsWins()
    {
        var (_, receiver, _) = Pass(0f, 0f);
        var a = MotionFixtures.Clip("a", 5, new Vector2(0f, 0.1f));
        var b = MotionFixtures.Clip("b", 5, new Vector2(0f, 0.1f));
        Assert.Same(a, receiver.selectBestCatchAnimationToOneDirection(receiver.BodyDirection, new List<RawData> { a, b }));
        Assert.Same(a, receiver.selectBestInterceptAnimation(receiver.Position, new List<RawData> { a, b }));
        Assert.Null(receiver.selectBestCatchAnimationToOneDirection(receiver.BodyDirection, new List<RawData>()));
    }
}
