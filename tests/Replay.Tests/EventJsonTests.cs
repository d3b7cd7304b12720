/*
 * Pins the exact text that event arguments turn into, character by character, and the commentary
 * ids that event constructors place in them. The tests build an EventArgs by hand or take the Args
 * of a concrete event, then compare its ToString or the event's ToJsonString with a literal.
 * Constructors draw commentary ids from the static Match.random, so a test that checks such ids
 * assigns a seeded source before it constructs the events, and the order of construction decides
 * which draw an event gets.
 */
namespace Pelko.Tests;

public class EventJsonTests
{
    /// <summary>
    /// The enums go out as numbers (28 and 1 here), and args stands between players and gameTime.
    /// Under the comma culture a culture-bound format would write 512,25 and split the value in
    /// two.
    /// </summary>
    [Fact]
    public void Goal_IsWrittenCompactInKeyOrder_UnderACommaCulture()
    {
        using var culture = new CommaCulture();
        var args = new EventArgs(TeamEnum.Home)
        {
            type = EventType.Goal, time = 512.25f, gameTime = 1843f, playerIds = new[] { "p10", "p31", "p7" },
        };
        args.args.Add(350003);
        Assert.Equal("{\"type\":28,\"team\":1,\"time\":512.25,\"players\":[\"p10\",\"p31\",\"p7\"],\"args\":[350003],\"gameTime\":1843}",
            args.ToString());
    }

    /// <summary>
    /// An empty list drops its key altogether, while a zero number is still written: the kick-off
    /// keeps time 0 but has no players, and the score update has neither players nor args.
    /// </summary>
    [Fact]
    public void KickOff_WithoutSideOrPlayers_OmitsThePlayers()
    {
        Match.random = new SubtractiveRandom(1);
        Assert.Equal("{\"type\":1,\"team\":0,\"time\":0,\"args\":[600000],\"gameTime\":0}",
            new StartEvent(StartType.Match, 0f, 0f).Args!.ToString());
        Assert.Equal("{\"type\":35,\"team\":2,\"time\":3,\"gameTime\":4}", new UpdateScoreEvent(3f, 4f, TeamEnum.Away).Args!.ToString());
    }

    /// <summary>
    /// Seven significant digits survive: 12345678 has eight, so it is rounded and goes to exponent
    /// form, while 9999999 just fits. On the small side 0.0001 is still plain and 0.00001 becomes
    /// 1E-05.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(100f, "100")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(9999999f, "9999999")]
    public void Floats_UseTheGeneralFormatWithSevenDigits(float value, string text)
    {
        using var culture = new CommaCulture();
        Assert.Equal("{\"type\":0,\"team\":0,\"time\":" + text + ",\"gameTime\":" + text + "}",
            new EventArgs { time = value, gameTime = value }.ToString());
    }

    [Fact]
    public void Texts_AreEscapedSoTheJsonAlwaysParses()
    {
        // The null in the middle must come out as an empty string, not vanish, because readers
        // find a player by position.
        var args = new EventArgs { type = EventType.Skill, playerIds = new[] { "a\"b", null, "c\\d\n" } };
        args.args.Add("sk\"1");
        string json = args.ToString();
        Assert.Equal("{\"type\":20,\"team\":0,\"time\":0,\"players\":[\"a\\\"b\",\"\",\"c\\\\d\\n\"],\"args\":[\"sk\\\"1\"],\"gameTime\":0}", json);
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        Assert.Equal("a\"b", doc.RootElement.GetProperty("players")[0].GetString());
    }

