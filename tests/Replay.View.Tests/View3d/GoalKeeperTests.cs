using Platform;

namespace Pelko.Tests.View3d;

/// <summary>The keeper learns of a save 49 frames ahead, picks the ball frame in his save zone and plans the dive or the
/// catch so that its catch moment meets the ball; a goal is met late and a scored penalty may be guessed the wrong way,
/// both drawn from an injected random source here.</summary>
public class GoalKeeperTests
{
    private readonly View3dRig rig = new();

    /// <summary>A random source that answers what the test says.</summary>
    private sealed class Fixed : IRandomSource
    {
        public int Int;
        public float Float;
        public int Draws;
        public int Range(int minInclusive, int maxExclusive) { Draws++; return Int; }
        public float Range(float minInclusive, float maxInclusive) { Draws++; return Float; }
    }

    private (GKSave Save, Fixed Random) Planner(Vector3 keeperAt)
    {
        var go = new GameObject("keeper");
        go.transform.localPosition = keeperAt;
        var save = go.AddComponent<GKSave>();
        var random = new Fixed();
        save.RandomSource = random;
        (save.frames_sc_low, save.frames_sc_mid, save.frames_fc_low, save.frames_fc_mid, save.frames_fc_high) = (49, 49, 32, 28, 35);
        return (save, random);
    }

    [Theory]
    // frames to the ball, ball, success, catch, guess: expected wait, speed, trigger
    // A front catch at 1.5 m: r = 0.48, catch time 0.25172 of a clip of floor(0.52 × 32 + 0.48 × 28) = 30 steps: 7 steps to the catch.
    [InlineData(60, 0.75f, 1.5f, 37.5f, true, true, false, 53, 1.7f, "TryStandFrontCatch")]
    [InlineData(3, 0.75f, 1.5f, 37.5f, true, true, false, 0, 4.6666665f, "TryStandFrontCatch")]
    // A side dive at 1.5 m: catch time 0.18064 of 49 steps: 8 steps to the catch.
    [InlineData(60, 0.75f, 1.5f, 39.5f, true, true, false, 52, 1.7f, "LTrySideCatch")]
    [InlineData(60, 0.75f, 1.5f, 35.5f, true, true, false, 52, 1.7f, "RTrySideCatch")]
    public void When2Play_WaitsSoThatTheCatchMeetsTheBall(int frames, float x, float y, float z, bool success, bool catchBall, bool guess,
        int wait, float speed, string trigger)
    {
        var (save, random) = Planner(new Vector3(1f, 0f, 37.5f));
        Assert.Equal(wait, save.When2Play(frames, new Vector3(x, y, z), success, catchBall, guess));
        Assert.Equal(speed, save.NextStateSpeed, 4);
        Assert.Equal(trigger, save.NextTrigger);
        Assert.Equal(0, random.Draws);
        Assert.Equal(0.25f, save.GoalLineX);
    }

    [Theory]
    [InlineData(10, 20, 0, 4f)]
    [InlineData(30, 20, 10, 1.7f)]
    public void SpeedAndWait_FromTheStepsToTheBall_AndToTheCatch(int f, int b, int wait, float speed)
    {
        var (save, _) = Planner(new Vector3(1f, 0f, 37.5f));
        // A front catch at the mid height: catch time 0.259 of a clip of a steps, b = floor(0.259 a).
        save.frames_fc_mid = (int)MathF.Ceiling(b / save.mP_catchBall_front_mid);
        Assert.Equal(wait, save.When2Play(f, new Vector3(0.75f, save.height_mid, 37.5f), true, true, false));
        Assert.Equal(speed, save.NextStateSpeed, 4);
    }

    [Theory]
    [InlineData(0.2f, 8)]
    [InlineData(0.4f, 15)]
    public void Goal_IsMetLate_By8To15Steps(float u, int late)
    {
        var (save, random) = Planner(new Vector3(1f, 0f, 37.5f));
        random.Float = u;
        int planned = save.When2Play(60, new Vector3(0.75f, 1.5f, 37.5f), true, true, false);
        int goal = save.When2Play(60, new Vector3(0.75f, 1.5f, 37.5f), false, false, false);
        Assert.Equal(planned + late, goal);
        Assert.Equal(1, random.Draws);
    }

    [Theory]
    // the ball's side distance, the random answer: the dive's direction, whether the late reaction was drawn
    [InlineData(0.15f, 0, "TryStandFrontCatch", 1)]
    [InlineData(2f, 0, "RTrySideCatch", 1)]
    [InlineData(2f, 1, "LTrySideCatch", 2)]
    public void ScoredPenalty_MayBeGuessedTheWrongWay_AndAWrongGuessIsNotLate(float side, int answer, string trigger, int draws)
    {
        var (save, random) = Planner(new Vector3(1f, 0f, 37.5f));
        random.Int = answer;
        random.Float = 0.3f;
        save.When2Play(40, new Vector3(0.75f, 1f, 37.5f + side), false, false, true);
        Assert.Equal(trigger, save.NextTrigger);
        Assert.Equal(draws, random.Draws);
        if (answer == 0 && side > 1f) Assert.Equal(37.5f - side, save.BallPos.z, 4);
    }

