using Engine.Tests.Core;
using Engine.Tests.Positioning;
using static Engine.Tests.Core.ScriptedRandom;

namespace Engine.Tests.Skills;

/// <summary>
/// The skills of open play where the contests and task leaves call them: a sliding tackle and a standing steal
/// with the tackler's upgrades, the start of a steal, the steal itself, the foul, the block, the shot estimate,
/// and the dive and break-through leaves, each with its draws in their order.
/// </summary>
public class OpenPlaySkillTests
{
    // A dribble clip that stands still with the ball half a metre ahead of the dribbler, so every touch point is known.
    private static RawData StandingClip(string name, int firstTouch, float reach) => Tackling.StealAndFoulTests.Clip(name, firstTouch, reach);

    private static readonly RawData StandingDribble = StandingClip("test-dribble", 1, 0.5f);

    /// <summary>
    /// A dribbler of the attacking side with a standing dribble, 10 m into the half he attacks (where no foul gives a
    /// set piece, so the searches draw nothing); every player owns only the long shot until a test gives him more.
    /// </summary>
    private sealed class Dribble
    {
        public readonly PositioningPitch pitch = new(clips: true);
        public readonly Player dribbler;
        public Match match => pitch.match;
        public Vector2 ahead => new(0f, -pitch.attack.getSign());
        public Vector2 Ball => dribbler.Position + ahead * 0.5f;

        public Dribble(float depth = 10f)
        {
            foreach (var p in match.allAthletes())
            {
                p.skills.Clear();
                p.skills.Add(SkillConfig.CreateSkillLongShot());
                p.buffs.Clear();
                p.outputSkills.Clear();
            }
            dribbler = pitch.A(11);
            dribbler.Position = PositioningPitch.Frame(pitch.attack, 0f, depth);
            dribbler.BodyDirection = dribbler.Direction = ahead;
            pitch.GiveBall(dribbler);
            dribbler.animationQueueClear();
            dribbler.pushAnimation(StandingDribble, true, Vector2.zero, false, false);
            match.stealCoolDownTime = 0f;
        }

        /// <summary>A defender facing the ball from the given distance.</summary>
        public Player Defender(int role, float distance)
        {
            var d = pitch.D(role);
            d.BodyDirection = d.Direction = ahead * -1f;
            d.Position = Ball - d.BodyDirection * distance;
            d.animationQueueClear();
            return d;
        }

        /// <summary>A defender placed at the first distance from which one of the packaged sliding tackles reaches the ball.</summary>
        public Player SlidingDefender(int role)
        {
            var clips = RawConfig.GetRawDataListByTag("SlidingTackle")!;
            for (float distance = 0.5f; distance < 4f; distance += 0.05f)
            {
                var d = Defender(role, distance);
                var found = new List<CandidateStealTarget>();
                if (AIConfig.handleCandidateSteals(dribbler, d, found, AIConfig.SlidingTackleReach, clips, StandingDribble))
                    return d;
            }
            throw new InvalidOperationException("no packaged sliding tackle reaches the ball");
        }

        public CandidateStealTarget StealBy(Player d) => new()
        {
            key = new CandidateStealInfo
            {
                stealAthlete = d, dribbleTimeBeforeStolen = 0.4f, stealPosition = Ball,
                stealAnimation = new StealAnimation { animation = StandingClip("test-steal", 4, 1.2f), startBodyDirection = d.BodyDirection },
            },
        };
    }

    private static void SetAbilities(Player p, PlayerAbilitiesData data)
    {
        p.InitAbilities(data);
        p.updateInitAbilities();
        p.setCachedAbilitiesDirty();
    }

    private static bool Carries(Player p, Buff? template) => template is not null && p.buffs.Any(g => g.type == template);