    [Fact]
    public void Skill_Pass_PenaltyAndVersus_WriteTheirArguments()
    {
        Match.random = new SubtractiveRandom(3);
        Assert.Contains("\"args\":[\"10020\"]", new SkillEvent(1f, 2f, TeamEnum.Home, "10020", "p9").ToJsonString(null!));
        // Two ids fill three slots here; the receiver stays at index 2 with an empty slot before
        // it.
        Assert.Contains("\"players\":[\"p4\",\"\",\"p9\"]", new PassEvent(PassType.ShortPass, "p4", "p9", TeamEnum.Home, 1f, 1f).Args!.ToString());

        var penalty = new PenaltyGoalEvent(TeamEnum.Away, "a9", "h1", 3, 1f, 1f);
        Assert.InRange((int)penalty.Args!.args[0], 960000, 960011);
        Assert.Equal(3, penalty.Args.args[1]);

        // The defender a4 appears in the nested object but not in players. An empty property list
        // inside that object is written as [], unlike the empty top-level lists, whose keys are
        // left out.
        var versus = new VersusEvent(1f, 2f, TeamEnum.Home, "p9", new List<VersusProperty> { new() { property = 3, value = 88 } },
            TeamEnum.Away, "a4", new List<VersusProperty>(), 40);
        Assert.Equal("{\"type\":49,\"team\":1,\"time\":1,\"players\":[\"p9\"],\"args\":[{\"atkTeam\":1,\"atkPlayerId\":\"p9\","
            + "\"atkProperties\":[{\"prop\":3,\"value\":88}],\"defTeam\":2,\"defPlayerId\":\"a4\",\"defProperties\":[],\"chance\":40}],\"gameTime\":2}",
            versus.ToJsonString(null!));
    }

    [Fact]
    public void CommentaryIds_DrawOncePerEvent_InTheirRanges()
    {
        // A twin generator with the same seed is advanced by hand, one draw for each event
        // expected to draw. A constructor drawing twice, or not at all, would shift the later ids.
        var expected = new SubtractiveRandom(99);
        Match.random = new SubtractiveRandom(99);
        var goal = new GoalEvent("p10", "a1", null, TeamEnum.Home, 1f, 1f);
        // Truncation spreads the draw over six ids: 0.5 times 6 is 3, giving 350003.
        Assert.Equal(350000 + (int)(expected.NextDouble() * 6), goal.Args!.args[0]);
        // Shots take a fixed id by shoot type. The twin is not advanced for them, so the long pass
        // below also shows that they consume no draw.
        Assert.Equal(300001, new ShootEvent("p10", TeamEnum.Home, ShootType.Head, 1f, 1f).Args!.args[0]);
        Assert.Equal(300000, new ShootEvent("p10", TeamEnum.Home, ShootType.LongShoot, 1f, 1f).Args!.args[0]);
        var longPass = new PassEvent(PassType.LongPass, "p4", "p9", TeamEnum.Home, 1f, 1f);
        Assert.Equal(150000 + (int)(expected.NextDouble() * 6), longPass.Args!.args[0]);
        var shortPass = new PassEvent(PassType.ShortPass, "p4", "p9", TeamEnum.Home, 1f, 1f);
        Assert.Equal(100000 + (int)(expected.NextDouble() * 13), shortPass.Args!.args[0]);
        Assert.Equal(new[] { "", }, new[] { goal.Args.playerIds![2] });
    }

    /// <summary>
    /// Start and end types without an event type of their own fall back to type 0; the start still
    /// carries an argument of 0, the end carries none.
    /// </summary>
    [Fact]
    public void UnknownStartOrEnd_CarriesTypeText()
    {
        Assert.Equal("{\"type\":0,\"team\":0,\"time\":1,\"args\":[0],\"gameTime\":1}", new StartEvent(StartType.Corner, 1f, 1f).Args!.ToString());
        Assert.Equal("{\"type\":0,\"team\":0,\"time\":1,\"gameTime\":1}", new EndEvent(RoundFinishedType.Normal, 1f, 1f).Args!.ToString());
        Assert.True(new EndEvent(RoundFinishedType.FirstHalf, 1f, 1f).fieldChange);
        Assert.True(new EndEvent(RoundFinishedType.ExFirstHalf, 1f, 1f).fieldChange);
        Assert.False(new EndEvent(RoundFinishedType.SecondHalf, 1f, 1f).fieldChange);
    }

    [Fact]
    public void Switch_WritesIncomingThenOutgoing()
    {
        var e = new SwitchEvent(new[] { "h12", "h13" }, new[] { "h5", "h6" }, TeamEnum.Home, 1f, 1f);
        Assert.Equal(new[] { "h12", "h13", "h5", "h6" }, e.Args!.playerIds);
        Assert.Empty(e.Args.args);
        // Both lists must have the same length; one player in and nobody out is refused.
        Assert.Throws<ArgumentException>(() => new SwitchEvent(new[] { "h12" }, Array.Empty<string>(), TeamEnum.Home, 1f, 1f));
    }
}
