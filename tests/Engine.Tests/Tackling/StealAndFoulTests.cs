using Engine.Tests.Core;
using Engine.Tests.Positioning;

namespace Engine.Tests.Tackling;

/// <summary>
/// Steals and fouls against a dribble: who is in reach, where the touch comes, which set piece a foul gives,
/// the order of the tosses, and what the steal and the foul do to the ball and the dribbler.
/// </summary>
/// <remarks>
/// The dribble clip here stands still with the ball half a metre ahead of the dribbler, so every touch point is
/// known; the tackle clips are made to reach a given distance at their touch frame.
/// </remarks>
public class StealAndFoulTests
{
    internal static RawData Clip(string name, int firstTouch, float reach, float time = 1f)
    {
        int frames = (int)MathF.Round(time * 10f);
        return new RawData
        {
            name = name, time = time, totalFrame = frames, transition = frames - 1, firstTouch = firstTouch, lastTouch = firstTouch,
            firstTouchBallPosition = new Vector2(0f, reach), lastTouchBallPosition = new Vector2(0f, reach),
            position = Enumerable.Repeat(Vector2.zero, frames).ToList(), rotation = Enumerable.Repeat(0f, frames).ToList(),
            deltaPosition = Enumerable.Repeat(Vector2.zero, frames).ToList(), deltaRotation = Enumerable.Repeat(0f, frames).ToList(),
        };
    }

    private static readonly RawData StandingDribble = Clip("test-dribble", 1, 0.5f);

    private sealed class Scene
    {
        public readonly PositioningPitch pitch = new(clips: true);
        public readonly Player dribbler;
        public Vector2 ahead => new(0f, -pitch.attack.getSign());

        public Scene(float lateral = 0f, float depth = 0f)
        {
            dribbler = pitch.A(11);
            dribbler.Position = PositioningPitch.Frame(pitch.attack, lateral, depth);
            dribbler.BodyDirection = dribbler.Direction = ahead;
            pitch.GiveBall(dribbler);
            dribbler.animationQueueClear();
            dribbler.pushAnimation(StandingDribble, true, Vector2.zero, false, false);
            pitch.match.stealCoolDownTime = 0f;
        }

        public Vector2 Ball => dribbler.Position + ahead * 0.5f;

        /// <summary>A defender standing off a point, facing it; the point lies along his facing.</summary>
        public Player Defender(int role, Vector2 point, Vector2 facing, float distance)
        {
            var d = pitch.D(role);
            d.BodyDirection = d.Direction = ZMath.norm(facing);
            d.Position = point - d.BodyDirection * distance;
            d.animationQueueClear();
            return d;
        }
    }

    // The tackler turns at most a quarter turn towards the ball; his touch must come within the reach (1.5 m² standing).
    [Theory]
    [InlineData(0f, 1.2f, 0f, true)]       // facing the ball, his touch lands on it
    [InlineData(80f, 1.2f, 0f, true)]      // nearly side-on: he turns to it
    [InlineData(100f, 1.2f, 0f, false)]    // beyond a quarter turn: no steal
    [InlineData(0f, 2.5f, 0f, false)]      // 1.3 m short: 1.69 m² is beyond the standing reach
    [InlineData(0f, 2.5f, 4f, true)]       // but within a slide's 4 m²
    public void ASteal_NeedsTheTouchWithinReach_AfterAtMostAQuarterTurn(float facingOffDegrees, float distance, float reach, bool expected)
    {
        var s = new Scene();
        var toBall = s.ahead * -1f;
        var d = s.Defender(21, s.Ball, toBall, distance);
        d.BodyDirection = ZMath.rotate(toBall, facingOffDegrees * MathF.PI / 180f);
        var found = new List<CandidateStealTarget>();
        bool added = AIConfig.handleCandidateSteals(s.dribbler, d, found, reach, new List<RawData> { Clip("test-steal", 4, 1.2f) }, StandingDribble);
        Assert.Equal(expected, added);
        if (!expected) return;
        var info = found.Single().key!;
        Assert.Same(d, info.stealAthlete);
        Assert.Equal(0.4f, info.dribbleTimeBeforeStolen, 3);
        Assert.Equal(0f, found[0].probability);
    }

