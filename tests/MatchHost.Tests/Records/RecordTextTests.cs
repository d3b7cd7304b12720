using Platform;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Share;
using Action = Vantor.Display.Action;

namespace MatchHost.Tests.Records;

/// <summary>The display records' rules and text forms, and the animator's state hash.</summary>
public class RecordTextTests
{
    [Theory]
    [InlineData(0.000009f, true)]
    [InlineData(0.001f, false)]
    [InlineData(0f, true)]
    public void AFrameWithoutARotation_FacesNowhere_AndAnyRealOneIsALookRotation(float length, bool identity)
    {
        var f = new Frame { rotation = new Vector2(length, 0) };
        Assert.Equal(identity, f.GetRotation() == Quaternion.identity);
        if (!identity) Assert.Equal(1f, (f.GetRotation() * Vector3.forward).x, 4);
    }

    [Theory]
    [InlineData(MatchStateType.Invalid, true, false)]
    [InlineData(MatchStateType.PrepareToKickOff, false, false)]
    [InlineData(MatchStateType.NormalPlayOn, false, false)]
    [InlineData(MatchStateType.GameOver, false, false)]
    [InlineData(MatchStateType.CornerKick, true, true)]
    [InlineData(MatchStateType.ThrowIn, true, true)]
    public void DeadBalls_TheKeyFrameCountsTheInvalidStateAsOne_TheUtilityDoesNot(MatchStateType state, bool keyFrame, bool utility)
    {
        Assert.Equal(keyFrame, new MatchKeyFrame { MatchEvent = state }.IsDeadBallEvent());
        Assert.Equal(utility, DisplayExtensition.IsDeadBallEvent(state));
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.09f, true)]
    public void TwoPointsAreEqual_WithinATenthOfAMetre(float apart, bool equal) =>
        Assert.Equal(equal, DisplayExtensition.EqualTo(new Vector3(1, 2, 3), new Vector3(1 + apart, 2, 3)));

    [Fact]
    public void TheRecords_WriteTheirFixedTextForms()
    {
        Assert.Equal("[ position: (1.00, 0.00, 2.00), rotation: (0.00, 1.00), time: 3.5 ]",
            new Frame { position = new Vector2(1, 2), rotation = new Vector2(0, 1), time = 3.5f }.ToString());
        Assert.Equal("[ offset: (0.10, 0.20, 0.30), delta time: 0.6, normalized time: 0.2 ]",
            new BallOffset { offset = new Vector3(0.1f, 0.2f, 0.3f), deltaTime = 0.6f, normalizedTime = 0.2f }.ToString());
        Assert.Equal("[ time: 4, id: 7 ]", new PlayerEffect { Time = 4, Id = 7 }.ToString());
        Assert.Equal("[ time: 1, ball position on shoot: (0.00, 1.00, 2.00), player position on shoot: (3.00, 0.00, 4.00) ]",
            new ShootKeyFrame { time = 1, ballPosition = new Vector3(0, 1, 2), playerPosition = new Vector3(3, 0, 4) }.ToString());
        Assert.Equal("Shoot Path [ start position: (1.0000, 2.0000, 3.0000), end position: (0.0000, 0.0000, 55.1234), control point: (0.5000, 0.0000, -1.0000), fly duration: 0.8]",
            new ShootPath { startPosition = new Vector3(1, 2, 3), endPosition = new Vector3(0, 0, 55.1234f), controlPoint = new Vector3(0.5f, 0, -1), flyDuration = 0.8f }.ToString());
        Assert.Equal("(1.00, 0.00, 0.00, 0.00)", DisplayExtensition.ToFormatString(Quaternion.identity));
        var action = new Action
        {
            nameTag = "P01",
            actionStartFrame = new Frame { position = new Vector2(5, 6) },
            firstBallOffset = new BallOffset { deltaTime = 0.3f },
        };
        Assert.Equal("Vantor.Display.Action:P01, actionStartFrame Position:(5.00, 0.00, 6.00), firstBallOffset:[ offset: (0.00, 0.00, 0.00), delta time: 0.3, normalized time: 0 ]",
            action.ToString());
        Assert.Equal("None", new PlayerAction { playerActionType = PlayerAction.ActionType.Move }.ToString());
        var save = new PlayerAction { playerActionType = PlayerAction.ActionType.Save };
        save.saveAction.savePosition = new Vector2(1, 54);
        save.saveAction.savePositionHeight = 2;
        save.saveAction.ikGoal = SaveIKGoal.LeftHand;
        Assert.Equal("Save, save position: (1.00, 2.00, 54.00), shoot result: Goal, ik goal: LeftHand", save.ToString());
    }

    [Fact]
    public void AKeyFramesText_ShowsTheSituationWithBothTables()
    {
        var info = new MatchInfo
        {
            PlayerScore = 2, OpponentScore = 1, BallPosition = new Vector2(1, 2), ToAthleteId = new[] { 101, 102 },
            PenaltyShootOutScore = new[] { PenaltyShootOutKickState.Goal }, IsGoal = true, GoalAthleteId = 101, FoulAthlete = -1,
        };
        Assert.Equal("Score: 2:1, BallPosition: (1.00, 2.00), ToAthleteId:[0:101][1:102], DisplayTimeOffset: 0, StoppageTime: 0, IsPlayerOnNorth: False, IsGoal: True, GoalAthleteId: 101, FoulAthleteId: -1, IsDeployed: False, PenaltyShootOutRound: 0, PenaltyShootOutScore: [0:Goal]",
            info.ToString());
        Assert.StartsWith("Time: 9.5, MatchEvent: CornerKick, MatchInfo: Score: 2:1", new MatchKeyFrame { Time = 9.5f, MatchEvent = MatchStateType.CornerKick, MatchInfo = info }.ToString());
        Assert.Equal(22, MatchInfo.CreateAthleteArray().Length);
        Assert.Equal(10, MatchInfo.CreatePenaltyShootOutScoreArray().Length);
    }

    [Theory]
    [InlineData("", unchecked((int)0x811C9DC5))]
    [InlineData("a", unchecked((int)0xE40C292C))]
    [InlineData("foobar", unchecked((int)0xBF9CF968))]
    public void TheStateHash_IsFnv1aOverUtf8(string text, int hash) => Assert.Equal(hash, AnimatorHash.StringToHash(text));

    [Theory]
    [InlineData("Base Layer.", "Y01")]
    [InlineData("Base Layer.", "射门_d")]
    public void TheStateHash_OfAPrefixAndAName_IsTheHashOfTheJoinedName(string prefix, string name) =>
        Assert.Equal(AnimatorHash.StringToHash(prefix + name), AnimatorHash.StringToHash(prefix, name));

    [Fact]
    public void PlainQueueHelpers_AnswerFalseForAnEmptyQueueOrANullItem()
    {
        var q = new Queue<string?>();
        Assert.False(DisplayExtensition.TryPeek(q, out _));
        q.Enqueue(null);
        Assert.False(DisplayExtensition.TryDequeue(q, out _));
        q.Enqueue("x");
        Assert.True(DisplayExtensition.TryPeek(q, out var peeked));
        Assert.True(DisplayExtensition.TryDequeue(q, out var taken));
        Assert.Equal(("x", "x"), (peeked, taken));
    }
}