    // The tackler's tosses come in this order: his tackle, its steal chance, then his SlidingTackleEx1, then his
    // SlidingTackleEx2 (each silencing one of the dribbler's skills with its own pick). A lost Ex1 toss leaves the
    // Ex2 toss to come next; the Ex4 upgrade marks the dribbler without a toss of its own.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASuccessfulSlidingTackle_RunsTheTacklersUpgrades_InTheirOrder(bool ex1Wins, bool ex2Wins)
    {
        var s = new Dribble();
        var tackler = s.SlidingDefender(17);
        // 70014 is itself a sliding tackle whose upgrade is SlidingTackleEx1; 810020 and 810029 are the Ex2 and Ex4.
        var ex4 = SkillMoment.Give(tackler, 810029);
        var ex2 = SkillMoment.Give(tackler, 810020);
        var ex1 = SkillMoment.Give(tackler, 70014);
        var shot = SkillMoment.Give(s.dribbler, 10005);
        var script = new List<double> { Heads, Heads };
        script.Add(ex1Wins ? Heads : Tails);
        if (ex1Wins) script.Add(Pick(0, 2));
        script.Add(ex2Wins ? Heads : Tails);
        if (ex2Wins) script.Add(Pick(0, ex1Wins ? 1 : 2));
        using var random = Use(script.ToArray());

        s.dribbler.judgeEnemySlidingTackle();

        Assert.Equal(script.Count, random.Draws);
        var task = s.match.ball.nextTask!;
        Assert.Equal("Steal", task.name);
        Assert.Same(tackler, task.stealer);
        Assert.Contains(ex1, tackler.toBeCastedSkills);
        Assert.Equal(ex1Wins, Carries(s.dribbler, ex1.ex1Debuff));
        Assert.Equal(ex2Wins, Carries(s.dribbler, ex2.ex1Debuff));
        Assert.True(shot.isDisabled); // the first silence (of either upgrade) strikes his first skill
        Assert.True(Carries(s.dribbler, ex4.ex1Buff));
        Assert.Same(tackler, s.dribbler.buffs.First(g => g.type == ex4.ex1Buff).caster);
        Assert.True(s.dribbler.isEncounteringSlidingTackle);
    }

    [Fact]
    public void AFailedSlidingTackle_RunsNoUpgrade_ButStillEndsTheJudgementWithTheEx4Mark()
    {
        var s = new Dribble();
        var tackler = s.SlidingDefender(17);
        var ex4 = SkillMoment.Give(tackler, 810029);
        var ex1 = SkillMoment.Give(tackler, 70014);
        using var random = Use(Heads, Tails);

        s.dribbler.judgeEnemySlidingTackle();

        Assert.Equal(2, random.Draws);
        Assert.Null(s.match.ball.nextTask);
        Assert.False(Carries(s.dribbler, ex1.ex1Debuff));
        Assert.Equal(2, tackler.buffs.Single(g => g.type == ex1.buff).buffType);
        Assert.True(Carries(s.dribbler, ex4.ex1Buff));
    }

    // Each candidate's Poacher is tossed just before his chance is weighed; the chosen stealer's upgrades follow the walk.
    [Fact]
    public void AStandingSteal_WeighsThePoacher_AndTheChosenStealerMarksTheDribbler()
    {
        var s = new Dribble(depth: -20f); // in his own half, so the stealers stand in the half their side attacks
        var first = s.Defender(21, 1.2f);
        var second = s.Defender(23, 1.2f);
        var poacher = SkillMoment.Give(first, 10030);
        var ex3 = SkillMoment.Give(first, 810026);
        var ex4 = SkillMoment.Give(first, 810029);
        var shot = SkillMoment.Give(s.dribbler, 10005);
        // Base abilities, not the cache: every buff added marks the cache to be built again from them.
        SetAbilities(s.dribbler, new PlayerAbilitiesData { dribble = 90000 });
        SetAbilities(first, new PlayerAbilitiesData { dribble = 40000, shoot = 40000, pass = 40000, steal = 40000, intercept = 40000 });
        float dribble = s.dribbler.getAbilities().dribble;
        float plain = AIConfig.getStealProbability(dribble, first.getAbilities().steal, first, s.dribbler.isSideAthlete);
        // His Poacher toss, his steal toss; the second candidate is weighed without a toss; then Ex4's toss.
        using var random = Use(Heads, Heads, Heads);

        Assert.True(s.dribbler.tryToSelectSteal(new List<CandidateStealTarget> { s.StealBy(first), s.StealBy(second) }, false));

        Assert.Equal(3, random.Draws);
        Assert.True(first.hasBuff(SkillType.Poacher, "base"));
        Assert.True(first.stealRate > plain, $"a poacher's chance {first.stealRate} should beat his plain {plain}");
        Assert.Contains(poacher, first.toBeCastedSkills);
        Assert.All(s.pitch.defense.athletesAll, p => Assert.True(Carries(p, ex3.ex1Buff)));
        Assert.All(s.pitch.attack.athletesAll, p => Assert.True(Carries(p, ex3.ex1Debuff)));
        Assert.True(shot.isDisabled);
        Assert.True(Carries(s.dribbler, ex4.exa2Debuff));
    }

