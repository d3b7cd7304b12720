using System.Reflection;
using Engine.Tests.Skills;
using Platform.BehaviorTree;

namespace Engine.Tests.Players;

/// <summary>
/// What a footballer keeps for his match (his lists, his behaviour-tree agent) comes, while a match is set up or
/// played, from his thread's stock of what finished matches gave back: a match after another builds none of it anew.
/// </summary>
public class PlayerStockTests
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void FootballersLists_OfAGivenBackMatch_AreTheNextMatchsPlayersOwn_AndEmpty()
    {
        RunOnThreadOfItsOwn(() =>
        {
            var (f, first) = InMatch();
            var p = f.HomePlayer();
            p.markedBy.Add(f.AwayPlayer());
            p.coveredBy.Add(f.AwayPlayer(1));
            p.findAthletesInCircle(p.Position, f.Home, 100f, true);
            var before = ListsOf(f).ToList();
            Assert.Contains(before, l => l.Count > 0);
            // The sides and the rest of the match keep lists of the same kinds, given back with it too: any may come next.
            var givenBack = new HashSet<object>(first.Items, ReferenceEqualityComparer.Instance);
            Assert.True(before.All(givenBack.Contains), "a footballer's list was not listed with his match");
            Reuse.GiveBack(first);

            var after = ListsOf(InMatch().Fixture).ToList();

            Assert.Equal(before.Count, after.Count);
            Assert.Equal(after.Count, new HashSet<object>(after, ReferenceEqualityComparer.Instance).Count);
            // Lists of players are kept by the sides and the set pieces too, which may take the given-back ones first.
            Assert.True(after.Where(l => l is not List<Player>).All(givenBack.Contains), "the next match's footballers built lists of their own");
            Assert.Contains(after, l => l is List<Player> && givenBack.Contains(l));
            Assert.All(after, l => Assert.Empty(l));
        });
    }

    [Fact]
    public void FootballersAbilityRecords_OfAGivenBackMatch_AreTheNextMatchsPlayersOwn_AsNew()
    {
        RunOnThreadOfItsOwn(() =>
        {
            var (f, first) = InMatch(then: f =>
            {
                foreach (var team in new[] { f.Home, f.Away })
                {
                    team.athletesAll.ForEach(p => p.InitAbilities(new PlayerAbilitiesData { dribble = 70, save = 20 }));
                    team.updateInitAbilities();
                    team.athletesAll.ForEach(p => p.getAbilities());
                }
                var p = f.HomePlayer();
                p.abilities.shootAngleLimit = 2f;
                p.abilities.isBlockedDisabled = true;
                p.getAbilities().isDirty = true;
            });
            var before = RecordsOf(f).ToList();
            Assert.All(before, r => Assert.NotEmpty(r.abilities));
            var maps = before.Select(r => r.abilities).ToList();
            Reuse.GiveBack(first);

            var (g, _) = InMatch(then: g => { g.Home.updateInitAbilities(); g.Away.updateInitAbilities(); });
            var after = RecordsOf(g).ToList();

            Assert.True(new HashSet<object>(before, ReferenceEqualityComparer.Instance).SetEquals(after),
                "the next match's footballers built ability records of their own");
            // Each keeps its own map: no two records of the match share one.
            Assert.Equal(after.Count, after.Select(r => r.abilities).Distinct(ReferenceEqualityComparer.Instance).Count());
            Assert.True(new HashSet<object>(maps, ReferenceEqualityComparer.Instance).SetEquals(after.Select(r => r.abilities)));
            var fresh = new CachedAbilities();
            foreach (var record in after.OfType<CachedAbilities>())
            {
                Assert.Empty(record.abilities);
                Assert.Equal((fresh.isDirty, fresh.isBlockedDisabled, fresh.shootAngleLimit, fresh.defendFastSpeed, fresh.defendCoverSpeed),
                    (record.isDirty, record.isBlockedDisabled, record.shootAngleLimit, record.defendFastSpeed, record.defendCoverSpeed));
            }
        });
    }

    [Fact]
    public void ListsOfFootballersMadeOutsideAMatch_AreNewEachTime()
    {
        var a = new SkillFixture();
        var b = new SkillFixture();
        var shared = new HashSet<object>(ListsOf(a), ReferenceEqualityComparer.Instance);
        Assert.DoesNotContain(ListsOf(b), l => shared.Contains(l));
    }

    [Fact]
    public void AgentOfAGivenBackMatch_LetsGoOfIt_AndServesTheNextMatchsPlayer_AsANewAgentWould()
    {
        RunOnThreadOfItsOwn(() =>
        {
            NormalTrees.Use();
            var (f, first) = InMatch(then: f =>
            {
                for (int i = 0; i < 5; i++)
                    f.HomePlayer().Update();
            });
            var used = f.HomePlayer().AI.mAgent!;
            Assert.NotNull(used.CurrentTree);
            Reuse.GiveBack(first);

            // Nothing of the finished match stays reachable from the stock through the agent.
            Assert.Null(used.mPlayer);
            foreach (var field in AgentFields())
                if (field.GetValue(used) is { } value)
                    Assert.False(value is Player or Match or Ball or Team, field.Name + " still holds the finished match");

            var q = InMatch(then: g => g.HomePlayer().ResetAI(Vantor.Engine.MatchType.Normal)).Fixture.HomePlayer();

            Assert.Same(used, q.AI.mAgent);
            Assert.Same(q, used.mPlayer);
            var fresh = new PlayerNormalAgent(q);
            Assert.True(fresh.btload(AI.NormalTreeName) && fresh.btsetcurrent(AI.NormalTreeName));
            foreach (var field in AgentFields())
            {
                if (field.Name == "stayInsideFilter")
                    Assert.Same(used, ((Delegate)field.GetValue(used)!).Target);
                else
                    Assert.True(SameValue(field.GetValue(fresh), field.GetValue(used)), field.Name + " is not as on a new agent");
            }
        });
    }

    [Fact]
    public void DriverOfAGivenBackMatch_LetsGoOfIt_AndDrivesTheNextMatchsPlayer_AsANewDriverWould()
    {
        RunOnThreadOfItsOwn(() =>
        {
            NormalTrees.Use();
            var (f, first) = InMatch(1, f =>
            {
                var p = f.HomePlayer();
                p.Update();
                p.stopAnimation(true);
                p.ResetAI(Vantor.Engine.MatchType.Normal);
            });
            var used = f.HomePlayer().AI;
            Reuse.GiveBack(first);
            foreach (var field in typeof(AI).GetFields(Fields))
                if (field.GetValue(used) is { } value)
                    Assert.False(value is Player or Agent, field.Name + " still holds the finished match");

            var g = InMatch(1).Fixture;
            var owner = new[] { g.HomePlayer(), g.AwayPlayer() }.Single(p => ReferenceEquals(p.AI, used));
            var fresh = new AI(owner);
            foreach (var field in typeof(AI).GetFields(Fields))
                Assert.True(Equals(field.GetValue(fresh), field.GetValue(used)), field.Name + " is not as on a new driver");
        });
    }

    [Fact]
    public void AgentsOfAMatchNotGivenBack_AreNeverTakenByTheNext()
    {
        RunOnThreadOfItsOwn(() =>
        {
            NormalTrees.Use();
            var p = InMatch(then: f => f.HomePlayer().ResetAI(Vantor.Engine.MatchType.Normal)).Fixture.HomePlayer();
            var q = InMatch(then: g => g.HomePlayer().ResetAI(Vantor.Engine.MatchType.Normal)).Fixture.HomePlayer();

            Assert.NotSame(p.AI.mAgent, q.AI.mAgent);
            Assert.Same(p, p.AI.mAgent!.mPlayer);
        });
    }

    // The lists every footballer of the fixture keeps for his match, the public ones and his own search buffers.
    private static IEnumerable<System.Collections.IList> ListsOf(SkillFixture f)
    {
        string[] names = { "markedBy", "coveredBy", "animationQueue", "candidateDribbleActions", "candidatePassActions",
            "candidateShootActions", "circleFinds", "frontFinds", "candidateClips", "acceptedClips", "moreClipRecords" };
        foreach (var team in new[] { f.Home, f.Away })
            foreach (var p in team.athletesAll)
                foreach (var name in names)
                {
                    object value = PlayerField(name).GetValue(p)!;
                    // The clip queue holds its head in place and the clips behind it in a list of his.
                    if (value is ClipQueue)
                        value = typeof(ClipQueue).GetField("rest", Fields)!.GetValue(value)!;
                    yield return (System.Collections.IList)value;
                }
    }

    // Every footballer's base, initial and effective ability records.
    private static IEnumerable<PlayerAbilities> RecordsOf(SkillFixture f)
    {
        foreach (var team in new[] { f.Home, f.Away })
            foreach (var p in team.athletesAll)
            {
                yield return p.baseInitAbilities;
                yield return p.initAbilities!;
                yield return (PlayerAbilities)PlayerField("abilitiesRecord").GetValue(p)!;
            }
    }

    // A field of the footballer's, declared on him or on the record at the head of his.
    private static FieldInfo PlayerField(string name)
    {
        for (var t = typeof(Player); t is not null; t = t.BaseType)
            if (t.GetField(name, Fields) is { } field)
                return field;
        throw new InvalidOperationException("A footballer has no field " + name);
    }

    private static IEnumerable<FieldInfo> AgentFields()
    {
        for (var t = typeof(PlayerNormalAgent); t != typeof(object); t = t!.BaseType)
            foreach (var field in t!.GetFields(Fields))
                yield return field;
    }

    private static bool SameValue(object? a, object? b) => a is System.Collections.IEnumerable x && b is System.Collections.IEnumerable y
        ? x.Cast<object>().SequenceEqual(y.Cast<object>())
        : Equals(a, b);

    // The fixture built, and then worked on, as a match is set up and played: with a ledger of its own current.
    private static (SkillFixture Fixture, MatchLedger Ledger) InMatch(int playersPerSide = 3, Action<SkillFixture>? then = null)
    {
        var ledger = Reuse.NewLedger();
        var was = Reuse.Enter(ledger);
        try
        {
            var f = new SkillFixture(playersPerSide);
            then?.Invoke(f);
            return (f, ledger);
        }
        finally { Reuse.Leave(was); }
    }

    private static void RunOnThreadOfItsOwn(System.Action work) => Host.MatchReuseTests.RunOnThreadOfItsOwn(work);
}
