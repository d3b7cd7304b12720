/*
 * Feeds JSON texts of match rounds to DefaultInterpreter and checks the RoundData it returns, the
 * RoundDataException it throws and what it remembers between calls. Most texts come from the
 * Rounds helper, often with one spot changed by string replacement to make the case. Tests of a
 * single text mostly go through Parse, which starts from an empty interpreter; tests of repeated
 * or failed texts keep one interpreter and call it several times, where the order of calls
 * matters. The last class reads the sample line-ups in FormationData instead.
 */
namespace Pelko.Tests;

public class RoundParseTests
{
    /// <summary>
    /// An interpreter drops rounds it has already returned, so each call gets a new one. A test
    /// that sends a second text to see what was remembered has to hold its own instance.
    /// </summary>
    private static List<RoundData> Parse(string text) => new DefaultInterpreter().ParseData(text);

    [Fact]
    public void SetUpRound_ReadsClockSeedLineUpsTacticsAndDuties()
    {
        // The negative seed shows that "rs" keeps its sign, unlike "ri", which is refused below
        // zero.
        RoundData r = Assert.Single(Parse(Rounds.Text(Rounds.SetUpObject(seed: -7, ct: 0f))));
        Assert.Equal(0, r.RoundIndex);
        Assert.Equal(15f, r.matchConfig.roundTime);
        Assert.Equal(300f, r.matchConfig.roundDuring);
        Assert.Equal(-7, r.matchConfig.randomSeed);
        Assert.Equal(11, r.home!.playersData.Count);
        Assert.Equal(new[] { 5, 1 }, r.home.playersData[9].pos);
        Assert.Equal(2, r.away!.subPlayersData.Count);
        Assert.Equal(new[] { 2, 1 }, r.homeTactics![1]);
        Assert.Equal(new[] { 3, 3 }, r.awaySwitchCount);
        Assert.Equal(new[] { "h1", "h2" }, r.homeDuty![0]);
    }

