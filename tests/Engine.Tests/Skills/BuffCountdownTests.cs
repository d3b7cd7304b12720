namespace Engine.Tests.Skills;

/// <summary>
/// A player's buff tick visits only the groups whose condition must be asked, and lets the others' times catch up
/// when read: each tick must end the same groups in the same order, and every time must read bit for bit, as a walk
/// that counts every group down and asks every condition at every tick, whatever is added, flagged, timed, re-conditioned,
/// staged or taken off the pitch in between, and whatever a watched condition reads is changed (a side's role or score
/// state, a skill's count, score status or start).
/// </summary>
public class BuffCountdownTests
{
    public static TheoryData<int> Seeds()
    {
        var data = new TheoryData<int>();
        for (int seed = 1; seed <= 24; seed++)
            data.Add(seed);
        return data;
    }

    private static readonly int[] Stages =
        { AIConfig.Stage_FIRST_HALF_STAGE, AIConfig.Stage_SECOND_HALF_STAGE, AIConfig.Stage_PENALTY_SHOOTOUT_STAGE };

    private static readonly float[] Times = { 0f, 0.1f, 0.35f, 1f, 2.05f, 7.3f, -0.5f, 60f, 110f };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void KnownEndsSkipped_EndTheGroupsAndReadTheTimesOfTheWalkOfEveryGroup(int seed)
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var casters = new[] { f.HomePlayer(1), f.HomePlayer(2), f.AwayPlayer() };
        var rng = new System.Random(seed);
        bool flip = false;
        var sides = new[] { f.Home, f.Away };
        var roles = new[] { "Attack", "Defend", "" };
        var counted = SkillFixture.Give(f.HomePlayer(1), SkillType.ChargeTrumpet, "10023", duration: 1f);
        // Every kind of condition: never, the caster gone, the time, a stage, asked ones that read the time or the world.
        var conditions = new Func<Func<float, Player, Player, bool>?>[]
        {
            () => null,
            () => BuffEnds.OnlyWhenRemoved,
            () => BuffEnds.ForTheMatch,
            () => BuffEnds.TimeIsUp,
            () => TeamSkillParts.TimeUp,
            () => TeamSkillParts.MatchLong,
            () => TeamSkillParts.FromStage(AIConfig.Stage_SECOND_HALF_STAGE),
            () => Buff.OrCasterGone(TeamSkillParts.TimeUp),
            () => Buff.OrCasterGone(TeamSkillParts.MatchLong),
            () => Buff.OrCasterGone(BuffEnds.OnlyWhenRemoved),
            () => (time, _, _) => time < 0.5f && flip,
            () => (_, _, _) => flip,
            () => TeamSkillParts.MatchLongOr(() => flip),
            // Watched ones: asked only after a change of what they read.
            () => BuffEnds.OnDefence,
            () => BuffEnds.OnAttack,
            () => BuffEnds.OnCasterDefence,
            () => Buff.OrCasterGone(BuffEnds.OnCasterAttack),
            () => BuffEnds.WhenCasterSideNotLevel,
            () => BuffEnds.WhenCasterSideNotLeading,
            () => Buff.OrCasterGone(Buff.Watched((_, _, o) => o.match.stage >= AIConfig.Stage_SECOND_HALF_STAGE || counted.count == 2)),
            () => Buff.Watched(TeamSkillParts.MatchLongOr(() => counted.scoreStatus == ScoreStatus.LEADER)),
            // The time or a watched one: asked at the time's end and after a change of what the watched part reads.
            () => Buff.TimeUpOrWatched((_, _, _) => counted.count == 1),
            () => Buff.OrCasterGone(Buff.TimeUpOrWatched((_, _, _) => counted.isTrigger && counted.scoreStatus != ScoreStatus.LEADER)),
            () => Buff.OrCasterGone(Buff.TimeUpOrWatched((_, caster, _) => caster.team.isDefendRole())),
        };
        var templates = new List<Buff>();
        for (int i = 0; i < 8; i++)
        {
            var skill = SkillFixture.Give(casters[i % casters.Length], SkillType.ChargeTrumpet, "10022", duration: Times[rng.Next(Times.Length)]);
            skill.buff!.removalCondition = conditions[rng.Next(conditions.Length)]();
            templates.Add(skill.buff);
        }
        // The walk of every group, kept beside him: each group with its time, in list order.
        var groups = new List<BuffGroup>();
        var times = new List<float>();