    // The stealer's WaterComming shows as his steal starts; the dribbler's WindChasingBoy may call it off, and his
    // CaesarPresence marks the stealer; at the steal itself the stealer's SlidingTackleEx6 debuffs the robbed dribbler.
    [Fact]
    public void TheStealsStartAndTheStealItself_CastTheSkillsOfBothPlayers()
    {
        var s = new Dribble();
        var stealer = s.Defender(21, 1.2f);
        var water = SkillMoment.Give(stealer, 40002);
        var wind = SkillMoment.Give(s.dribbler, 810027);
        var caesar = SkillMoment.Give(s.dribbler, 810037);
        s.dribbler.addStealTask(s.StealBy(stealer).key!, false);
        var agent = new PlayerNormalAgent(stealer);

        using (var random = Use(Heads, Heads))
        {
            agent.StealTask();
            Assert.Equal(2, random.Draws); // WaterComming, WindChasingBoy; CaesarPresence has no toss
        }
        Assert.Equal(1, SkillMoment.Casts(stealer, water));
        Assert.True(Carries(stealer, water.buff));
        Assert.True(stealer.isStealFail);
        Assert.Equal(1, SkillMoment.Casts(s.dribbler, wind));
        Assert.Equal(1, SkillMoment.Casts(s.dribbler, caesar));
        Assert.True(Carries(stealer, caesar.ex1Debuff));

        // A steal that goes ahead: the robbed dribbler is the one the stealer's SlidingTackleEx6 debuffs first.
        var s2 = new Dribble();
        var thief = s2.Defender(21, 1.2f);
        var quarrel = SkillMoment.Give(thief, 810036);
        s2.dribbler.addStealTask(s2.StealBy(thief).key!, false);
        // The dribbler's stumble clip, the thief's counter-run coin (lost), then his SlidingTackleEx6 toss.
        using (var random = Use(Pick(0, 1), Tails, Heads))
        {
            thief.steal();
            Assert.Equal(3, random.Draws);
        }
        Assert.Equal(1, SkillMoment.Casts(thief, quarrel));
        Assert.True(Carries(s2.dribbler, quarrel.ex1Debuff));
    }

    [Fact]
    public void AFoulScheduledOnTheDribbler_AndItsStart_CastTheirSkills()
    {
        var s = new Dribble(depth: 29f);
        var fouler = s.Defender(21, 1f);
        var water = SkillMoment.Give(fouler, 40002);
        var caesar = SkillMoment.Give(s.dribbler, 810037);
        var info = new CandidateFoulInfo
        {
            foulAthlete = fouler, dribbleTimeBeforeFouled = 0.3f, foulPosition = s.Ball, destMatchState = MatchStateType.CenterDirectFreeKick,
            foulAnimation = new FoulAnimation { animation = StandingClip("test-foul", 3, 1f), startBodyDirection = fouler.BodyDirection },
        };
        using var random = Use(Heads);

        s.dribbler.addFoulTask(info, false);
        // A lost duel on himself: the dribbler casts and carries CaesarPresence's debuff.
        Assert.Equal(1, SkillMoment.Casts(s.dribbler, caesar));
        Assert.True(Carries(s.dribbler, caesar.debuff));
        Assert.Equal(0, random.Draws);

        new PlayerNormalAgent(fouler).FoulTask();
        Assert.Equal(1, random.Draws);
        Assert.Equal(1, SkillMoment.Casts(fouler, water));
    }

