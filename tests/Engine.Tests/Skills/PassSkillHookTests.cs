/*
 * Checks the skill hooks around a pass by calling the players' judge methods, startPass and
 * intercept directly, without running a match. Tests that need a real pass start from Pass, which
 * strips the players' skills, puts the passer on the ball and queues both pass and kick; the
 * others build a SkillMoment and give skills to its players. Results are read from buffs,
 * outputSkills and toBeCastedSkills. Where tosses matter, Use replaces the shared generator until
 * its scope is disposed, so it is opened after the setup and only the call under test draws from
 * the script.
 */
using Engine.Tests.Core;
using Engine.Tests.Players.Motion;
using Engine.Tests.Positioning;
using static Engine.Tests.Core.ScriptedRandom;

namespace Engine.Tests.Skills;

/// <summary>The hooks of passing, interception and catching, set up at the moment a pass starts or is met.</summary>
public class PassSkillHookTests
{
    private static Vector2 At(PositioningPitch pitch, float lateral, float depth) => PositioningPitch.Frame(pitch.attack, lateral, depth);

    // A passer on the ball at the halfway line with a kick clip queued, playing to the receiver at that point.
    private static (PositioningPitch pitch, Player passer, Player receiver) Pass(float lateral, float depth, FlyType type = FlyType.Ground)
    {
        var pitch = new PositioningPitch();
        // Each player is left with a long shot alone, so the skills a test hands out afterwards
        // are what answers the hooks. A default skill left in place could add buffs or use up
        // scripted draws and upset the exact counts.
        foreach (var p in pitch.match.allAthletes())
        {
            p.skills.Clear();
            p.skills.Add(SkillConfig.CreateSkillLongShot());
        }
        var passer = pitch.A(11);
        // The passer stands at the zero point of the attacking side's frame, so with lateral 0 the
        // receiver's depth is the length of the pass.
        passer.Position = At(pitch, 0f, 0f);
        passer.BodyDirection = new Vector2(0f, -pitch.attack.getSign());
        pitch.GiveBall(passer);
        var receiver = pitch.A(1);
        receiver.Position = At(pitch, lateral, depth);
        // The receiver's position is handed over as the target here, so he has to be placed before
        // this call.
        passer.setPassAction(receiver, receiver.Position, type, false, false, false);
        passer.pushAnimation(MotionFixtures.Clip("kick", 8, Vector2.zero, lastTouch: 4), true, Vector2.zero, false, false);
        return (pitch, passer, receiver);
    }

    /// <summary>
    /// The limit is inclusive: 25 m lifts both players and 25.1 m neither. The high pass of 10 m is
    /// well within range and fails on its type alone.
    /// </summary>
    [Theory]
    [InlineData(25f, FlyType.Ground, true)]
    [InlineData(25.1f, FlyType.Ground, false)]
    [InlineData(10f, FlyType.High, false)]
    public void CorePlayMaker_AGroundPassWithin25m_LiftsPasserAndReceiver(float depth, FlyType type, bool lifted)
    {
        var (_, passer, receiver) = Pass(0f, depth, type);
        var mine = SkillMoment.Give(passer, 10012);
        var his = SkillMoment.Give(receiver, 10012);

        passer.judgeCorePlayMaker();

        Assert.Equal(lifted ? 1 : 0, SkillMoment.Groups(passer, mine.buff));
        Assert.Equal(lifted ? 1 : 0, SkillMoment.Groups(receiver, his.buff));
        // The receiver is lifted by his own copy of the skill, so he is the caster of his buff,
        // not the passer.
        if (lifted)
            Assert.Same(receiver, receiver.buffs[0].caster);
    }

    [Fact]
    public void ThroughBallEx2_FollowsTheSameRule_WithItsOwnBuff()
    {
        var (_, passer, receiver) = Pass(0f, 20f);
        var mine = SkillMoment.Give(passer, 70019);
        SkillMoment.Give(receiver, 10012);

        // The first call finds no CorePlayMaker on the passer but still lifts the receiver, who
        // owns one. The second lifts the passer through 70019 and leaves the receiver, who lacks
        // that skill, with the one buff he had.
        passer.judgeCorePlayMaker();
        passer.judgeThroughBallEx2();

        Assert.Equal(1, SkillMoment.Groups(passer, mine.ex1Buff));
        // 70019 is no CorePlayMaker: the passer has no buff of that kind, the receiver his own only.
        Assert.Single(passer.buffs);
        Assert.Single(receiver.buffs);
    }