    [Fact]
    public void PlayRound_ReadsOutcomeStatisticsAndKeyPlayersLastPairOnTop()
    {
        // Quoted and bare numbers are mixed on purpose. The instruction data "1" and 4 both come
        // out as text, "51" and "88" come out as integers, the bare sid 10020 becomes the text
        // "10020", and gpos [3,"2"] becomes the integers 3 and 2.
        string extra = ",\"c\":[{\"t\":7,\"d\":[\"1\",4],\"tm\":2}],\"hAllIn\":1,\"aAllIn\":2"
            + ",\"vs\":[{\"atkPos\":\"51\",\"atkTeam\":1,\"atkProp\":[{\"property\":3,\"value\":\"88\"}],\"defPos\":3,\"defTeam\":2,\"defProp\":[],\"chance\":40}]"
            + ",\"sk\":[{\"ac\":100,\"sid\":10020,\"gclr\":0,\"gsie\":0,\"hclr\":\"2\",\"hsie\":1,\"hpos\":51,\"ht\":1,\"gt\":2,\"gpos\":[3,\"2\"]}]";
        RoundData r = Assert.Single(Parse(Rounds.Text(Rounds.PlayObject(4, last: true, attacker: 2, extra: extra))));
        // Attacker 2 is the away side, and the defending side follows as the other one.
        Assert.Equal(TeamEnum.Away, r.atk);
        Assert.Equal(TeamEnum.Home, r.def);
        Assert.True(r.lastRound);
        Assert.Equal(RoundFinishedType.MatchEnd, r.roundFinishedType);
        Assert.Equal(FinishedType.Goal, r.finishedType);
        // The second home figure is 4 for round 4; the fixture writes [0.55,1] for round 1.
        Assert.Equal(new[] { 0.55f, 4f }, r.homeStatistics);
        Assert.Equal(1, r.homePlayersStatistics![0].goal);
        Assert.Equal(90.5f, r.homePlayersStatistics[0].power);
        // Attackers [31,51] and defenders [22,3] are paired by position and pushed in text order,
        // so the last pair, 51 with 3, is popped first and 31 with 22 comes after it.
        Assert.Equal(new[] { 51, 3 }, r.keyPlayers.Pop());
        Assert.Equal(new[] { 31, 22 }, r.keyPlayers.Pop());
        Assert.Null(r.penalty);
        Assert.Equal(1, r.hAllIn);
        // The text sends 2 for the away side, which is read as 0, while the home side's 1 is kept.
        Assert.Equal(0, r.aAllIn);
        Assert.Equal("1", r.instructions![0].DataText(0));
        Assert.Equal("4", r.instructions[0].DataText(1));
        Assert.Equal(51, r.versusDatas[0].atkPos);
        Assert.Equal(88, r.versusDatas[0].atkPropertyList[0].value);
        Assert.Equal("10020", r.skills[0].sid);
        Assert.Equal(new List<int> { 3, 2 }, r.skills[0].objects);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void ShootOutRound_ReadsKicksAndNoKeyPlayers(int roundType)
    {
        // Written out by hand because a shoot-out round carries its kicks in "po" and has no "st",
        // the key a play round is refused without. The two kicks hold three and four values, and
        // both lengths are accepted.
        string text = "[{\"ri\":1,\"rt\":" + roundType + ",\"at\":\"0.5\",\"t\":1,\"e\":0,\"ft\":0,\"ts\":{\"h\":[],\"a\":[]},"
            + "\"ps\":{\"h\":[],\"a\":[]},\"fw\":2,\"as\":1,\"po\":[[1,51,1],[2,53,0,9]]}]";
        RoundData r = Assert.Single(Parse(text));
        Assert.Empty(r.keyPlayers);
        Assert.Equal(2, r.penalty!.Count);
        Assert.Equal(0.5f, r.allowanceTime);
        Assert.True(r.hasAssit);
    }

    /// <summary>
    /// Texts that differ from the fixture in ways the reader tolerates: quoted numbers where a
    /// float is expected, unknown keys, null or absent optional parts, surplus array values,
    /// exponents, and more defenders than attackers. Replace returns the text unchanged when its
    /// pattern is absent, so each pattern must match the fixture's spelling exactly or the case
    /// tests nothing but the plain fixture.
    /// </summary>
    public static TheoryData<string> Accepted => new()
    {
        Rounds.Text(Rounds.SetUpObject().Replace("\"rt\":15", "\"rt\":\"15.0\"")),
        Rounds.Text(Rounds.SetUpObject().Replace(",\"d\":{", ",\"x\":[1,{}],\"d\":{")),
        Rounds.Text(Rounds.SetUpObject().Replace("\"d\":{\"h\":[[\"h1\",\"h2\"],[\"h9\"]],\"a\":[[\"a1\"]]}", "\"d\":null")),
        Rounds.Text(Rounds.SetUpObject().Replace("\"h\":[[\"h1\",\"h2\"],[\"h9\"]],", "")),
        Rounds.Text(Rounds.SetUpObject().Replace("\"sb\":" + Rounds.Players("h", 12, 2, true), "\"sb\":[]")),
        Rounds.Text(Rounds.SetUpObject().Replace("\"sc\":[3,3]", "\"sc\":[3,3,9]")),
        Rounds.Text(Rounds.PlayObject(1).Replace("\"at\":0", "\"at\":-0.5e1")),
        Rounds.Text(Rounds.PlayObject(1) + "," + Rounds.PlayObject(2, extra: ",\"c\":null,\"vs\":null,\"sk\":[],\"hAllIn\":null")),
        Rounds.Text(Rounds.PlayObject(1).Replace("\"ts\":{\"h\":[0.55,1]", "\"ts\":{\"h\":[\"0.55\",1,2,3]")),
        Rounds.Text(Rounds.PlayObject(1).Replace("\"st\":{\"a\":[31,51],\"d\":[22,3]}", "\"st\":{\"a\":[],\"d\":[-1]}")),
        "[]",
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void AcceptedText_IsReadWhole(string text)
    {
        // The count comes from the text itself: 0 for "[]", 2 for the entry that joins two play
        // rounds with a comma, and 1 for the others.
        int expected = System.Text.Json.JsonDocument.Parse(text).RootElement.GetArrayLength();
        Assert.Equal(expected, Parse(text).Count);
    }

    /// <summary>
    /// Each faulty text is paired with a fragment of the message it must give. Key paths count from
    /// 0, so "h.of[3].id" is the fourth player, h4. Integers are stricter than floats: 1.0 is
    /// refused for "ri", while "15.0" passes for "rt". The clock rate is round time divided by
    /// round duration: 1E-30 / 1E+30 is too small for a float and becomes 0, and 3e38 / 1e-30
    /// overflows to infinity, so both are refused although each value alone is positive. A null
    /// "fw" counts as missing.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "not json", "not valid JSON" },
        { "{\"ri\":0}", "array of rounds" },
        { "[5]", "element 0: must be an object" },
        { "[{\"ri\":\"0\"}]", "\"ri\" must be an integer" },
        { "[{\"ri\":1.0}]", "\"ri\" must be an integer" },
        { "[{\"ri\":-2}]", "\"ri\" must not be negative" },
        { Rounds.Text(Rounds.SetUpObject().Replace("\"rs\":42", "\"rs\":\"42\"")), "\"mc.rs\" must be an integer" },
        { Rounds.Text(Rounds.SetUpObject().Replace("\"rt\":15", "\"rt\":\"fast\"")), "\"mc.rt\" must be a number" },
        { Rounds.Text(Rounds.SetUpObject(rt: 0f)), "key \"mc.rt\" must be more than 0 seconds, not 0" },
        { Rounds.Text(Rounds.SetUpObject(rt: -15f)), "key \"mc.rt\" must be more than 0 seconds, not -15" },
        { Rounds.Text(Rounds.SetUpObject(rd: 0f)), "key \"mc.rd\" must be more than 0 seconds, not 0" },
        { Rounds.Text(Rounds.SetUpObject(rd: -300f)), "key \"mc.rd\" must be more than 0 seconds, not -300" },
        { Rounds.Text(Rounds.SetUpObject(rt: 1e-30f, rd: 1e30f)), "key \"mc\" round time 1E-30 per round duration 1E+30 gives no clock rate" },
        { Rounds.Text(Rounds.SetUpObject(rt: 3e38f, rd: 1e-30f)), "gives no clock rate" },
        { Rounds.Text(Rounds.SetUpObject().Replace("\"sc\":[3,3]", "\"sc\":[3]")), "\"h.sc\" must hold at least 2" },
        { Rounds.Text(Rounds.SetUpObject().Replace("\"id\":\"h4\"", "\"id\":4")), "\"h.of[3].id\" must be a text id" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("\"t\":1", "\"t\":3")), "\"t\" must be 1 or 2" },
        { Rounds.Text(Rounds.PlayObject(1).Replace(",\"fw\":2", "")), "\"fw\" is missing" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("\"fw\":2", "\"fw\":null")), "\"fw\" is missing" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("\"d\":[22,3]", "\"d\":[22]")), "\"st.d\" holds 1 defenders for 2 attackers" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("[\"h1\",90.5,\"1\",0,6.5]", "[\"h1\",90.5,\"1.5\",0,6.5]")), "\"ps.h[0][2]\" must be an integer" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("[\"h1\",90.5,\"1\",0,6.5]", "[\"h1\",90.5,\"1\",0]")), "\"ps.h[0]\" must be an array of exactly 5 values [id, power, goal, assist, score], not 4 values" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("[\"h1\",90.5,\"1\",0,6.5]", "[\"h1\",90.5,\"1\",0,6.5,7]")), "\"ps.h[0]\" must be an array of exactly 5 values [id, power, goal, assist, score], not 6 values" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("\"a\":[0.45,0]", "\"a\":[0.45,true]")), "\"ts.a[1]\" must be a number, not true" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("\"a\":[0.45,0]", "\"a\":[0.45,1e999]")), "\"ts.a[1]\" must be a number, not 1e999" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("[\"h1\",90.5,\"1\",0,6.5]", "[\"h1\",\"x\",\"1\",0,6.5]")), "\"ps.h[0][1]\" must be a number" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("[\"h1\",90.5,\"1\",0,6.5]", "{\"id\":\"h1\"}")), "\"ps.h[0]\" must be an array of exactly 5 values [id, power, goal, assist, score], not an object" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("\"st\":{\"a\":[31,51],\"d\":[22,3]}", "\"po\":[]")), "\"st\" is missing" },
        { Rounds.Text(Rounds.PlayObject(1, extra: ",\"c\":[5]")), "key \"c[0]\" must be an object" },
        { Rounds.Text(Rounds.PlayObject(1, extra: ",\"vs\":[[]]")), "key \"vs[0]\" must be an object" },
        { Rounds.Text(Rounds.PlayObject(1, extra: ",\"sk\":[\"x\"]")), "key \"sk[0]\" must be an object" },
        { Rounds.Text(Rounds.PlayObject(1, extra: ",\"vs\":[{\"atkPos\":1,\"atkTeam\":1,\"atkProp\":[{\"property\":1,\"value\":2},3]}]")), "key \"vs[0].atkProp[1]\" must be an object" },
        // Texts whose escapes write half of a surrogate pair are no texts.
        { Rounds.Text(Rounds.SetUpObject().Replace("\"id\":\"h4\"", "\"id\":\"h\\ud800\"")), "key \"h.of[3].id\" must be a text, not \"h\\ud800\"" },
        { Rounds.Text(Rounds.SetUpObject().Replace("\"rt\":15", "\"rt\":\"\\udc00\"")), "key \"mc.rt\" must be a text" },
        { Rounds.Text(Rounds.PlayObject(1).Replace("[\"h1\",90.5,\"1\",0,6.5]", "[\"h1\",90.5,\"\\ud800\",0,6.5]")), "key \"ps.h[0][2]\" must be a text" },
        { Rounds.Text(Rounds.PlayObject(1, extra: ",\"c\":[{\"t\":1,\"d\":[3,\"\\udc00\"],\"tm\":1}]")), "key \"c[0].d[1]\" must be a text" },
        // A key holding half of a surrogate pair spoils every lookup in its object.
        { Rounds.Text(Rounds.SetUpObject().Replace("\"rt\":15", "\"r\\udc00\":15")), "key \"mc.rt\" cannot be read: a key of its object holds half of a surrogate pair" },
        { Rounds.Text(Rounds.PlayObject(1, extra: ",\"sk\":[{\"\\ud800\":1}]")), "cannot be read: a key of its object holds half of a surrogate pair" },
        { Rounds.Text(Rounds.PlayObject(1, extra: ",\"\\udc00x\":1")), "cannot be read: a key of its object holds half of a surrogate pair" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void FaultyText_IsRefusedWithTheElementAndKey(string text, string message)
    {
        // ThrowsAny also accepts types derived from RoundDataException, and only a fragment of the
        // message is compared, so wording around it may change.
        var e = Assert.ThrowsAny<RoundDataException>(() => Parse(text));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// ParseData accepts an argument of another type at compile time, so the type check happens
    /// when it runs.
    /// </summary>
    [Fact]
    public void NonText_IsRefused() => Assert.Throws<RoundDataException>(() => new DefaultInterpreter().ParseData(42));

    [Fact]
    public void FaultyElement_LeavesNothingOfItsTextBehind()
    {
        var interpreter = new DefaultInterpreter();
        // The fault sits in the third element, after two good ones and a jump time of 3, so there
        // is something that could wrongly be kept.
        string bad = Rounds.Text(Rounds.SetUpObject(ct: 3f), Rounds.PlayObject(1), Rounds.PlayObject(2).Replace("\"e\":0", "\"e\":\"no\""));
        var e = Assert.Throws<RoundDataException>(() => interpreter.ParseData(bad));
        // Element is the position in the array, counted from 0. It equals the "ri" in the message
        // only because the fixture's rounds start at 0 without gaps.
        Assert.Equal(2, e.Element);
        Assert.Contains("(ri 2)", e.Message);
        // A text is taken whole or not at all: neither the two good rounds nor the jump time of 3
        // may remain, and -1 means that no jump is waiting.
        Assert.Empty(interpreter.RoundDatas());
        Assert.Equal(-1f, interpreter.GetControlData());

        // The same rounds sent again, mended, are all new.
        Assert.Equal(3, interpreter.ParseData(Rounds.Match(2)).Count);
    }

    [Fact]
    public void RepeatedRounds_AreDropped_NewOnesKeepTheTextsOrder()
    {
        var interpreter = new DefaultInterpreter();
        // Round 1 stands twice in the same text, so repeats are dropped within one call as well as
        // between calls.
        Assert.Equal(2, interpreter.ParseData(Rounds.Text(Rounds.SetUpObject(), Rounds.PlayObject(1), Rounds.PlayObject(1))).Count);
        // Rounds 0 and 1 are known by now. The remaining two come back as 3, 2, in the order of
        // the text and not sorted by index.
        List<RoundData> next = interpreter.ParseData(Rounds.Text(Rounds.SetUpObject(), Rounds.PlayObject(3), Rounds.PlayObject(1), Rounds.PlayObject(2)));
        Assert.Equal(new[] { 3, 2 }, next.Select(r => r.roundIndex));
    }

    [Fact]
    public void RepeatedSetUpRound_OnlyRenewsTheJumpTime_WhichIsHandedOutOnce()
    {
        var interpreter = new DefaultInterpreter();
        interpreter.ParseData(Rounds.Text(Rounds.SetUpObject(ct: -1f)));
        Assert.Equal(-1f, interpreter.GetControlData());
        // The set-up round is a repeat and returns no round, yet its "ct" of 0 still replaces the
        // stored jump time.
        Assert.Empty(interpreter.ParseData(Rounds.Text(Rounds.SetUpObject(ct: 0f))));
        Assert.Equal(0f, interpreter.GetControlData());
        // Reading the jump time resets it to -1, so a second read must not repeat the jump. The
        // order of these two calls is the point of the test.
        Assert.Equal(-1f, interpreter.GetControlData());
    }

    [Fact]
    public void Numbers_AreReadTheSameUnderACommaCulture()
    {
        // Parsing by a culture whose decimal sign is a comma could misread "1.5". The quoted
        // number and the bare 0.55 are both checked, and the culture is held until the method
        // ends.
        using var culture = new CommaCulture();
        RoundData r = Parse(Rounds.Text(Rounds.PlayObject(1).Replace("\"at\":0", "\"at\":\"1.5\"")))[0];
        Assert.Equal(1.5f, r.allowanceTime);
        Assert.Equal(0.55f, r.homeStatistics![0]);
    }

    [Fact]
    public void BareLineUp_IsReadIntoThePlayersOnThePitch()
    {
        // GenTeamData also accepts the players' array alone, without the object that holds "of"
        // and "sb" around it.
        TeamData team = DefaultInterpreter.GenTeamData(Rounds.Players("x", 1, 11, false));
        Assert.Equal(11, team.playersData.Count);
        Assert.Equal("x11", team.playersData[10].playerId);
    }
}

/// <summary>
/// Checks that the built-in set-up text in FormationData satisfies the same reader as a match's own
/// text.
/// </summary>
public class SampleLineUpTests
{
    [Fact]
    public void SampleSetUp_ReadsAsRoundZeroWithAJumpToTheStart()
    {
        var interpreter = new DefaultInterpreter();
        RoundData r = Assert.Single(interpreter.ParseData(FormationData.guidance));
        Assert.Equal(11, r.home!.playersData.Count);
        Assert.Equal(5, r.awayDuty!.Count);
        Assert.Equal(11, r.homeTactics!.Count);
        // The clock rate is what matters here, for instance 15 / 300 = 0.05, compared to six
        // decimals because it is a float quotient.
        Assert.Equal(0.05f, r.matchConfig.roundTime / r.matchConfig.roundDuring, 6);
        Assert.Equal(0f, interpreter.GetControlData());
        // The bare line-up f1 must list the same player ids in the same order as the home side of
        // the set-up text.
        Assert.Equal(r.home.playersData.Select(p => p.playerId), DefaultInterpreter.GenTeamData(FormationData.f1).playersData.Select(p => p.playerId));
    }
}