    [Fact]
    public void ABlock_StartsWithTheBlockersWaterComming()
    {
        var s = new Dribble();
        var blocker = s.Defender(21, 2f);
        var water = SkillMoment.Give(blocker, 40002);
        blocker.shouldBlock = true;
        using var random = Use(Heads);

        new PlayerNormalAgent(blocker).BlockTask();

        Assert.Equal(1, random.Draws);
        Assert.False(blocker.shouldBlock);
        Assert.Equal(1, SkillMoment.Casts(blocker, water));
        Assert.True(Carries(blocker, water.buff));
    }

    // ---- the shot estimate ----

    private static (PositioningPitch pitch, Player shooter, Player keeper, DPSAction shot) ShotSetup(float fromGoal = 14f)
    {
        var setup = Shooting.ShotEstimateTests.Setup(fromGoal);
        foreach (var p in setup.pitch.match.allAthletes())
        {
            p.skills.Clear();
            p.skills.Add(SkillConfig.CreateSkillLongShot());
            p.buffs.Clear();
        }
        return setup;
    }

    // Off the ball, against a keeper who holds Handing and CombatReadiness and a blocker with the upgraded BlockOff,
    // while the shooter holds LRVasquelSecondEx: the keeper's two coins, then the blocker's coin of the shooter.
    [Fact]
    public void TheShotEstimate_WeighsTheSkillsOfKeeperBlockerAndShooter_InItsOrder()
    {
        var (pitch, shooter, keeper, shot) = ShotSetup();
        shooter.catchType = CatchType.OffTheBall;
        var blocker = pitch.D(21);
        blocker.Position = shooter.Position + new Vector2(1f, 0f);
        float plainBounce, plainSave, plainInfluence;
        using (var none = Use())
        {
            var e0 = AIConfig.getCandidateShootIntercepts(shooter, shot);
            Assert.Equal(0, none.Draws);
            plainBounce = e0.bounceProbability;
            plainSave = keeper.saveRate;
            plainInfluence = blocker.influenceRate;
            Assert.Equal(0f, e0.blockProbability);
        }

        var handing = SkillMoment.Give(keeper, 40004);
        var ready = SkillMoment.Give(keeper, 10006);
        var block = SkillMoment.Give(blocker, 70005);
        var vasquel = SkillMoment.Give(shooter, 810028);
        using var random = Use(Heads, Heads, Heads);

        var e = AIConfig.getCandidateShootIntercepts(shooter, shot);

        Assert.Equal(3, random.Draws);
        Assert.Equal(new Skill[] { handing, ready }, keeper.toBeCastedSkills);
        Assert.True(keeper.saveRate > plainSave);         // CombatReadiness raises the save of an off-the-ball shot
        Assert.True(e.bounceProbability < plainBounce);   // Handing turns parries into catches
        Assert.Equal(0f, blocker.influenceRate);          // the shooter's coin wipes the blocker's shown influence
        Assert.Equal(MathF.Min(block.ex1Probability, 0.99f), e.blockProbability, 4);
        var cast = blocker.outputSkills.Single(o => o.id == block.id);
        Assert.True(cast.parameter1 > 0);
        Assert.True(plainInfluence > 0f);
    }

    // A header's blocker with FlakTowerEx1 draws its influence coin and then its decrease coin; his upgraded
    // interception skill adds to his block chance against the header only.
    [Theory]
    [InlineData(CatchType.NormalHeader, 2)]
    [InlineData(CatchType.None, 0)]
    public void ABlockersFlakTowerEx1_AddsAgainstHeadersAndVolleysOnly(CatchType catchType, int draws)
    {
        var (pitch, shooter, _, shot) = ShotSetup();
        shooter.catchType = catchType;
        shot.shootAnimationType = catchType == CatchType.NormalHeader ? ShootAnimationType.header : ShootAnimationType.normalShoot;
        var blocker = pitch.D(21);
        blocker.Position = shooter.Position + new Vector2(1f, 0f);
        AIConfig.getCandidateShootIntercepts(shooter, shot);
        float plain = blocker.influenceRate;
        var flak = SkillMoment.Give(blocker, 70008);
        using var random = Use(Heads, Tails);

        AIConfig.getCandidateShootIntercepts(shooter, shot);

        Assert.Equal(draws, random.Draws);
        float expected = draws > 0 ? plain + flak.shootInfluence : plain;
        Assert.Equal(expected, blocker.influenceRate, 4);
    }

