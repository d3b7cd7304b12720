/*
 * Processes view events against a match set up from round data and checks the flags, view calls
 * and coordinates that follow. SetUp returns a Rig whose stadium already has both sides; views
 * exist only after BindModels or a BindEvent, so tests that read a Model bind first. The rig's
 * journal keeps the calls made to the views as text lines, which the tests count or match.
 * FieldChanged links the later tests: once it is set, coordinates reach the views turned about the
 * pitch's centre.
 */
namespace Pelko.Tests;

public class ViewCueTests
{
    private static Rig SetUp()
    {
        var rig = new Rig();
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.SetUpObject()));
        return rig;
    }

    [Fact]
    public void SecondBind_OnlyInitialisesTheViewsAgain()
    {
        Rig rig = SetUp();
        new BindEvent(0f).Process(rig.Match);
        int views = rig.Factory.PlayerViews;
        Assert.Equal(22, views);
        Assert.True(rig.Match.AnimationInit);
        // Clears the lines of the first bind, so the count below covers the second one only.
        rig.Journal.Lines.Clear();
        new BindEvent(1f).Process(rig.Match);
        Assert.Equal(views, rig.Factory.PlayerViews);
        // One line for each of the 22 player views and one more, while the factory's count above
        // shows that no player view was created again.
        Assert.Equal(23, rig.Journal.Lines.Count(l => l.StartsWith("init")));
    }

    [Fact]
    public void Bind_Show_And_Hide_DoNothingWithoutAFactory()
    {
        var rig = new Rig(withViews: false);
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.SetUpObject()));
        new BindEvent(0f).Process(rig.Match);
        new HideEvent(0f, 0f).Process(rig.Match);
        Assert.False(rig.Match.AnimationInit);
        // Without a factory the bind does not count as done and the hide leaves the animation on,
        // so neither event half changes the match.
        Assert.True(rig.Match.IsAnimationOn);
        Assert.False(rig.Match.DisplayStateChanged);
    }

    [Fact]
    public void Highlight_LeavesOnlyOnePlayerHighlighted()
    {
        Rig rig = SetUp();
        // One player is lit on each side beforehand. The event names the home side, yet it has to
        // clear the away side's highlight as well.
        rig.Match.Away.Players[3].highLighted = true;
        rig.Match.Home.Players[0].highLighted = true;
        new Highlight(TeamEnum.Home, 0f, 0f, "h7").Process(rig.Match);
        Player[] lit = rig.Match.Home.Players.Concat(rig.Match.Away.Players).Where(p => p.highLighted).ToArray();
        Assert.Equal("h7", Assert.Single(lit).PlayerData.PlayerID);
    }

    [Fact]
    public void Mark_ForAnUnknownId_ClearsEveryMark()
    {
        Rig rig = SetUp();
        rig.Match.Home.Players[2].marked = true;
        rig.Match.Away.Players[2].marked = true;
        // An id that nobody has does not throw; both sides lose their marks and no new one is set.
        new MarkEvent(TeamEnum.Home, 0f, 0f, "nobody").Process(rig.Match);
        Assert.DoesNotContain(rig.Match.Home.Players.Concat(rig.Match.Away.Players), p => p.marked);
        new MarkEvent(TeamEnum.Away, 0f, 0f, "a3").Process(rig.Match);
        Assert.True(rig.Match.Away.GetPlayerByPlayerId("a3").marked);
    }

    [Fact]
    public void Actions_AfterTheChangeOfEnds_AreMirrored_ExceptTheDribble()
    {
        Rig rig = SetUp();
        rig.Match.BindModels();
        // The end of the first half sets FieldChanged, and the events processed after it are
        // affected.
        new EndEvent(RoundFinishedType.FirstHalf, 0f, 0f).Process(rig.Match);
        var point = new CVector3(10f, 20f, 0f);
        new PassActionEvent(point, PassTypeEnum.ShortPass, TeamEnum.Home, "h4", 0f, 1f, new CVector3(), new CVector3(), new CVector3(),
            new CVector3(1f, 2f, 0f)).Process(rig.Match);
        new DribblingActionEvent(0f, TeamEnum.Home, "h4", point, new CVector3()).Process(rig.Match);
        // The pass point is turned to 110 - 10 = 100 and 75 - 20 = 55. The dribble below keeps 10,
        // 20, so whoever handles its point must not expect it to be turned already.
        Assert.Contains("pass h4 0.3125 100,55,0", rig.Journal.Lines);
        Assert.Contains("dribble h4 0.1875 10,20,0", rig.Journal.Lines);

        // The end of the second half takes the change of ends back.
        new EndEvent(RoundFinishedType.SecondHalf, 0f, 0f).Process(rig.Match);
        Assert.False(rig.Match.FieldChanged);
    }

    [Fact]
    public void PlayerView_ReadsMirroredPositionsAfterTheChangeOfEnds()
    {
        Rig rig = SetUp();
        rig.Match.BindModels();
        Player player = rig.Match.Home.GetPlayerByPlayerId("h4");
        player.Position.X = 10f;
        player.Position.Y = 20f;
        player.Speed = new CVector3(1f, 2f, 0f);
        PlayerModel view = player.Model!;
        Assert.Equal(new[] { 10f, 20f, 0f }, view.Position);
        rig.Match.FieldChanged = true;
        // The view works this out on reading, from the flag's present value: the player's stored
        // position is still 10, 20, and the view was bound before the flag changed.
        Assert.Equal(new[] { 100f, 55f, 0f }, view.Position);
        // A velocity is a direction, so only its signs flip; subtracting it from the pitch size as
        // for a position would be wrong.
        Assert.Equal(new[] { -1f, -2f, 0f }, view.Velocity);
        Assert.Equal(1, view.GetTeamID());
        Assert.Equal(4, view.GetNum());
    }

    [Fact]
    public void BallView_LiftsByItsRadius_AndCastsItsShadowByHeight()
    {
        Rig rig = SetUp();
        rig.Match.BindModels();
        BallModel view = rig.Match.Ball!.Model!;
        rig.Match.Ball.Position.X = 50f;
        rig.Match.Ball.Position.Y = 30f;
        rig.Match.Ball.Position.Z = 2f;
        // The view lifts the ball by 0.45, so a height of 2 shows as 2.45.
        Assert.Equal(2.45f, view.Position[2], 5);
        Assert.Equal(1.08f, view.GetScaling(), 5);
        // The shadow shifts by the ball's height of 2 on both axes: 50 - 2 = 48 and 30 - 2 = 28.
        Assert.Equal(new[] { 48f, 28f, 1f }, view.GetShadowPosition());
    }

    [Fact]
    public void Tactics_ReplaceTheNamedTactic()
    {
        Rig rig = SetUp();
        // The instruction's data names entry 1 and gives it the values 4 and 5. It goes through
        // the real parser, so numbers and quoted numbers are both read.
        RoundData r = new DefaultInterpreter().ParseData(Rounds.Text(Rounds.PlayObject(1,
            extra: ",\"c\":[{\"t\":7,\"d\":[\"1\",4,\"5\"],\"tm\":1}]")))[0];
        new UpdateTacticsEvent(r.instructions!.ToList(), TeamEnum.Home, 0f, 0f).Process(rig.Match);
        // Only entry 1 changes, from [2,1] to [4,5]; its neighbours and the away side, checked
        // next, keep their values.
        Assert.Equal("[[3],[4,5],[0]]", rig.Stadium.Tactics(TeamEnum.Home));
        Assert.Equal("[[3],[2,1],[0]]", rig.Stadium.Tactics(TeamEnum.Away));
    }

    [Fact]
    public void CannotMove_PinsThePlayer_AndRefineSeatsHim()
    {
        Rig rig = SetUp();
        new CanNotMoveEvent(TeamEnum.Away, "a6", 0f, 0f).Process(rig.Match);
        // The event leaves its trace in the player's injury flag, so code reading that flag also
        // meets players pinned this way.
        Assert.True(rig.Match.Away.GetPlayerByPlayerId("a6").injury);
        new RefineEvent(TeamEnum.Away, "a12", 33).Process(rig.Match);
        // The slot is read through the player's own Grid, which shows that he was linked to the
        // slot he was given.
        Assert.Equal(33, rig.Match.Away.GetPlayerByPlayerId("a12").Grid!.GetPosId());
    }
}
