/*
 * Checks where a central back's zone may lie, at which tick a clip lets go of the ball, and on
 * whose record a cast skill is shown. The zone test runs on a started match, since it needs a
 * whole side and a ball; the clip and cast tests use the smaller SkillFixture. Cast tests read
 * outputSkills, where a cast appears with its probability as a whole percentage in parameter1.
 */
using Engine.Tests.Core;
using Engine.Tests.Skills;

namespace Engine.Tests.Players;

public class PlayerZoneAndClipTimingTests
{
    [Fact]
    public void CentralBack_StaysInHisOwnHalf_UnlessHeIsTheBestAttackingOfTwoOrMore()
    {
        var m = MatchInputs.Started();
        var team = m.playerTeam;
        team.role = "Attack";
        // A side's own half is where y times this sign is positive, so -45 * s lies in the enemy
        // half whichever way the side plays.
        float s = team.getSign();
        var back = team.athletesAll.First(p => p.isBack() && !p.isSideAthlete);
        m.ball.owner = null;
        m.ball.flyTargetPosition = new Vector2(0f, -45f * s);

        // dcCount stays at 2 for both updates, so bestAttackDc alone decides between the two
        // zones.
        team.dcCount = 2;
        team.bestAttackDc = back;
        back.updateArea();
        float free = back.area.center.y;

        team.bestAttackDc = null;
        back.updateArea();
        float kept = back.area.center.y;

        Assert.True(free * s < 0f, $"with the ball deep in the enemy half the free back's zone reaches it (y {free})");
        // Without that freedom the zone's centre stops on the halfway line, y 0, although the ball
        // is far beyond it.
        Assert.Equal(0f, kept);
        // The zone's edges must be worked out from the held centre, or they would still lie around
        // the earlier, deeper one.
        Assert.Equal(back.area.center.y - back.area.minY, back.area.maxY - back.area.center.y, 3);
    }

    /// <summary>A zone's pulled depth is kept within the half length with the compare tolerance's sign, bit for bit (a NaN as a NaN).</summary>
    [Fact]
    public void ZoneDepth_IsTheSignedClampBitForBit()
    {
        float h = Field.halfLength, e = ZMath.Epsilon;
        // The values sit on the tolerance and the half length and one float step to either side,
        // where a wrong comparison would show.
        var values = new List<float>
        {
            0f, -0f, e, -e, MathF.BitDecrement(e), MathF.BitIncrement(e), -MathF.BitDecrement(e), -MathF.BitIncrement(e),
            h, -h, MathF.BitIncrement(h), -MathF.BitIncrement(h), MathF.BitDecrement(h), 3f * h, -3f * h, float.NaN,
            float.PositiveInfinity, float.NegativeInfinity, float.Epsilon, -float.Epsilon, float.MaxValue, -float.MaxValue,
        };
        var r = new System.Random(5);
        // Every third value lies within 0.004 of zero and the others reach twice the half length,
        // so both limits are crossed; the fixed seed repeats the same values on each run.
        for (int i = 0; i < 20000; i++)
            values.Add((float)(r.NextDouble() * 4 - 2) * (i % 3 == 0 ? 0.002f : h));
        foreach (float v in values)
        {
            float plain = ZMath.sign(v) * MathF.Min(h, MathF.Abs(v)), got = Player.WithinHalfLength(v);
            // A NaN stays a NaN (which sign it carries is the processor's).
            if (float.IsNaN(plain)) Assert.True(float.IsNaN(got));
            else Assert.Equal(BitConverter.SingleToInt32Bits(plain), BitConverter.SingleToInt32Bits(got));
        }
    }

    /// <summary>
    /// Ten frames over one second make each frame 0.1 long, the same as a tick.
    /// </summary>
    private static Animation Clip(float start, int lastTouch) => new()
    {
        animationInfo = new RawData { name = "K", time = 1f, totalFrame = 10, lastTouch = lastTouch },
        startTime = start,
    };

    /// <summary>
    /// Touch frame 3 of a clip started at 5.0 falls at 5.3 and is foreseen at 5.2. Touch frame 0
    /// leaves no earlier tick in the clip, so both answers are true at 5.0; at 5.1 both are false
    /// again, as the moment has passed.
    /// </summary>
    [Theory]
    [InlineData(3, 5.0f, false, false)]
    [InlineData(3, 5.2f, true, false)]
    [InlineData(3, 5.3f, false, true)]
    [InlineData(0, 5.0f, true, true)]
    [InlineData(0, 5.1f, false, false)]
    public void BallLeavesTheFoot_AtTheLastTouchFrame_AndIsForeseenOneTickBefore(int lastTouch, float time, bool willBeOut, bool isOut)
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        p.animationQueue.Add(Clip(5.0f, lastTouch));
        Assert.Equal(willBeOut, p.isWillBallOut(time));
        Assert.Equal(isOut, p.isBallOut(time));
    }

    [Fact]
    public void CastShownOnAnotherPlayer_GoesOnHisRecord_WithoutCoolDownOrCount()
    {
        var f = new SkillFixture();
        var caster = f.HomePlayer();
        var shown = f.HomePlayer(1);
        var skill = SkillFixture.Give(caster, SkillType.CalmShoot, "10004");
        skill.cooldown = 5f;

        Assert.Same(skill, caster.castSkill(skill, 0.456f, 0, shown));

        Assert.Empty(caster.outputSkills);
        // 0.456 is shown as a rounded percentage, 46.
        Assert.Equal(46, Assert.Single(shown.outputSkills).parameter1);
        Assert.Equal(0f, skill.remainingCooldown);
        // This skill was made but never given to the caster, so the cast is refused with null.
        Assert.Null(caster.castSkill(SkillFixture.MakeSkill(SkillType.CalmShoot, "10005"), 0f, 0, shown));
    }

    [Fact]
    public void PassStart_ShowsTheThroughBallCastOfTheBuffsCaster_AtThePassProbabilityCappedBelowOne()
    {
        var f = new SkillFixture();
        var passer = f.HomePlayer();
        var mate = f.HomePlayer(1);
        var skill = SkillFixture.Give(mate, SkillType.ThroughBall, "10013", remark: "base", duration: 3f);
        passer.addBuff(skill.buff!, mate);
        passer.passSuccessProbability = 1f;

        passer.castPassSkills();

        // The buff sits on the passer but the cast belongs to the mate who gave it, so it shows on
        // the mate's record; a probability of 1 is shown as 99, not 100.
        Assert.Equal(99, Assert.Single(mate.outputSkills).parameter1);
        Assert.Empty(passer.outputSkills);
    }

    [Fact]
    public void InterceptorsAnswerSkills_AreQueuedInBuffOrder()
    {
        var f = new SkillFixture();
        var p = f.AwayPlayer();
        var air = SkillFixture.Give(p, SkillType.AirDominator, "10032", duration: 3f);
        var calm = SkillFixture.Give(p, SkillType.CalmShoot, "10004", duration: 3f);
        var poacher = SkillFixture.Give(p, SkillType.Poacher, "10030", duration: 3f);
        p.addBuff(air.buff!, p);
        p.addBuff(calm.buff!, p);
        p.addBuff(poacher.buff!, p);

        p.setToBeCastedInterceptSkills();

        // The CalmShoot buff added between the other two is passed over, and the queue keeps the
        // order in which the buffs were added.
        Assert.Equal(new[] { air, poacher }, p.toBeCastedSkills);
        Assert.True(p.isArrayIncludeSkill(null, SkillType.Poacher));
        p.castPlannedSkills();
        Assert.Empty(p.toBeCastedSkills);
        Assert.Equal(2, p.outputSkills.Count);
    }
}