    [Fact]
    public void StartPass_RunsTheShortPassBuffs_ThenStoresPowerOnEveryPlayerOfTheSide()
    {
        var (pitch, passer, receiver) = Pass(0f, 20f);
        SkillMoment.Give(passer, 10012);
        var power = SkillMoment.Give(pitch.A(1), 70004);
        var calm = SkillMoment.Give(pitch.A(3), 810012);
        // Two winning draws head the script; anything startPass draws beyond them comes from the
        // seeded sequence.
        using var random = Use(Heads, Heads);

        passer.startPass(true);

        Assert.True(passer.hasBuff(SkillType.CorePlayMaker));
        // The two counters are separate: 70004 raises only the HeavyGunner one of its owner,
        // 810012 only the CalmShoot one. Neither owner is the passer, so the step reaches his
        // team-mates too.
        Assert.Equal((1, 0), (pitch.A(1).heavyGunnerEx1BuffCount, pitch.A(1).calmShootEx2BuffCount));
        Assert.Equal((0, 1), (pitch.A(3).heavyGunnerEx1BuffCount, pitch.A(3).calmShootEx2BuffCount));
        Assert.Equal(1, SkillMoment.Groups(pitch.A(1), power.ex1MarkedBuff));
        Assert.Equal(1, SkillMoment.Groups(pitch.A(3), calm.ex1MarkedBuff));
        // The pass skill cast shows the passer's CorePlayMaker with the pass's success probability.
        Assert.Equal(99, passer.outputSkills.Single(o => o.id == "10012").parameter1);
    }

    [Fact]
    public void JudgeIntercept_RollsEachCandidatesPoacherBeforeHisChance_AndTheChosenInterceptorAnswers()
    {
        var (pitch, passer, receiver) = Pass(0f, 25f);
        var cutter = pitch.D(17);
        cutter.Position = At(pitch, 1f, 8f);
        SkillMoment.Give(cutter, 10030);
        var tower = SkillMoment.Give(cutter, 70022);
        var caesar = SkillMoment.Give(cutter, 810037);
        var candidates = AIConfig.getCandidateIntercepts(FlyType.Ground, passer);
        // The cutter, 8 m along the pass and 1 m beside it, must be the sole candidate. A second
        // one would add tosses and break the count of two draws below.
        Assert.Equal(cutter, Assert.Single(candidates).key!.athlete);
        // The passer's anticipation step finds no skill; the cutter's Poacher toss, then his interception toss.
        using var random = Use(Heads, Heads);

        passer.judgeIntercept();

        Assert.Equal(2, random.Draws);
        Assert.Same(cutter, passer.selectedIntercept!.athlete);
        // Both debuffs land on the passer although the two draws are already accounted for, so
        // these answers to the interception need no toss of their own.
        Assert.Equal(1, SkillMoment.Groups(passer, tower.ex1Debuff));
        Assert.Equal(1, SkillMoment.Groups(passer, caesar.ex1Debuff));
        // He cuts it out in his own half: his Poacher's toss was drawn, but it gave no buff to queue.
        Assert.DoesNotContain(cutter.toBeCastedSkills, s => s.isTypeOf(SkillType.Poacher));
    }

    [Fact]
    public void AccurateAnticipation_EachGroundCandidateTossesForHisBuff()
    {
        var (pitch, passer, _) = Pass(0f, 25f);
        var cutter = pitch.D(17);
        cutter.Position = At(pitch, 1f, 8f);
        var reading = SkillMoment.Give(cutter, 10018);
        using var random = Use(Heads);

        passer.judgeInterceptSkills();

        Assert.Equal(1, random.Draws);
        Assert.Equal(1, SkillMoment.Groups(cutter, reading.buff));
    }

    [Fact]
    public void OverHeadBallEx2_DebuffsTheInterceptorAndSilencesTwoOfHisSkills()
    {
        var m = new SkillMoment();
        var passer = m.A(11);
        SkillMoment.Give(passer, 810022);
        var interceptor = m.D(17);
        var a = SkillMoment.Give(interceptor, 10018);
        var b = SkillMoment.Give(interceptor, 10019);
        // Set before the buff is added, so that it cannot run out by itself; if it is missing at
        // the end, the silencing took it away.
        a.buff!.removalCondition = BuffEnds.OnlyWhenRemoved;
        interceptor.addBuff(a.buff, interceptor);
        // Three free skills, two to pick: the first two coins take the first two.
        using var random = Use(Heads, Heads);

        passer.judgeOverHeadBallEx2(interceptor);

        Assert.Equal(2, random.Draws);
        Assert.True(b.isDisabled && a.isDisabled);
        // The last skill is the one he had before the test gave him two more; it stays free
        // because two picks are the limit.
        Assert.False(interceptor.skills.Last().isDisabled);
        // One entry with a negative value is left: the debuff is on him, and the buff of the
        // silenced skill a has gone.
        Assert.Single(interceptor.buffs);
        Assert.True(interceptor.buffs[0].value < 0f);
    }