    [Fact]
    public void SideDive_AtMidHeight_CatchesAndLandsAtTheMixedTimes()
    {
        var (save, _) = Planner(new Vector3(1f, 0f, 37.5f));
        save.When2Play(60, new Vector3(0.75f, 1.55f, 40f), true, true, false);
        Assert.Equal(0.179f, save.CatchTime, 4);
        Assert.Equal(0.4305f, save.LandTime, 4);
        var (away, _) = Planner(new Vector3(109f, 0f, 37.5f));
        away.When2Play(60, new Vector3(109.25f, 1.55f, 40f), true, true, false);
        Assert.Equal(109.75f, away.GoalLineX);
        Assert.Equal("RTrySideCatch", away.NextTrigger);
    }

    [Theory]
    [InlineData(0.5f, true, 0.25f)]
    [InlineData(1f, true, 0.25f)]
    [InlineData(0.4f, false, 0.35f)]
    [InlineData(109.25f, true, 0f)]
    [InlineData(60f, false, 49.25f)]
    public void SaveZone_IsTheStripHalfToOneMetreBeforeALine(float x, bool inside, float offset)
    {
        var (save, _) = Planner(Vector3.zero);
        Assert.Equal(inside, save.IsPosXGood2Save(x, out float o));
        Assert.Equal(offset, o, 4);
        Assert.InRange(save.ClampPosXGood2Save(x), x < 55f ? 0.5f : 109f, x < 55f ? 1f : 109.5f);
        Assert.Equal(inside, save.IsPosGood2Save(new Vector3(x, 1f, 37.5f + 3.66f)));
        Assert.False(save.IsPosGood2Save(new Vector3(x, 1f, 37.5f + 3.7f)));
    }

    [Theory]
    [InlineData(59, 10)]
    [InlineData(49, 0)]
    [InlineData(48, -1)]
    public void SaveResult_MarksTheFrame50PlacesBack(int before, int marked)
    {
        var keeper = rig.Keeper(TeamEnum.Home);
        rig.Step();
        View3dRig.Feed(keeper, before);
        keeper.SetEventFrame(EventType.Save, null, null, false);
        int[] marks = keeper.FrameCaches.Select((f, i) => (f, i)).Where(p => p.f.CNextType == EventType.Save).Select(p => p.i).ToArray();
        Assert.Equal(marked < 0 ? Array.Empty<int>() : new[] { marked }, marks);
    }

    [Fact]
    public void ShotThatNeverCrossesTheZone_IsMetWhereTheBallComesNearest()
    {
        var keeper = rig.Keeper(TeamEnum.Home);
        var ball = rig.Ball();
        rig.Step();
        // The ball flies wide of the post, x falling by 0.3 a step: 0.9 and 0.6 lie nearest the zone's middle (0.75), the first one wins.
        View3dRig.Feed(ball, 60, i => new Vector3(12f - i * 0.3f, 1f, 45f));
        Assert.True(keeper.chooseOneBestSaveFrame(0, out var frame, out int k));
        Assert.Equal(0.9f, frame.V3Pos.x, 3);
        Assert.Equal(37, k);
        Assert.True(keeper.chooseOneBestSaveFrame(38, out frame, out k));
        Assert.Equal(38, k);
    }

    [Fact]
    public void FailedPenaltyThatFliesPastTheGoal_GetsNoSave()
    {
        var keeper = rig.Keeper(TeamEnum.Home);
        var ball = rig.Ball();
        rig.Step();
        View3dRig.Feed(ball, 60, i => new Vector3(-4f, 1f, 37.5f));
        View3dRig.Feed(keeper, 59, _ => new Vector3(1f, 0f, 37.5f));
        keeper.SetEventFrame(EventType.PenaltyFailed, null, null, false);
        for (int i = 0; i < 60; i++) keeper.EntityUpdate();
        Assert.NotEqual(GKStates.Saving, keeper.State);
        Assert.NotEqual(GKStates.Wait2Save, keeper.State);
    }

    [Fact]
    public void ShootOutKeeper_StaysInTheMiddleOfHisLine()
    {
        var keeper = rig.Keeper(TeamEnum.Home);
        rig.Step();
        RealTimeMatchMgr.Instance.Notify(EventType.PenaltyStart, null);
        RealTimeMatchMgr.Instance.Notify(EventType.EntitiesShow, View3dRig.Args(EventType.EntitiesShow, TeamEnum.Away));
        View3dRig.Feed(keeper, 60, _ => new Vector3(-2f, 0f, 41f));
        keeper.EntityUpdate();
        Assert.Equal(GKStates.WatchingBall, keeper.State);
        Assert.Equal(0.5f, keeper.transform.localPosition.x, 4);
        Assert.Equal(37.7f, keeper.transform.localPosition.z, 4);
    }
}
