using MatchSurvey;

namespace Engine.Tests.Host;

/// <summary>
/// A side keeps its line-up's, statistics' and state machine's containers and records for its match; given back,
/// the next match's sides take them, and each comes set as a new one: nothing of the last match is counted again.
/// </summary>
public class SideReuseTests
{
    public SideReuseTests() => Assert.Empty(Tables.TableState.LoadContent().Problems);

    [Fact]
    public void ASidesContainersAndRecords_GivenBack_AreTakenByTheNextMatch_AsNewOnes()
    {
        // The thread's stock gives the last one given back of a kind first: of these kinds, the first match's.
        var first = new HeadlessMatchHost(MatchGenerator.Create(1, specialStarts: false));
        first.Run();
        var m1 = first.match;
        var sides1 = new[] { m1.playerTeam, m1.opponentTeam };
        // The test means something only when the first match counted goals, passes and intents.
        Assert.Contains(sides1, t => t.goalWayCountByGoalWay.Values.Any(c => c.count > 0 && c.infos.Count > 0));
        Assert.Contains(sides1, t => t.passInfoList.Count > 0);
        Assert.Contains(sides1, t => t.statisticsByPosition.Values.Any(g => g.goal > 0));
        var kept = Objects(sides1).ToHashSet(ReferenceEqualityComparer.Instance);
        first.Dispose();

        using var second = new HeadlessMatchHost(MatchGenerator.Create(2, specialStarts: false));
        var m2 = second.match;
        var sides2 = new[] { m2.playerTeam, m2.opponentTeam };
        // Made with the match: the statistics' maps, the state machine's containers and the intent counts.
        foreach (var t in sides2)
        {
            Assert.Contains(t.statisticsByPosition, kept);
            Assert.Contains(t.goalWayCountByGoalWay, kept);
            Assert.Contains(t.actionNormalCountByActionNormal, kept);
            Assert.Contains(t.states.mStateList, kept);
            Assert.Contains(t.moveStatusCount, kept);
            Assert.Empty(t.athletesAll);
            Assert.Empty(t.passInfoList);
            Assert.Empty(t.goalInfoList);
            Assert.Empty(t.statisticsByPosition);
            Assert.All(Enum.GetValues<MoveStatus>(), s => Assert.Equal(0, t.moveStatusCount[s]));
            Assert.Single(t.states.mStateList, s => s.GetStateId() == (int)TeamStateType.Attack);
        }

        bool looked = false;
        second.Run(m =>
        {
            if (m.frameCount != 1) return;
            looked = true;
            // Filled at set-up: every entry is one the first match gave back, at zero, with a list of its own.
            var lists = new HashSet<object>(ReferenceEqualityComparer.Instance);
            foreach (var t in sides2)
            {
                Assert.All(t.statisticsByPosition.Values, g =>
                {
                    Assert.Contains(g, kept);
                    Assert.Equal((0, 0), (g.goal, g.assist));
                });
                Assert.All(t.goalWayCountByGoalWay.Values, c =>
                {
                    Assert.Contains(c, kept);
                    Assert.Equal(0, c.count);
                    Assert.Empty(c.infos);
                    Assert.True(lists.Add(c.infos), "two goal ways share a list");
                });
                Assert.All(t.actionNormalCountByActionNormal.Values, c =>
                {
                    Assert.Contains(c, kept);
                    Assert.Equal(0, c.count);
                    Assert.Empty(c.infos!);
                    Assert.True(lists.Add(c.infos!), "two counted actions share a list");
                });
                Assert.Equal(FormationConfig.positionNames, t.statisticsByPosition.Keys);
                Assert.Equal(Enum.GetValues<GoalWayType>(), t.goalWayCountByGoalWay.Keys);
            }
        });
        Assert.True(looked);
    }

    // What a side keeps for its match of kinds only a side keeps: containers, records and the lists inside them.
    private static IEnumerable<object> Objects(IEnumerable<Team> sides)
    {
        foreach (var t in sides)
        {
            yield return t.statisticsByPosition;
            yield return t.goalWayCountByGoalWay;
            yield return t.actionNormalCountByActionNormal;
            yield return t.moveStatusCount;
            yield return t.states.mStateList;
            foreach (var g in t.statisticsByPosition.Values) yield return g;
            foreach (var c in t.goalWayCountByGoalWay.Values) { yield return c; yield return c.infos; }
            foreach (var c in t.actionNormalCountByActionNormal.Values) { yield return c; if (c.infos != null) yield return c.infos; }
        }
    }
}