    // Only opponents within 5 m take part; one standing 120° or more off the dribbler's way only within 1 m.
    [Theory]
    [InlineData(0f, 2f, true)]
    [InlineData(150f, 2f, false)]
    [InlineData(150f, 0.9f, true)]
    [InlineData(0f, 5.2f, false)]
    public void TheSearch_TakesOpponentsAheadWithin5m_AndThoseBehindOnlyWithin1m(float bearingDegrees, float fromDribbler, bool takesPart)
    {
        var s = new Scene();
        var bearing = ZMath.rotate(s.ahead, bearingDegrees * MathF.PI / 180f);
        var at = s.dribbler.Position + bearing * fromDribbler;
        var d = s.pitch.D(21);
        d.Position = at;
        d.BodyDirection = ZMath.norm(s.Ball - at);
        d.animationQueueClear();
        // A clip made to reach the ball from exactly where he stands.
        var clips = new List<RawData> { Clip("test-reach", 4, ZMath.dist(at, s.Ball)) };
        var found = AIConfig.getCandidateStealsAndFoulsWithTarget(s.dribbler, 0f, clips, new List<RawData>(), StandingDribble);
        Assert.Equal(takesPart, found.steals.Any(c => c.key!.stealAthlete == d));
    }

    [Fact]
    public void WithNobodyWithin5m_NothingIsFound_NothingDrawn_AndTheDribbleIsSure()
    {
        var s = new Scene();
        var r = ScriptedRandom.Use();
        s.dribbler.judgeEnemySlidingTackle();
        s.dribbler.judgeEnemyStealAndFoul();
        Assert.Equal(0, r.Draws);
        Assert.Equal(1f, s.dribbler.dribbleSuccessProbability);
        Assert.Null(s.pitch.match.ball.nextTask);
    }

    [Fact]
    public void DuringTheStealCoolDown_NoDribbleIsStolenOrFouled()
    {
        var s = new Scene(0f, 30f);
        s.Defender(21, s.Ball, s.ahead * -1f, 1.2f);
        s.pitch.match.stealCoolDownTime = 2f;
        var r = ScriptedRandom.Use();
        s.dribbler.judgeEnemySlidingTackle();
        s.dribbler.judgeEnemyStealAndFoul();
        Assert.Equal(0, r.Draws);
        Assert.Null(s.pitch.match.ball.nextTask);
    }

    private static (Scene s, CandidateStealTarget first, CandidateStealTarget second) TwoStealers()
    {
        var s = new Scene();
        var a = s.Defender(21, s.Ball, s.ahead * -1f, 1.2f);
        var b = s.Defender(23, s.Ball, new Vector2(1f, 0f), 1.2f);
        s.dribbler.getAbilities().dribble = 50000f;
        a.getAbilities().steal = 45000f;
        b.getAbilities().steal = 30000f;
        CandidateStealTarget Of(Player d) => new()
        {
            key = new CandidateStealInfo
            {
                stealAthlete = d, dribbleTimeBeforeStolen = 0.4f, stealPosition = s.Ball,
                stealAnimation = new StealAnimation { animation = Clip("test-steal", 4, 1.2f), startBodyDirection = d.BodyDirection },
            },
        };
        return (s, Of(a), Of(b));
    }

    [Fact]
    public void EveryCandidateEntersTheSuccessProbability_ButOnlyTheFirstWinningTossSteals()
    {
        var (s, first, second) = TwoStealers();
        var dribble = s.dribbler.getAbilities().dribble;
        float p1 = AIConfig.getStealProbability(dribble, first.key!.stealAthlete!.getAbilities().steal, first.key.stealAthlete, false);
        float p2 = AIConfig.getStealProbability(dribble, second.key!.stealAthlete!.getAbilities().steal, second.key.stealAthlete, false);
        Assert.NotEqual(p1, p2);

        // Both tosses fail: two draws, no steal, and the dribble keeps (1 - p1)(1 - p2).
        var r = ScriptedRandom.Use(ScriptedRandom.Tails, ScriptedRandom.Tails);
        Assert.False(s.dribbler.tryToSelectSteal(new List<CandidateStealTarget> { first, second }, false));
        Assert.Equal(2, r.Draws);
        Assert.Equal((1f - p1) * (1f - p2), s.dribbler.dribbleSuccessProbability, 4);
        Assert.Equal(p1, first.probability, 4);
        Assert.Equal(p2, second.key.stealAthlete.stealRate, 4);

        // The first toss succeeds: the second is not tossed but still counts, and the steal is put on the ball.
        r = ScriptedRandom.Use(ScriptedRandom.Heads);
        Assert.True(s.dribbler.tryToSelectSteal(new List<CandidateStealTarget> { first, second }, false));
        Assert.Equal(1, r.Draws);
        Assert.Equal((1f - p1) * (1f - p2), s.dribbler.dribbleSuccessProbability, 4);
        var task = s.pitch.match.ball.nextTask!;
        Assert.Equal("Steal", task.name);
        Assert.Same(first.key.stealAthlete, task.stealer);
        Assert.Same(s.dribbler, task.stealTargetAthlete);
        Assert.Equal(s.pitch.match.currentTime + 0.4f, task.stealTime, 3);
        Assert.Same(first.key.stealAthlete, s.dribbler.dribbleState.stealAthlete);
    }