    [Fact]
    public void ThroughBallEx1_NeedsItsBuffAndAThroughBallPass()
    {
        var m = new SkillMoment();
        var passer = m.A(11);
        var skill = SkillMoment.Give(passer, 70012);
        var interceptor = m.D(17);

        // The three calls vary one condition at a time: the right pass without the buff, the buff
        // with another pass skill's id, then both together. Only the last may leave a debuff.
        passer.judgeThroughBallEx1(interceptor, "70012");
        Assert.Empty(interceptor.buffs);
        passer.addBuff(skill.buff!, passer);
        passer.judgeThroughBallEx1(interceptor, "10015");
        Assert.Empty(interceptor.buffs);
        passer.judgeThroughBallEx1(interceptor, "70012");
        Assert.Equal(1, SkillMoment.Groups(interceptor, skill.ex1Debuff));
    }

    [Fact]
    public void CorePlayMakerEx1_LiftsTheReceiverOnce_UntilHisSideDefends()
    {
        var m = new SkillMoment();
        var receiver = m.A(1);
        var skill = SkillMoment.Give(receiver, 70020);

        receiver.judgeCorePlayMakerEx1(m.A(11));
        // The repeat must add nothing while the first buff still stands.
        receiver.judgeCorePlayMakerEx1(m.A(11));

        var lift = Assert.Single(receiver.buffs);
        // Here the passer handed to the call is the caster, unlike the CorePlayMaker buff, which
        // names the receiver himself.
        Assert.Same(m.A(11), lift.caster);
        Assert.Same(skill.ex1Buff, lift.type);
    }

    [Theory]
    [InlineData(FrozenType.CornerKick, true)]
    [InlineData(FrozenType.WingDirectFreeKick, true)]
    [InlineData(FrozenType.None, false)]
    public void KnifeGuard_ShowsItselfOnlyForACornerOrAWingFreeKick(FrozenType from, bool shown)
    {
        var m = new SkillMoment();
        var p = m.A(1);
        SkillMoment.Give(p, 40013);
        // The hook goes by the frozenType of the ball's next task, so the task is set before the
        // call. With None the owner gets neither buff nor cast.
        m.Match.ball.nextTask = new BallAction("Pass") { frozenType = from };

        p.judgeKnifeGuard();

        Assert.Equal(shown, p.hasBuff(SkillType.KnifeGuard));
        Assert.Equal(shown ? 1 : 0, p.outputSkills.Count);
    }

    [Fact]
    public void InterceptionStart_CastsTheQueue_ThenTheWinsAnswers()
    {
        var m = new SkillMoment();
        var cutter = m.D(17);
        var quarrel = SkillMoment.Give(cutter, 810036);
        var water = SkillMoment.Give(cutter, 40002);
        var reading = SkillMoment.Give(cutter, 10018);
        cutter.toBeCastedSkills.Add(reading);
        m.Match.ball.nextTask = new BallAction("PassAndIntercept") { passer = m.A(11), interceptor = cutter };
        using var random = Use(Heads, Heads);

        cutter.intercept();

        // The queued 10018 goes out before the two skills that answer the win. Three casts come
        // from two draws, so a cast does not always cost a toss.
        Assert.Equal(new[] { "10018", "810036", "40002" }, cutter.outputSkills.Select(o => o.id));
        Assert.Equal(2, random.Draws);
        // Nobody carried the quarrel's debuff yet: the passer who lost the ball gets the first copy.
        Assert.Equal(1, SkillMoment.Groups(m.A(11), quarrel.ex1Debuff));
        Assert.True(cutter.hasBuff(SkillType.WaterComming));
        Assert.Empty(cutter.toBeCastedSkills);
        _ = water;
    }

    [Fact]
    public void AirDominator_OfAnOutfieldCandidate_NeverFires()
    {
        var (pitch, passer, receiver) = Pass(0f, 25f, FlyType.High);
        var cutter = pitch.D(17);
        // One metre from the receiver makes the cutter a candidate for the high ball. The check on
        // the candidate list below proves it, so the missing buff cannot be blamed on his
        // position.
        cutter.Position = receiver.Position + new Vector2(1f, 0f);
        var claim = SkillMoment.Give(cutter, 10032);
        Assert.Contains(AIConfig.getCandidateIntercepts(FlyType.High, passer), c => c.key!.athlete == cutter);
        // The script is empty, but draws from the seeded sequence are counted as well, so zero
        // draws means that no toss was made at all.
        using var random = Use();

        passer.judgeAirDominator();

        Assert.Equal(0, random.Draws);
        Assert.Equal(0, SkillMoment.Groups(cutter, claim.buff));
    }
}
