/*
 * Checks the flat panel's player and ball views by reading the state of the objects they drive:
 * sprite paths, colours, positions, scales and active flags. Most tests start from Bound(), which
 * feeds the fixture's line-ups to a PanelRig and runs a BindEvent by hand, so that tokens are
 * attached without playing the match. A test then changes a Match entity or calls the host,
 * triggers the update itself, and looks the token up again through the rig. The tests on token
 * parts and missing templates skip the rig and build bare objects in a new World.
 */
using Platform;

namespace Pelko.Tests;

/// <summary>The tokens of the 2D pitch panel: shirts and numbers by kit, placement on the panel, ball and shadow by
/// height, the pool, the tactics arrows, the highlight, and a token template without its parts.</summary>
public class PitchTokenTests
{
    /// <summary>A woken panel with the two line-ups of the fixture bound to tokens.</summary>
    private static PanelRig Bound()
    {
        // The match must be set before the BindEvent runs, because the event is processed against
        // rig.Match. No frame is stepped, so a test sees the state straight after binding.
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(Rounds.Text(Rounds.SetUpObject()));
        new BindEvent(0f).Process(rig.Match);
        return rig;
    }

    private static Vector2 Anchored(GameObject obj) => ((RectTransform)obj.transform).anchoredPosition;

    /// <summary>
    /// Each side has one shirt for its first player and another for the outfield player tested: 01
    /// and 04 at home, 02 and 03 away. Only the 01 shirt expects a black number; the other three
    /// expect white.
    /// </summary>
    [Theory]
    [InlineData(TeamEnum.Home, "h1", "Image/UI/MatchEngine/2buzheng_dot_01w", true)]
    [InlineData(TeamEnum.Home, "h5", "Image/UI/MatchEngine/2buzheng_dot_04w", false)]
    [InlineData(TeamEnum.Away, "a1", "Image/UI/MatchEngine/2buzheng_dot_02w", false)]
    [InlineData(TeamEnum.Away, "a9", "Image/UI/MatchEngine/2buzheng_dot_03w", false)]
    public void DefaultKits_GiveTheShirtImage_AndANumberThatReads(TeamEnum team, string id, string image, bool blackNumber)
    {
        PanelRig rig = Bound();
        PelkoPlayer token = rig.Token(team, id);
        Assert.Equal(image, token.Shirt!.GetComponent<Platform.UI.Image>()!.sprite!.TexturePath);
        Assert.Equal(blackNumber ? Color.black : Color.white, token.NumberText!.color);
        // The expected number is the id without its side letter, so "h5" must show 5.
        Assert.Equal(id[1..], token.NumberText.text);
    }

    [Fact]
    public void KitsSetByTheScripts_DressTheTokens()
    {
        var rig = new PanelRig();
        // The kits go in before the match info and the binding, so the tokens are dressed with
        // them when they are bound. Home's h4 ends up in the third argument, "05", and the away
        // side's a1 in the eighth, "10".
        rig.Host.SetMatchTeamInFo("7", "01", "05", "09", "8", "02", "06", "10");
        rig.Host.SetMatchInfo(Rounds.Text(Rounds.SetUpObject()));
        new BindEvent(0f).Process(rig.Match);
        Assert.EndsWith("_05w", rig.Token(TeamEnum.Home, "h4").Shirt!.GetComponent<Platform.UI.Image>()!.sprite!.TexturePath);
        Assert.Equal(Color.black, rig.Token(TeamEnum.Home, "h4").NumberText!.color);
        Assert.EndsWith("_10w", rig.Token(TeamEnum.Away, "a1").Shirt!.GetComponent<Platform.UI.Image>()!.sprite!.TexturePath);
    }

    [Fact]
    public void AfterTheChangeOfEnds_APlayerIsDrawnWhereTheMirroredPointIs()
    {
        PanelRig rig = Bound();
        Player player = rig.Match.Home.GetPlayerByPlayerId("h4");
        // The panel covers 110 by 75 metres (880/8 by 600/8), so the mirror of (100, 55) is
        // (110-100, 75-55) = (10, 20), the point set below once FieldChanged is on. Both must land
        // on the same panel position, (360, -140).
        player.Position.X = 100f;
        player.Position.Y = 55f;
        player.Update();
        Vector2 firstHalf = Anchored(rig.Token(TeamEnum.Home, "h4").Token!);
        player.Position.X = 10f;
        player.Position.Y = 20f;
        // The flag is set before the second Update, since it is the Update that turns the pitch
        // position into a panel position.
        rig.Match.FieldChanged = true;
        player.Update();
        Assert.Equal(firstHalf, Anchored(rig.Token(TeamEnum.Home, "h4").Token!));
        // 8 units per metre from the panel's centre, y down the pitch is down the panel.
        Assert.Equal(new Vector2(100f * 8f - 440f, 300f - 55f * 8f), firstHalf);
    }

