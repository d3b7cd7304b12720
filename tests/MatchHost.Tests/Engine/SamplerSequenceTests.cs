/*
 * Runs the engine loop against a RecordingProxy, which logs the sink calls as text by tick and
 * applies a script to the match at one chosen tick. Run sets this up and returns the finished log;
 * Structure takes out the player action entries, whose number depends on the clips. The scripted
 * cases compare the exact order of calls in an open-play tick, and the facts after them cover the
 * first tick, a tutorial step and the tick in which play resumes. CheckFrame is tested apart from
 * the loop, on a match of its own.
 */
using MatchHost.Tests.Fixtures;
using Vantor.Engine;
using Vantor.Share;

namespace MatchHost.Tests.Engine;

/// <summary>The engine loop's calls to its sink, tick by tick, against a match whose outputs a script sets after the step.</summary>
public class SamplerSequenceTests : HostTest
{
    /// <summary>
    /// Runs the loop on the calling thread, so the log is complete on return. The default of five
    /// ticks reaches past tick 4, which the scripted tests use; a script tick of -1 comes with no
    /// script.
    /// </summary>
    private static RecordingProxy Run(int scriptTick, Action<Match>? script, int ticks = 5)
    {
        var proxy = new RecordingProxy { ScriptTick = scriptTick, Script = script, StopAfterTick = ticks };
        proxy.sampler.Init(Sample());
        proxy.sampler.Loop();
        return proxy;
    }

    /// <summary>The tick's calls without the action frames, which follow the engine's own clips.</summary>
    private static List<string> Structure(RecordingProxy proxy, int tick) =>
        proxy.Calls[tick].Where(c => !c.StartsWith("Player", StringComparison.Ordinal) || c == "PlayerTeam")
            .Where(c => !c.StartsWith("Opponent", StringComparison.Ordinal) || c == "OpponentTeam").ToList();

    private static Player Home(Match m, int onfieldId) => m.playerTeam.athletes[onfieldId];

    private static Player Away(Match m, int onfieldId) => m.opponentTeam.athletes[onfieldId];

    /// <summary>
    /// The calls that open an open-play tick whatever the script does. The False after Movement
    /// says that play is not resuming in this tick.
    /// </summary>
    private static readonly string[] Head = { "NeedToStop", "Sleep", "Operation", "Movement:False" };

    public static IEnumerable<object[]> ScriptedTicks()
    {
        // Lists only the calls expected between the head and the closing LatestTime; a row without
        // any expects the script to cause no call.
        object[] R(string name, Action<Match> script, params string[] middle) => new object[] { name, script, middle };
        yield return R("nothing", _ => { });
        yield return R("conditions changed", m => m.questConditionStateChanged = true, "Condition");
        yield return R("both sides deployed", m => m.playerTeam.isDeployed = m.opponentTeam.isDeployed = true, "Deployed:home", "Deployed:away");
        yield return R("away side deployed", m => m.opponentTeam.isDeployed = true, "Deployed:away");
        yield return R("ball output", m => m.ball.output = BallOutputType.PassGround, "Ball:False");
        // The ball has no output of its own here. The pending pause alone is enough to cause the
        // call.
        yield return R("ball pauses before a shot", m => m.ball.nextOutput = "ShootPause", "Ball:False");
        yield return R("team skills", m =>
        {
            // Either list, cast or removed, is enough to bring about the team's call.
            m.playerTeam.castTeamSkills.Add(new OutputSkill { id = "1" });
            m.opponentTeam.removeTeamSkills.Add(new OutputSkill { id = "2" });
        }, "PlayerTeam", "OpponentTeam");
        yield return R("player effects, skills and buffs", m =>
        {
            // A single rate above zero causes the effect call. For one player the order is effect,
            // skill, buff, and the home players come before the away ones.
            Home(m, 3).stealRate = 0.2f;
            Home(m, 3).outputSkills.Add(new OutputSkill { id = "7" });
            Home(m, 3).outputEndBuffs.Add(new BuffGroup());
            Away(m, 14).saveRate = 0.5f;
        }, "Effect3", "Skill3", "Buff3", "Effect14");
        yield return R("tactics moment", m =>
        {
            m.tacticsAthlete = Home(m, 5);
            m.tacticsField = "north";
        }, "Tactics");
        yield return R("tactics player without a field", m =>
        {
            // An athlete with an empty field name does not make a tactics moment, so no call is
            // expected.
            m.tacticsAthlete = Home(m, 5);
            m.tacticsField = "";
        });
        yield return R("everything at once", m =>
        {
            // The script sets things in a different order from the expected calls, so the order
            // comes from the loop. Each team's call is followed by those of its own players, which
            // puts Buff1 between PlayerTeam and OpponentTeam.
            m.questConditionStateChanged = true;
            m.playerTeam.isDeployed = m.opponentTeam.isDeployed = true;
            m.ball.output = BallOutputType.Shoot;
            m.opponentTeam.castTeamSkills.Add(new OutputSkill { id = "3" });
            m.playerTeam.removeTeamSkills.Add(new OutputSkill { id = "4" });
            Away(m, 20).interceptRate = 0.1f;
            Home(m, 1).outputStartBuffs.Add(new BuffGroup());
            m.tacticsAthlete = Away(m, 20);
            m.tacticsField = "south";
        }, "Condition", "Deployed:home", "Deployed:away", "Ball:False", "PlayerTeam", "Buff1", "OpponentTeam", "Effect20", "Tactics");
    }

