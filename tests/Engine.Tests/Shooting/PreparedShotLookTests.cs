using Engine.Tests.Positioning;
using Engine.Tests.Tables;
using MatchSurvey;

namespace Engine.Tests.Shooting;

/// <summary>
/// The end-of-tick look for a prepared shot is left out while the match knows that no player shows one: a shot
/// prepared marks the match, the look settles it as the walk over both sides does, and a look that finds none
/// clears the mark; whole matches leave the look out at most ticks and still settle every prepared shot.
/// </summary>
public class PreparedShotLookTests
{
    // A look in the old way: the first player of the attacking side, then of the defending one, who shows a
    // prepared shot and has a chosen action.
    private static Player? firstPrepared(Match m)
    {
        foreach (var side in new[] { m.attackTeam, m.defenseTeam })
            foreach (var p in side.athletesAll)
                if (p.outputActionStatus is { name: "PreShoot" } && p.chosenDPSAction is not null)
                    return p;
        return null;
    }

    [Theory]
    [InlineData(1, new[] { 11 }, new int[0])]
    [InlineData(2, new[] { 9, 11 }, new int[0])]
    [InlineData(3, new int[0], new[] { 9 })]
    [InlineData(4, new[] { 10 }, new[] { 9 })]
    [InlineData(5, new int[0], new int[0])]
    public void TheLook_SettlesThePreparedShotTheWalkFinds_AndClearsItsMarkOnceNoneIsShown(int seed, int[] attackers, int[] defenders)
    {
        var pitch = new PositioningPitch();
        var m = pitch.match;
        Assert.False(m.preShootMayBeShown);
        var random = new System.Random(seed);
        var prepared = new List<Player>();
        foreach (var (roles, side) in new[] { (attackers, pitch.attack), (defenders, pitch.defense) })
            foreach (int role in roles)
            {
                var p = side.athletesAll.Find(x => x.role == role) ?? side.athletesAll[roles.Length];
                p.Position = PositioningPitch.Frame(side, (float)random.NextDouble() * 20f - 10f, 35f);
                p.chosenDPSAction = p.getNewShootAction(p.enemyTeam.goal.center);
                p.outputActionStatus = null;
                p.preShoot();
                prepared.Add(p);
            }
        Assert.Equal(prepared.Count > 0, m.preShootMayBeShown);

        var expected = firstPrepared(m);
        var statusBefore = expected?.outputActionStatus;
        m.judgePreShoot();
        if (expected is not null)
        {
            Assert.NotSame(statusBefore, expected.outputActionStatus);
            Assert.Equal(expected.chosenDPSAction!.targetPosition, expected.outputActionStatus!.targetPosition);
            Assert.True(m.preShootMayBeShown);
        }
        // With every prepared shot settled or gone the next look finds none and clears the mark.
        foreach (var p in prepared)
            p.ClearOutput();
        m.judgePreShoot();
        Assert.False(m.preShootMayBeShown);
        Assert.Null(firstPrepared(m));
    }

    [Fact]
    public void APreparedShotWithoutAChoice_KeepsTheMark()
    {
        var pitch = new PositioningPitch();
        var p = pitch.A(11);
        p.Position = PositioningPitch.Frame(pitch.attack, 0f, 38f);
        p.chosenDPSAction = null;
        p.preShoot();
        pitch.match.judgePreShoot();
        Assert.Equal("PreShoot", p.outputActionStatus!.name);
        Assert.True(pitch.match.preShootMayBeShown);
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(8, true, false)]
    [InlineData(12, true, true)]
    public void WholeMatches_LeaveTheLookOutMostly_AndShowNoPreparedShotUnmarked(int index, bool skills, bool teamSkills)
    {
        Assert.Empty(TableState.LoadContent().Problems);
        int leftOut = 0, ticks = 0;
        using var host = new HeadlessMatchHost(MatchGenerator.Create(index, skills: skills, teamSkills: teamSkills));
        var report = host.Run(m =>
        {
            ticks++;
            if (m.preShootMayBeShown)
                return;
            leftOut++;
            foreach (var p in m.allAthletes())
                Assert.False(p.outputActionStatus is { name: "PreShoot" }, $"tick {m.frameCount}: a prepared shot is shown unmarked");
        });
        Assert.True(leftOut > ticks / 2, $"the look was left out at {leftOut} of {ticks} ticks");
        Assert.True(report.statistics!.atk![2] + report.statistics.def![2] > 0, "no shot was struck");
    }
}
