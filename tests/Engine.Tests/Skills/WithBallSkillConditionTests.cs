using Engine.Tests.Core;
using Engine.Tests.Positioning;
using static Engine.Tests.Core.ScriptedRandom;

namespace Engine.Tests.Skills;

/// <summary>The with-ball skill conditions on the packaged clips: the team-mate searches and the break-through clip fit.</summary>
public class WithBallSkillConditionTests
{
    private static Vector2 At(PositioningPitch pitch, float lateral, float depth) => PositioningPitch.Frame(pitch.attack, lateral, depth);

    // The carrier on the ball at that depth, facing the goal he attacks, with the long shot and the given skill.
    private static (PositioningPitch pitch, Player carrier, Skill skill) Carrier(int id, float depth)
    {
        var pitch = new PositioningPitch(clips: true);
        foreach (var p in pitch.match.allAthletes())
        {
            p.skills.Clear();
            p.skills.Add(SkillConfig.CreateSkillLongShot());
        }
        var carrier = pitch.A(11);
        carrier.Position = At(pitch, 0f, depth);
        carrier.BodyDirection = new Vector2(0f, -pitch.attack.getSign());
        pitch.GiveBall(carrier);
        return (pitch, carrier, SkillMoment.Give(carrier, id));
    }

    [Fact]
    public void BreakThrough_TakesTheDefenderInFrontForWhomClipsFit()
    {
        var (pitch, carrier, _) = Carrier(10011, 20f);
        var defender = pitch.D(17);
        defender.Position = At(pitch, 0f, 24f);

        Assert.True(carrier.isSatisfyBreakThrough());
        Assert.Same(defender, carrier.candidateEnemyForBreakThrough);
        Assert.NotEmpty(carrier.candidateBreakThroughAnimations);
    }

    [Theory]
    [InlineData(0f, 12f)]   // nobody within 7 m
    [InlineData(0f, -3f)]   // behind him
    public void BreakThrough_WithoutADefenderInFront_IsNotOffered(float lateral, float ahead)
    {
        var (pitch, carrier, _) = Carrier(10011, 20f);
        pitch.D(17).Position = At(pitch, lateral, 20f + ahead);

        Assert.False(carrier.isSatisfyBreakThrough());
    }

    [Fact]
    public void ThroughBall_FindsATeamMateCloserToGoal_AndStoresTheBall()
    {
        var (pitch, carrier, skill) = Carrier(10013, 20f);
        var mate = pitch.A(1);
        mate.Position = At(pitch, 4f, 30f);
        mate.BodyDirection = carrier.BodyDirection;
        // The defence stands deep and wide, its keeper on his line: the space behind the mate is open.
        for (int i = 0; i < pitch.defense.athletesAll.Count; i++)
            pitch.defense.athletesAll[i].Position = At(pitch, i % 2 == 0 ? -30f : 30f, 42f);
        pitch.D(25).Position = At(pitch, 0f, 54f);
        pitch.attack.updateOffsideLine();

        Assert.True(carrier.isSatisfyThroughBall());
        Assert.Same(mate, carrier.throughBallAction!.targetAthlete);
        Assert.True(carrier.throughBallAction.isLeadPass);

        // The only satisfied with-ball skill is chosen with one draw.
        using var random = Use(Pick(0, 1));
        Assert.Equal(skill.id, carrier.judgeWithBallSkill());
    }

    [Fact]
    public void ThroughBall_OutsideItsZone_IsNotOffered_AndNothingIsDrawn()
    {
        var (pitch, carrier, _) = Carrier(10013, 40f);
        pitch.A(1).Position = At(pitch, 4f, 48f);
        pitch.attack.updateOffsideLine();
        using var random = Use();

        Assert.Null(carrier.judgeWithBallSkill());
        Assert.Equal(0, random.Draws);
    }
}