    [Theory]
    [MemberData(nameof(ScriptedTicks))]
    public void ATickInOpenPlay_CallsTheSinkInTheLoopsOrder(string name, Action<Match> script, string[] middle)
    {
        var proxy = Run(4, script);
        // An unchanged state since the tick before means that no key frame is due, which would
        // otherwise appear among the calls.
        Assert.Equal(proxy.States[3], proxy.States[4]);
        // Ticks are a tenth of a second long, so tick 4 closes with 0.4.
        var expected = Head.Concat(middle).Append("LatestTime:0.4").ToList();
        Assert.True(expected.SequenceEqual(Structure(proxy, 4)), name + ": " + string.Join(", ", Structure(proxy, 4)));
    }

    [Fact]
    public void ATutorialStep_IsTheLastCallOfItsTick_AfterTheLatestTime()
    {
        // The tutorial step comes after the latest time, so the display may already advance to
        // this tick when it arrives. The flag is cleared afterwards, which keeps the step from
        // being sent again.
        var proxy = Run(4, m => m.guideFlag = true);
        Assert.Equal(new[] { "LatestTime:0.4", "Guide" }, proxy.Calls[4].TakeLast(2));
        Assert.False(proxy.match.guideFlag);
    }

    [Fact]
    public void TheFirstTick_AlwaysEmitsAKeyFrame_AndANonPlayKeyFrameDropsTheBallOutput()
    {
        var proxy = Run(1, m =>
        {
            // The script gives the ball both an output and a pending pause, to tell apart what the
            // key frame clears and what it leaves.
            m.ball.output = BallOutputType.Dribble;
            m.ball.nextOutput = "ShootPause";
        });
        var calls = Structure(proxy, 1);
        Assert.NotEqual(MatchStateType.NormalPlayOn, proxy.States[1]);
        Assert.Equal(new[] { "NeedToStop", "Sleep", "Operation", "Movement:False", "KeyFrame:" + proxy.States[1], "Ball:False", "LatestTime:0.1" }, calls);
        // Only the pending pause before a shot reaches the display: the ball's own output was cleared with the key frame.
        Assert.Equal(BallOutputType.None, proxy.match.ball.output);
    }

    [Fact]
    public void TheTickPlayResumesIn_CarriesTheFlag_OnlyThatTick()
    {
        // Thirty ticks are enough to reach open play in the sample; otherwise First would throw.
        var proxy = Run(-1, null, ticks: 30);
        int start = proxy.States.First(s => s.Value == MatchStateType.NormalPlayOn).Key;
        Assert.Contains("Movement:True", proxy.Calls[start]);
        Assert.Contains("KeyFrame:NormalPlayOn", proxy.Calls[start]);
        Assert.All(proxy.Calls.Where(c => c.Key != start), c => Assert.DoesNotContain("Movement:True", c.Value));
        // The flag of that tick is passed to the home players' action calls as well as to the
        // movement.
        Assert.All(proxy.Calls[start].Where(c => c.StartsWith("Player", StringComparison.Ordinal) && c != "PlayerTeam"), c => Assert.EndsWith(":True", c));
    }

    /// <summary>
    /// At time zero a clip that starts now does not count as new, unlike the same case at 2.3.
    /// </summary>
    public static IEnumerable<object[]> NewActions()
    {
        // startTime, current time, action status, new action?
        yield return new object[] { 0f, 0f, "", false };
        yield return new object[] { 2.3f, 2.3f, "", true };
        // A start 0.0005 after the current time still counts, so the comparison allows for float
        // rounding.
        yield return new object[] { 2.3005f, 2.3f, "", true };
        // A start one tick back is an old clip. The next two rows keep that clip and show that a
        // Shoot status makes it new again, while PreShoot does not.
        yield return new object[] { 2.2f, 2.3f, "", false };
        yield return new object[] { 2.2f, 2.3f, "Shoot", true };
        yield return new object[] { 2.2f, 2.3f, "PreShoot", false };
    }

    [Theory]
    [MemberData(nameof(NewActions))]
    public void CheckFrame_SeesAClipStartedThisTick_OrAStruckShot(float startTime, float now, string status, bool expected)
    {
        var m = new Match();
        m.Init(Sample());
        var p = m.playerTeam.athletesAll[4];
        p.currentAnimation = new Animation { startTime = startTime, animationInfo = new RawData { name = "Y01" } };
        p.outputActionStatus = status.Length > 0 ? new OutputAction(status) : null;
        Assert.Equal(expected, GameSampler.CheckFrame(p, now));
        // Without a clip only the struck shot is left to decide, so even the rows that were new by
        // their start time now give false.
        p.currentAnimation = null;
        Assert.Equal(status == "Shoot", GameSampler.CheckFrame(p, now));
        m.Dispose();
    }
}