    // A shot whose chance past the blockers is above 0.8 gets HeavyGunnerEx2's addition and its sign.
    [Fact]
    public void AFreeShot_TakesTheHeavyGunnerEx2Addition()
    {
        var (_, shooter, keeper, shot) = ShotSetup(fromGoal: 12f);
        var plain = AIConfig.getCandidateShootIntercepts(shooter, shot);
        var ex2 = SkillMoment.Give(shooter, 810024);
        using var random = Use();

        var e = AIConfig.getCandidateShootIntercepts(shooter, shot);

        Assert.Equal(0, random.Draws);
        Assert.True(shooter.hasBuff(SkillType.HeavyGunnerEx2, "buffSign"));
        float quality = MathF.Min(1f + ex2.ex1Probability, 0.99f);
        Assert.Equal(Math.Clamp(1f * (1f - keeper.saveRate) * quality, 0.01f, 0.99f), e.goalProbability, 4);
        Assert.True(e.goalProbability < plain.goalProbability); // capped at 0.99 of a shot nobody blocks
    }

    // ---- the with-ball leaves ----

    [Fact]
    public void ADiveThatDrawsItsFoul_LeavesTheFoulerUnableToDefend()
    {
        var s = new Dribble(depth: 29f);
        var fouler = s.Defender(21, 1f);
        foreach (var p in s.pitch.defense.athletesAll)
            if (p != fouler)
                p.Position = new Vector2(30f, 0f);
        var diving = SkillMoment.Give(s.dribbler, 70011);
        using var random = Use(Heads);

        new PlayerNormalAgent(s.dribbler).JudgeDivingForceFoulTask();

        var task = s.match.ball.nextTask!;
        Assert.Equal("Foul", task.name);
        Assert.Same(fouler, task.fouler);
        Assert.True(task.isDiving);
        Assert.True(Carries(fouler, diving.ex1Debuff));
        Assert.True(fouler.isDivingEx1Blocked());
    }

    // A break-through neither stolen nor fouled: his after-success buff, BreakThroughEx1's sign, the beaten
    // defender's CaesarPresence against him, and WindChasingBoyEx's second debuff on every opponent.
    [Fact]
    public void ABreakThroughThatSucceeds_AddsItsBuffs_AndTheBeatenDefenderAnswers()
    {
        var s = new Dribble();
        var beaten = s.Defender(21, 1.5f);
        var bt = SkillMoment.Give(s.dribbler, 70002);
        var wind = SkillMoment.Give(s.dribbler, 810027);
        var caesar = SkillMoment.Give(beaten, 810037);
        s.dribbler.candidateEnemyForBreakThrough = beaten;
        using var random = Use();

        new PlayerNormalAgent(s.dribbler).BreakThroughSuccessBuffAddingTask();

        Assert.Equal(0, random.Draws);
        Assert.True(Carries(s.dribbler, bt.afterSuccessBuff));
        Assert.True(s.dribbler.hasBuff(SkillType.BreakThroughEx1, "ex1BuffSign"));
        Assert.Equal(1, SkillMoment.Casts(beaten, caesar));
        Assert.True(Carries(s.dribbler, caesar.debuff));
        Assert.All(s.pitch.defense.athletesAll, p => Assert.True(Carries(p, wind.exa2Debuff)));
        Assert.Equal(1, SkillMoment.Casts(s.dribbler, wind));
        Assert.Null(s.dribbler.candidateEnemyForBreakThrough);
    }
}