    /// <summary>
    /// The ball's scale grows by 0.04 per unit of height: at 5 the flat scale is 0.6 + 0.2 = 0.8,
    /// at 15 it is 1.2. The shadow shrinks at the same rate, 0.6 - 0.2 = 0.4 at 5, but at 15 that
    /// would reach 0 and 0.1 is expected, so it has a floor. In each row the depth scale is 0.4
    /// more than the flat one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f, 1f, 0.6f, 1f)]
    [InlineData(5f, 0.8f, 1.2f, 0.4f, 0.8f)]
    [InlineData(15f, 1.2f, 1.6f, 0.1f, 0.5f)]
    public void BallAndShadow_ScaleWithTheHeight(float height, float ballFlat, float ball, float shadowFlat, float shadow)
    {
        PanelRig rig = Bound();
        Ball entity = rig.Match.Ball!;
        entity.Position.X = 30f;
        entity.Position.Y = 40f;
        entity.Position.Z = height;
        entity.Update();
        PelkoBall view = rig.Host.BallToken!;
        Vector3 b = view.BallObject!.transform.localScale, s = view.ShadowObject!.transform.localScale;
        Assert.Equal((ballFlat, ballFlat, ball), (R(b.x), R(b.y), R(b.z)));
        Assert.Equal((shadowFlat, shadowFlat, shadow), (R(s.x), R(s.y), R(s.z)));
        // The shadow lies under the ball on the flat panel; the ball's height goes into its depth.
        Assert.Equal(Anchored(view.BallObject), Anchored(view.ShadowObject));
        Assert.Equal(height + EntityConfig.BALL_RADIUS, view.MovingY, 4);
    }

    /// <summary>
    /// Rounding lets scales computed in floats be compared as whole tuples with the decimal values
    /// in the test data.
    /// </summary>
    private static float R(float v) => MathF.Round(v, 4);

    [Fact]
    public void Pool_GivesFromTheFront_TakesBackAtTheEnd_AndMakesThe51stBelowTheBall()
    {
        var rig = new PanelRig();
        MyFactory factory = rig.Factory;
        // The list is a snapshot taken before any token leaves the pool; the later checks compare
        // identity and order against it.
        List<GameObject> pooled = factory.PooledTokens.ToList();
        Assert.Equal(MyFactory.PoolSize, pooled.Count);
        Transform root = factory.transform.Find(MyFactory.RootName)!;
        int tokensBefore = root.childCount;

        rig.Host.SetMatchInfo(Rounds.Text(Rounds.SetUpObject()));
        new BindEvent(0f).Process(rig.Match);
        // Two line-ups of eleven take the first 22 tokens. Binding again must use the next 22 and
        // return the first 22 behind the six still untouched, without adding a child to the root.
        Assert.Equal(pooled.Take(22), factory.TokensInUse);
        rig.Match.BindModels();
        Assert.Equal(pooled.Skip(22).Take(22), factory.TokensInUse);
        Assert.Equal(tokensBefore, root.childCount);

        // The last six never used, then the first binding's tokens in the order they came back.
        var extra = new List<GameObject>();
        // After two bindings 22 of the 50 tokens are in use, so 28 more empty the pool exactly:
        // numbers 44 to 49 and then the 22 that came back. The next request has to create a token.
        for (int i = 0; i < 28; i++) extra.Add(factory.GetPlayerObj());
        Assert.Equal(pooled.Skip(44).Concat(pooled.Take(22)), extra);
        Assert.Equal(tokensBefore, root.childCount);
        GameObject fiftyFirst = factory.GetPlayerObj();
        Assert.DoesNotContain(fiftyFirst, pooled);
        Assert.True(fiftyFirst.activeSelf);
        // Later siblings are drawn over earlier ones, so the ball must stay last and its shadow
        // just before it. A new token simply appended to the root would cover both.
        int ballAt = factory.BallObject!.transform.GetSiblingIndex();
        Assert.Equal(root.childCount - 1, ballAt);
        Assert.Equal(ballAt - 1, factory.ShadowObject!.transform.GetSiblingIndex());
        Assert.True(fiftyFirst.transform.GetSiblingIndex() < ballAt - 1);
    }

