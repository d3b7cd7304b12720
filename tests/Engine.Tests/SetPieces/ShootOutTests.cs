using Engine.Tests.Core;
using Engine.Tests.Positioning;
using Engine.Tests.Skills;
using Engine.Tests.Tables;
using static Engine.Tests.SetPieces.Placement;

namespace Engine.Tests.SetPieces;

/// <summary>The penalty shoot-out: the kickers' order, each kick laid out, and the shoot-out played to its decision.</summary>
public class ShootOutTests
{
    // The kickers go by shooting strength, the keeper among them; a penalty master counts his best attribute in
    // place of his shooting; equal strengths keep the line-up order.
    [Fact]
    public void Kickers_GoByShootingStrength_APenaltyMasterByHisBestAttribute()
    {
        var pitch = new PositioningPitch(clips: true);
        var team = pitch.attack;
        float[] shoot = { 30f, 50f, 50f, 20f, 70f, 10f, 10f, 40f, 60f, 5f, 45f };
        for (int i = 0; i < team.athletesAll.Count; i++)
            team.athletesAll[i].getAbilities().shoot = shoot[i];
        var master = team.athletesAll[9];
        master.maxInitAbility = 120f;
        master.initAbilities!.shoot = 20f;
        var skill = SkillFixture.MakeSkill(SkillType.PenaltyKickMaster, "10026");
        skill.maxAbilityMultiply = 0.5f;
        master.skills.Add(skill);

        team.calcRankedPenaltyShootOutAthletes();

        // The master: 5 + 120 × 0.5 − 20 = 45, level with the keeper, whom the line-up puts after him.
        int[] order = { 4, 8, 1, 2, 9, 10, 7, 0, 3, 5, 6 };
        Assert.Equal(order.Select(i => team.athletesAll[i]), team.rankedPenaltyShootOutAthletes);
        Assert.Equal(45f, master.penaltyShootAbility, 3);
    }

    // The side's k-th kick is taken by its (k − 1) mod 11-th kicker: the twelfth by the first again.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(11, 10)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    public void TheKthKick_IsTakenByTheRankedKicker(int kick, int rank)
    {
        ZMath.setSeed(21);
        var pitch = new PositioningPitch(clips: true);
        var m = pitch.match;
        pitch.attack.calcRankedPenaltyShootOutAthletes();
        pitch.defense.calcRankedPenaltyShootOutAthletes();
        m.isInPenaltyShootOut = true;
        m.playerTeam.penaltyShootOutXsign = 1f;
        m.opponentTeam.penaltyShootOutXsign = -1f;
        pitch.attack.shootOutAttempts = kick - 1;

        m.changeState(MatchStateType.PenaltyShootOutKick);
        Assert.Equal(kick, pitch.attack.shootOutAttempts);
        m.states.Execute();

        var kicker = pitch.attack.rankedPenaltyShootOutAthletes[rank];
        Assert.Same(kicker, m.ball.owner);
        Assert.Same(pitch.attack, m.lastPenaltyShootOutTeam);
        var spot = pitch.attack.getPenaltyKickPosition();
        AssertNear(spot, m.ball.Position, "ball on the spot");
        Assert.Equal(FrozenType.PenaltyKick, m.frozenType);
    }

    // Everybody but the kicker and the keepers lines up on the halfway line, each side on its own half of it,
    // facing the goal; the defending keeper stands on his line, the kicking side's out of the way.
    [Fact]
    public void AKick_LinesTheOthersUpOnTheHalfwayLine()
    {
        ZMath.setSeed(22);
        var pitch = new PositioningPitch(clips: true);
        var m = pitch.match;
        pitch.attack.calcRankedPenaltyShootOutAthletes();
        m.isInPenaltyShootOut = true;
        pitch.attack.penaltyShootOutXsign = -1f;
        pitch.defense.penaltyShootOutXsign = 1f;

        m.changeState(MatchStateType.PenaltyShootOutKick);
        m.states.Execute();

        var kicker = m.ball.owner!;
        float ys = MathF.Sign(pitch.attack.getPenaltyKickPosition().y);
        foreach (var t in new[] { pitch.attack, pitch.defense })
            for (int i = 0; i < t.athletesAll.Count; i++)
            {
                var p = t.athletesAll[i];
                if (p == kicker || p.isGoalkeeper())
                    continue;
                AssertNear(new Vector2((i + 1) * t.penaltyShootOutXsign, 0f), p.Position, "slot " + p.role);
                AssertNear(new Vector2(0f, ys), p.BodyDirection, "slot " + p.role + " facing");
            }
        Assert.Equal(55f * ys, pitch.D(25).Position.y, 3);
        Assert.Equal(Field.width, pitch.A(25).Position.x, 3);
    }

    // A shoot-out started after any match is played kick by kick, alternately, to its decision: the sides' kicks
    // differ by one at most, the scores differ, nobody but the kicker and the keeper touches the ball, and the
    // match ends. Also when the clip table lacks penalty and shot clips: the kicks are still taken.
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(11, false)]
    [InlineData(23, false)]
    [InlineData(42, false)]
    [InlineData(77, false)]
    [InlineData(3, true)]
    public void AShootOut_IsPlayedKickByKick_ToItsDecision(int index, bool withoutShotClips)
    {
        Assert.Empty(TableState.LoadContent().Problems);
        using var lacking = new RestartStateTests.TagsLacking(withoutShotClips ? new[] { "PenaltyShoot", "NormalShoot" } : Array.Empty<string>());
        var m = new Match();
        m.Init(MatchSurvey.MatchGenerator.Create(index, 0f, false));
        for (int i = 0; i < 30; i++)
            m.Step();
        m.enterPenaltyShootOut();
        m.changeState(MatchStateType.PenaltyShootOutKick);

        // The first kick is entered here; the rest as the shoot-out goes on.
        int kicks = 1;
        Team? lastSide = m.attackTeam;
        Player? kicker = null;
        var problems = new List<string>();
        MatchInputs.StepUntil(m, x =>
        {
            if (x.GetCurrentStateEnum() == MatchStateType.PenaltyShootOutKick)
            {
                kicks++;
                kicker = null;
                if (lastSide == x.attackTeam)
                    problems.Add("tick " + x.frameCount + ": the same side kicks twice");
                lastSide = x.attackTeam;
            }
            else if (x.ball.owner is { } o && !o.isGoalkeeper())
            {
                kicker ??= o;
                if (o != kicker)
                    problems.Add("tick " + x.frameCount + ": player " + o.onfieldId + " plays a rebound");
                else if (o != x.attackTeam.rankedPenaltyShootOutAthletes[(x.attackTeam.shootOutAttempts - 1) % 11])
                    problems.Add("tick " + x.frameCount + ": player " + o.onfieldId + " kicks out of turn");
            }
            return x.GetCurrentStateEnum() == MatchStateType.GameOver;
        }, 80 * 40);

        Assert.Empty(problems.Take(3));
        var p = m.playerTeam;
        var o = m.opponentTeam;
        Assert.True(m.canPenaltyShootOutBeEnded());
        Assert.NotEqual(p.shootOutScore, o.shootOutScore);
        Assert.InRange(Math.Abs(p.shootOutAttempts - o.shootOutAttempts), 0, 1);
        Assert.Equal(p.shootOutAttempts + o.shootOutAttempts, kicks);
        Assert.True(kicks >= 6, kicks + " kicks");
    }
}