        for (int tick = 0; tick < 1500; tick++)
        {
            // Now and then two changes before one tick: a watched condition's reading and an asked one's answer at once.
            for (int change = rng.Next(4) == 0 ? 2 : 1; change > 0; change--)
            {
                int k = groups.Count == 0 ? -1 : rng.Next(groups.Count);
                switch (rng.Next(24))
                {
                    case 0:
                    case 1:
                    case 2:
                        if (groups.Count < 14)
                        {
                            var template = templates[rng.Next(templates.Count)];
                            var group = owner.addBuff(template, casters[rng.Next(casters.Length)])!;
                            groups.Add(group);
                            times.Add(template.duration);
                        }
                        break;
                    case 3:
                        if (k >= 0)
                        {
                            float t = Times[rng.Next(Times.Length)];
                            groups[k].remainingTime = t;
                            times[k] = t;
                        }
                        break;
                    case 4:
                        if (k >= 0 && !groups[k].toBeRemoved)
                            owner.RemoveBuff(groups[k]);
                        break;
                    case 5:
                        f.Match.stage = Stages[rng.Next(Stages.Length)];
                        break;
                    case 6:
                        var caster = casters[rng.Next(casters.Length)];
                        caster.onfieldId = caster.onfieldId == 0 ? 7 : 0;
                        break;
                    case 7:
                        templates[rng.Next(templates.Count)].removalCondition = conditions[rng.Next(conditions.Length)]();
                        break;
                    case 8:
                    case 9:
                        flip = !flip;
                        break;
                    case 10:
                        if (k >= 0)
                            Assert.Equal(Bits(times[k]), Bits(groups[k].remainingTime));
                        break;
                    case 11:
                    case 12:
                        sides[rng.Next(2)].role = roles[rng.Next(roles.Length)];
                        break;
                    case 13:
                        sides[rng.Next(2)].scoreState = (TeamScoreState)(rng.Next(3) - 1);
                        break;
                    case 14:
                        counted.count = rng.Next(3);
                        break;
                    case 15:
                        counted.scoreStatus = (ScoreStatus)rng.Next(3);
                        break;
                    case 16:
                        counted.isTrigger = !counted.isTrigger;
                        break;
                }
            }
            // What a sweep outside the tick took out.
            for (int i = groups.Count - 1; i >= 0; i--)
                if (!owner.buffs.Contains(groups[i]))
                {
                    groups.RemoveAt(i);
                    times.RemoveAt(i);
                }

            int told = owner.outputEndBuffs.Count;
            owner.updateBuffRemainingTime();

            var expectedEnds = new List<BuffGroup>();
            var flagged = new List<bool>();
            for (int i = 0; i < groups.Count; i++)
            {
                if (times[i] > 0f)
                    times[i] -= Constants.TIME_STEP;
                // A removal by hand swept the group out at once: every group here is unflagged before the tick.
                bool ends = groups[i].type.removalCondition?.Invoke(times[i], groups[i].caster, owner) ?? false;
                if (ends)
                    expectedEnds.Add(groups[i]);
                flagged.Add(ends);
            }
            Assert.Equal(expectedEnds, owner.outputEndBuffs.Skip(told));
            for (int i = groups.Count - 1; i >= 0; i--)
            {
                Assert.Equal(Bits(times[i]), Bits(groups[i].remainingTime));
                if (flagged[i])
                {
                    groups.RemoveAt(i);
                    times.RemoveAt(i);
                }
            }
            Assert.Equal(groups, owner.buffs);
        }
    }

    [Theory]
    [InlineData(3.3f, false)]
    [InlineData(110f, false)]
    [InlineData(110f, true)]
    [InlineData(257.77f, false)]
    [InlineData(1000.3f, true)]
    public void LongTime_EndsAtTheTickOfTheCountdown(float duration, bool readHalfWay)
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(f.HomePlayer(1), SkillType.ChargeTrumpet, "10022", duration: duration);
        skill.buff!.removalCondition = TeamSkillParts.TimeUp;
        // A group that never ends beside it, as the match-long buffs of a side.
        var never = SkillFixture.Give(f.HomePlayer(2), SkillType.ChargeTrumpet, "10023", duration: 1f);
        never.buff!.removalCondition = BuffEnds.OnlyWhenRemoved;
        owner.addBuff(never.buff, f.HomePlayer(2));
        var group = owner.addBuff(skill.buff, f.HomePlayer(1))!;
        float time = duration;
        int tick = 0;
        while (true)
        {
            tick++;
            if (time > 0f)
                time -= Constants.TIME_STEP;
            bool ends = ZMath.cmpf(time, 0f) <= 0;
            owner.updateBuffRemainingTime();
            Assert.Equal(ends, !owner.buffs.Contains(group));
            if (ends || (readHalfWay && tick == (int)(duration * 5f)))
                Assert.Equal(Bits(time), Bits(group.remainingTime));
            if (ends)
                break;
        }
        Assert.Single(owner.buffs);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TimedGroups_ManyTimesOverSeveralPlayers_EndAtTheTickOfTheirCountdown(int seed)
    {
        // Times that come back again and again (a few templates' durations) beside times that come once, enough of them
        // that the counts kept of earlier times give way to later ones: every group ends at the tick its own countdown
        // reads 0 or less, on whichever player it counts down.
        var f = new SkillFixture();
        var owners = new[] { f.HomePlayer(0), f.HomePlayer(1), f.AwayPlayer(0) };
        var rng = new System.Random(seed + 300);
        float[] durations = { 3f, 5f, 8.5f, 10f, 15f, 30f };
        var caster = f.HomePlayer(2);
        var times = new Dictionary<BuffGroup, float>();
        var timed = new List<(Player Owner, BuffGroup Group)>();
        for (int tick = 0; tick < 1200; tick++)
        {
            if (rng.Next(3) == 0)
            {
                var owner = owners[rng.Next(owners.Length)];
                float duration = rng.Next(2) == 0 ? durations[rng.Next(durations.Length)] : (float)(rng.NextDouble() * 100.0);
                var skill = SkillFixture.Give(caster, SkillType.ChargeTrumpet, "10022", duration: duration);
                skill.buff!.removalCondition = TeamSkillParts.TimeUp;
                var group = owner.addBuff(skill.buff, caster)!;
                times[group] = group.remainingTime;
                timed.Add((owner, group));
            }
            else if (rng.Next(6) == 0 && timed.Count > 0)
            {
                // A time written again, to a duration or to any time.
                var (_, group) = timed[rng.Next(timed.Count)];
                float time = rng.Next(2) == 0 ? durations[rng.Next(durations.Length)] : (float)(rng.NextDouble() * 20.0);
                group.remainingTime = time;
                times[group] = time;
            }
            foreach (var owner in owners)
                owner.updateBuffRemainingTime();
            for (int i = timed.Count - 1; i >= 0; i--)
            {
                var (owner, group) = timed[i];
                float time = times[group];
                if (time > 0f)
                    time -= Constants.TIME_STEP;
                times[group] = time;
                bool ends = ZMath.cmpf(time, 0f) <= 0;
                Assert.Equal(ends, !owner.buffs.Contains(group));
                if (ends)
                    timed.RemoveAt(i);
            }
        }
    }

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
}