    /// <summary>
    /// The sizes give 8 and 2.5 units per metre (275/110 and 187.5/75). The small panel is where a
    /// text box scaled with the pitch would be most likely to wrap "11" into two lines.
    /// </summary>
    [Theory]
    [InlineData(880f, 600f)]
    [InlineData(275f, 187.5f)]
    public void ATwoDigitNumber_StaysOnOneLine_OnALargeOrASmallPanel(float width, float height)
    {
        _ = new World();
        EngineStart host = PitchPanel.Build(null, new Vector2(width, height), new PanelAssets());
        host.AwakeEngine();
        Platform.UI.Text number = host.Factory!.GetPlayerObj().transform.Find("Text")!.gameObject.GetComponent<Platform.UI.Text>()!;
        number.text = "11";
        var quads = new List<Rect>();
        number.GetCharacterQuads(quads);
        Assert.Equal(2, quads.Count);
        // Equal bottom edges show that both digits share a line, and the larger left edge that
        // they run from left to right.
        Assert.Equal(quads[0].yMin, quads[1].yMin, 3);
        Assert.True(quads[1].xMin > quads[0].xMin, "the second digit does not follow the first");
    }

    [Fact]
    public void Pool_KeepsAtMostItsSize_AndThePanelRefusesEndlessTokens()
    {
        var rig = new PanelRig();
        MyFactory factory = rig.Factory;
        var taken = new List<GameObject>();
        // Takes the full allowance of 128 without giving any back, so the next request must throw
        // instead of creating another token.
        for (int i = 0; i < MyFactory.MaxTokens; i++) taken.Add(factory.GetPlayerObj());
        var e = Assert.Throws<InvalidOperationException>(() => factory.GetPlayerObj());
        Assert.Contains("128 player tokens", e.Message);
        foreach (GameObject token in taken) factory.RecycleObj(token);
        // Destruction takes effect with the frame, so one is stepped before counting. Of the 128
        // tokens 50 are kept and 78 destroyed; a destroyed object compares equal to null though
        // the list still holds its reference.
        rig.Step();
        Assert.Equal(MyFactory.PoolSize, factory.PooledTokens.Count);
        Assert.Equal(MyFactory.MaxTokens - MyFactory.PoolSize, taken.Count(t => t == null));
        // Handing back a token a second time must not make the pool grow.
        factory.RecycleObj(taken[0]);
        Assert.Equal(MyFactory.PoolSize, factory.PooledTokens.Count);
    }

    [Fact]
    public void TacticsEffect2_ForHome_PushesAttackersUp_DefendersBack_LeavesTheKeeperAndAway()
    {
        PanelRig rig = Bound();
        // The arguments are the effect type and the team, 1 for home. The loop sorts tokens by
        // role number: 0 is the keeper, 1 to 10 are defenders, and anything above 10 counts as
        // attacking.
        rig.Host.ShowTacticsEffect(2, 1);
        foreach (PelkoPlayer token in rig.Host.PlayerTokens)
        {
            int role = (int)token.GetRole();
            bool up = token.UpEffect!.activeSelf, down = token.DownEffect!.activeSelf;
            string who = $"{token.GetPlayerID()} ({token.GetRole()})";
            if (token.GetTeamID() == 2 || role == 0) Assert.False(up || down, who);
            else if (role > 10) Assert.True(up && !down, who);
            else Assert.True(down && !up, who);
        }
        // The loop would also pass if one of the role classes were missing from the line-up, so
        // these two lines make sure both occur on the home side.
        Assert.Contains(rig.Host.PlayerTokens, t => t.GetTeamID() == 1 && (int)t.GetRole() > 10);
        Assert.Contains(rig.Host.PlayerTokens, t => t.GetTeamID() == 1 && (int)t.GetRole() is >= 1 and <= 10);
    }

    /// <summary>
    /// Type 3 raises the up arrow for all three roles, type 4 sends the defender up and the forward
    /// down, and type 7 raises none of them. The type is still recorded on the token in each case,
    /// even when no arrow shows.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, true)]
    [InlineData(4, false, true, false)]
    [InlineData(7, false, false, false)]
    public void OtherTacticsEffects_ByRoleClass(int type, bool attackerUp, bool defenderUp, bool keeperUp)
    {
        PanelRig rig = Bound();
        rig.Host.ShowTacticsEffect(type, 1);
        PelkoPlayer keeper = rig.Token(TeamEnum.Home, "h1"), defender = rig.Token(TeamEnum.Home, "h2"), forward = rig.Token(TeamEnum.Home, "h10");
        Assert.Equal(keeperUp, keeper.UpEffect!.activeSelf);
        Assert.Equal(defenderUp, defender.UpEffect!.activeSelf);
        Assert.Equal(attackerUp, forward.UpEffect!.activeSelf);
        Assert.Equal(type == 4, forward.DownEffect!.activeSelf);
        Assert.Equal(type, forward.TacticsCond.Type);
    }