    // A foul lands on the dribbler's legs (half a metre past the ball); where it lands decides the set piece, and
    // anywhere outside the free-kick areas and the box he attacks there is no foul to commit.
    [Theory]
    [InlineData(0f, 30f, MatchStateType.CenterDirectFreeKick)]
    [InlineData(25f, 40f, MatchStateType.WingDirectFreeKick)]
    [InlineData(0f, 45f, MatchStateType.PenaltyKick)]
    [InlineData(0f, 10f, MatchStateType.Invalid)]
    [InlineData(28f, 30f, MatchStateType.Invalid)]
    public void AFoul_GivesTheSetPieceOfWhereItLands(float lateral, float legsDepth, MatchStateType expected)
    {
        var s = new Scene(lateral, legsDepth - 1f);
        var legs = s.Ball + s.ahead * 0.5f;
        var d = s.Defender(21, legs, s.ahead * -1f, 1f);
        var fouls = new List<CandidateFoulTarget>();
        var r = ScriptedRandom.Use();
        AIConfig.handleCandidateFouls(s.dribbler, d, fouls, new List<RawData> { Clip("test-foul", 1, 1f) }, StandingDribble);
        if (expected == MatchStateType.Invalid)
        {
            Assert.Empty(fouls);
            Assert.Equal(0, r.Draws);
            return;
        }
        Assert.Equal(1, r.Draws); // the uniform pick among his fouls
        var foul = fouls.Single();
        Assert.Equal(AIConfig.FoulProbability, foul.probability);
        Assert.Equal(expected, foul.key!.destMatchState);
        Assert.Same(d, foul.key.foulAthlete);
    }

    [Fact]
    public void TheSteal_LeavesTheDribblerStumblingWithoutTheBall_AndCountsIt()
    {
        var s = new Scene();
        var d = s.Defender(21, s.Ball, s.ahead * -1f, 1.2f);
        var m = s.pitch.match;
        int before = d.team.stealTimes;
        d.steal();
        Assert.Null(m.ball.owner);
        Assert.Equal(before + 1, d.team.stealTimes);
        Assert.Equal(d.id, m.stealList.Last().id);
        Assert.Equal(3f, m.stealCoolDownTime);
        var fall = s.dribbler.animationQueue.Single();
        Assert.Contains(fall.animationInfo, RawConfig.GetRawDataListByTag("Stumble")!);
        Assert.True(fall.uninterruptible);
        Assert.False(fall.hasBall);
    }

    [Fact]
    public void TheFoul_FellsTheDribbler_AndTheBallRollsOnLooseAt6MetresASecond()
    {
        var s = new Scene(0f, 30f);
        var d = s.Defender(21, s.Ball, s.ahead * -1f, 1.2f);
        var m = s.pitch.match;
        m.ball.nextTask = new BallAction("Foul") { fouler = d, isDiving = true };
        d.foul();
        Assert.Equal(1, d.team.foulTimes);
        Assert.Equal(d.onfieldId, m.foulOnfieldId);
        Assert.True(m.noNeedJudgeBallOutOfField);
        Assert.True(m.ball.isFree);
        Assert.Equal(6f, m.ball.flyStartSpeed);
        Assert.Equal(s.ahead, m.ball.flyDirection);
        Assert.Contains(s.dribbler.animationQueue.Single().animationInfo, RawConfig.GetRawDataListByTag("Diving")!);
    }
}