    [Fact]
    public void OnlyTheHighlightedToken_ShowsHaloAndName_UntilTheHighlightMoves()
    {
        PanelRig rig = Bound();
        // Bound() attached the tokens before this callback existed, so the models are bound and
        // initialised again with it in place.
        rig.Host.RegistGetPlayerNameCb(id => "主队" + id);
        rig.Match.BindModels();
        rig.Match.InitModels();
        new Highlight(TeamEnum.Home, 0f, 0f, "h9").Process(rig.Match);
        rig.Match.UpdateModels();
        PelkoPlayer nine = rig.Token(TeamEnum.Home, "h9");
        Assert.True(nine.Halo!.activeSelf && nine.NameText!.gameObject.activeSelf);
        Assert.Equal("主队h9", nine.NameText.text);
        // The list can hold views whose token is gone, so those are filtered out before the halo
        // is read.
        Assert.Single(rig.Host.PlayerTokens, t => t.Token != null && t.Halo!.activeSelf);
        // Processing a Highlight only changes the match; the tokens follow at the next
        // UpdateModels. That is why h9 must still be lit on the line after this one.
        new Highlight(TeamEnum.Away, 0f, 0f, "a3").Process(rig.Match);
        Assert.True(nine.Halo.activeSelf);
        rig.Match.UpdateModels();
        Assert.False(nine.Halo.activeSelf || nine.NameText.gameObject.activeSelf);
        Assert.True(rig.Token(TeamEnum.Away, "a3").Halo!.activeSelf);
    }

    [Theory]
    [InlineData("cloth")]
    [InlineData("halo")]
    [InlineData("Text")]
    [InlineData("name")]
    [InlineData("skillBg")]
    public void TokenWithoutAPart_IsRefused_NamingThePart(string part)
    {
        _ = new World();
        GameObject token = Token();
        // DestroyImmediate removes the child at once, while an ordinary destroy would leave it
        // findable until the end of the frame and the constructor would not miss it.
        EngineObject.DestroyImmediate(token.transform.Find(part)!.gameObject);
        var e = Assert.Throws<InvalidDataException>(() => new PelkoPlayer(token));
        Assert.Contains($"\"{part}\"", e.Message);
    }

    /// <summary>
    /// The arrows are optional, unlike the five parts above: without them the view is still built,
    /// and both play calls must return without throwing.
    /// </summary>
    [Fact]
    public void TokenWithoutItsArrows_StillWorks()
    {
        _ = new World();
        GameObject token = Token();
        EngineObject.DestroyImmediate(token.transform.Find("upEffect")!.gameObject);
        EngineObject.DestroyImmediate(token.transform.Find("downEffect")!.gameObject);
        var view = new PelkoPlayer(token);
        view.PlayArrowUp();
        view.PlayArrowDown();
        Assert.Null(view.UpEffect);
    }

    /// <summary>
    /// Builds a token by hand with the child names the PelkoPlayer constructor looks for. "Text"
    /// and "name" also carry a Text component, the other five are bare objects.
    /// </summary>
    private static GameObject Token()
    {
        var token = new GameObject("token");
        foreach (string part in new[] { "cloth", "upEffect", "downEffect", "halo", "skillBg" })
            new GameObject(part).transform.SetParent(token.transform, false);
        foreach (string part in new[] { "Text", "name" })
        {
            var go = new GameObject(part, typeof(Platform.UI.Text));
            go.transform.SetParent(token.transform, false);
        }
        return token;
    }

    [Fact]
    public void PanelWithoutItsTemplates_IsAClearError()
    {
        _ = new World();
        var panel = new GameObject("panel", typeof(RectTransform));
        // The root is there but empty, so the error raised must be about the missing templates and
        // not about a missing root.
        new GameObject(MyFactory.RootName, typeof(RectTransform)).transform.SetParent(panel.transform, false);
        MyFactory factory = panel.AddComponent<MyFactory>();
        EngineStart host = panel.AddComponent<EngineStart>();
        var e = Assert.Throws<InvalidDataException>(() => factory.SetEngineStart(host));
        Assert.Contains("template", e.Message);
    }

    [Fact]
    public void NumberTexts_TurnOnceWithThePanel()
    {
        PanelRig rig = Bound();
        // The panel starts at angle 0, so turning it back must change nothing. The second H2V call
        // below must not add another quarter turn: the angle stays at 90, not 180.
        rig.Host.PlayerTextV2H();
        Assert.Equal(0f, rig.Host.RotationAngle);
        Platform.UI.Text number = rig.Token(TeamEnum.Home, "h4").NumberText!;
        Assert.Equal(Quaternion.identity, number.transform.rotation);
        rig.Host.PlayerTextH2V();
        Quaternion turned = number.transform.rotation;
        rig.Host.PlayerTextH2V();
        Assert.Equal(turned, number.transform.rotation);
        Assert.Equal(90f, rig.Host.RotationAngle);
        Assert.Equal(90f, turned.eulerAngles.z, 2);
    }
}
