using System.Globalization;
using System.Text;
using MatchSurvey;
using Vantor.Share;
using Vantor.Utils;

namespace Engine.Tests.Host;

/// <summary>
/// A host that plays matches one after another hands each finished match's containers and records back to its
/// thread; the next match takes them. Taken back, a container is as a new one, and every match plays exactly as
/// it does on a thread of its own.
/// </summary>
public class MatchReuseTests
{
    public MatchReuseTests() => Assert.Empty(Tables.TableState.LoadContent().Problems);

    [Fact]
    public void Containers_WithoutAMatchLedger_AreNewAndNeverListed()
    {
        Assert.Null(Reuse.Current);
        var a = Reuse.List<int>();
        var b = Reuse.List<int>();
        Assert.NotSame(a, b);
        Assert.Empty(Reuse.Array<float>(0));
    }

    [Fact]
    public void Containers_GivenBack_ComeAgainEmpty_MapsInTheOrderOfTheirNewKeys_ArraysAllZero()
    {
        RunOnThreadOfItsOwn(() =>
        {
            var first = Reuse.NewLedger();
            var was = Reuse.Enter(first);
            var list = Reuse.List<string>();
            list.AddRange(new[] { "a", "b", "c" });
            var map = Reuse.Dictionary<string, int>();
            for (int i = 0; i < 20; i++) map["k" + i] = i;
            for (int i = 0; i < 20; i += 3) map.Remove("k" + i);
            var ordered = Reuse.OrderedDictionary<string, float>();
            ordered["z"] = 1f;
            ordered["y"] = 2f;
            var set = Reuse.HashSet<int>();
            set.Add(7);
            var array = Reuse.Array<int>(5);
            array[2] = 9;
            Reuse.Leave(was);
            Assert.Equal(5, first.Count);

            Reuse.GiveBack(first);
            Assert.Equal(0, first.Count);

            var second = Reuse.NewLedger();
            Assert.Same(first, second);
            was = Reuse.Enter(second);
            var list2 = Reuse.List<string>();
            var map2 = Reuse.Dictionary<string, int>();
            var ordered2 = Reuse.OrderedDictionary<string, float>();
            var set2 = Reuse.HashSet<int>();
            var array2 = Reuse.Array<int>(5);
            var other = Reuse.Array<int>(6);
            Reuse.Leave(was);

            Assert.Same(list, list2);
            Assert.Empty(list2);
            Assert.Same(map, map2);
            Assert.Empty(map2);
            Assert.Same(ordered, ordered2);
            Assert.Empty(ordered2);
            Assert.Same(set, set2);
            Assert.Empty(set2);
            Assert.Same(array, array2);
            Assert.All(array2, v => Assert.Equal(0, v));
            Assert.NotSame(array, other);

            // Keys added to a taken-back map walk in the order a new map walks them.
            var fresh = new Dictionary<string, int>();
            foreach (var key in new[] { "q", "w", "e", "r", "t", "y" })
            {
                fresh[key] = key.Length;
                map2[key] = key.Length;
            }
            Assert.Equal(fresh.Keys, map2.Keys);
        });
    }

    // What a former match asked for, in order, and what the next match asks for: the same, another kind or length
    // at a place, fewer, more. Kinds: "L" a list of strings, "M" a map, "O" an ordered map, "S" a set, "A5"/"A6"
    // arrays of ints of that length, "F5" an array of floats.
    [Theory]
    [InlineData("L M O S A5", "L M O S A5")]
    [InlineData("L L A5 L", "L A5 L L")]
    [InlineData("A5 A5 L", "A6 A5 F5 L")]
    [InlineData("L M A5", "L")]
    [InlineData("L", "L M A5 L S O")]
    [InlineData("O S M", "M S O L")]
    public void Containers_AskedForAgain_InAnyOrder_ComeEmpty_AsNewOnesOfTheirKind_EachToOneOwner(string former, string next)
    {
        RunOnThreadOfItsOwn(() =>
        {
            var first = Reuse.NewLedger();
            var was = Reuse.Enter(first);
            var made = former.Split(' ').Select(Ask).ToList();
            foreach (var c in made) Fill(c);
            Reuse.Leave(was);
            Reuse.GiveBack(first);

            var second = Reuse.NewLedger();
            was = Reuse.Enter(second);
            var taken = next.Split(' ').Select(Ask).ToList();
            Reuse.Leave(was);

            Assert.Equal(taken.Count, second.Count);
            Assert.Equal(taken.Count, taken.Distinct(ReferenceEqualityComparer.Instance).Count());
            var kinds = next.Split(' ');
            for (int i = 0; i < taken.Count; i++)
            {
                var c = taken[i];
                switch (kinds[i])
                {
                    case "L": Assert.Empty(Assert.IsType<List<string>>(c)); break;
                    case "M": Assert.Empty(Assert.IsType<Dictionary<string, int>>(c)); break;
                    case "O": Assert.Empty(Assert.IsType<OrderedDictionary<string, float>>(c)); break;
                    case "S": Assert.Empty(Assert.IsType<HashSet<int>>(c)); break;
                    case "F5": Assert.All(Assert.IsType<float[]>(c), v => Assert.Equal(0f, v)); Assert.Equal(5, ((float[])c).Length); break;
                    default:
                        var a = Assert.IsType<int[]>(c);
                        Assert.Equal(int.Parse(kinds[i][1..], CultureInfo.InvariantCulture), a.Length);
                        Assert.All(a, v => Assert.Equal(0, v));
                        break;
                }
                // Asked for in the former order, each is the former match's container at its place.
                if (former == next)
                    Assert.Same(made[i], c);
                Fill(c);
            }
            // A map refilled walks its keys in the order a new one does.
            foreach (var map in taken.OfType<Dictionary<string, int>>())
            {
                map.Clear();
                var fresh = new Dictionary<string, int>();
                foreach (var key in new[] { "q", "w", "e", "r" }) { fresh[key] = 1; map[key] = 1; }
                Assert.Equal(fresh.Keys, map.Keys);
            }
        });
    }

    [Fact]
    public void ContainersAskedForInTheTicks_GoBackToTheStock_AndComeToTheNextMatchsTicksInAnyOrder()
    {
        RunOnThreadOfItsOwn(() =>
        {
            var first = Reuse.NewLedger();
            var was = Reuse.Enter(first);
            var setUp = Reuse.List<string>();
            first.EndSetUp();
            var tickArray = Reuse.Array<int>(5);
            var tickList = Reuse.List<string>();
            Fill(tickArray);
            Fill(tickList);
            Reuse.Leave(was);
            Assert.Equal(3, first.Count);
            Reuse.GiveBack(first);

            var second = Reuse.NewLedger();
            was = Reuse.Enter(second);
            Assert.Same(setUp, Reuse.List<string>());
            second.EndSetUp();
            // The ticks ask in another order: each kind comes from the stock, empty.
            var list = Reuse.List<string>();
            var array = Reuse.Array<int>(5);
            Reuse.Leave(was);
            Assert.Same(tickList, list);
            Assert.Empty(list);
            Assert.Same(tickArray, array);
            Assert.All(array, v => Assert.Equal(0, v));
            Assert.Equal(3, second.Count);
        });
    }

    private static object Ask(string kind) => kind switch
    {
        "L" => Reuse.List<string>(),
        "M" => Reuse.Dictionary<string, int>(),
        "O" => Reuse.OrderedDictionary<string, float>(),
        "S" => Reuse.HashSet<int>(),
        "F5" => Reuse.Array<float>(5),
        _ => Reuse.Array<int>(int.Parse(kind[1..], CultureInfo.InvariantCulture)),
    };

    // Leaves the container as a match might: holding things.
    private static void Fill(object c)
    {
        switch (c)
        {
            case List<string> l: l.AddRange(new[] { "a", "b" }); break;
            case Dictionary<string, int> m: for (int i = 0; i < 9; i++) m["k" + i] = i; m.Remove("k3"); break;
            case OrderedDictionary<string, float> o: o["z"] = 1f; o["y"] = 2f; break;
            case HashSet<int> h: h.Add(3); break;
            case int[] a: a[^1] = 7; break;
            case float[] f: f[0] = 2f; break;
        }
    }

    [Fact]
    public void Ledgers_EnteredInsideEachOther_GiveTheOuterOneBackOnLeaving()
    {
        RunOnThreadOfItsOwn(() =>
        {
            var outer = Reuse.NewLedger();
            var inner = new MatchLedger();
            var was = Reuse.Enter(outer);
            var within = Reuse.Enter(inner);
            Reuse.List<int>();
            Reuse.Leave(within);
            Reuse.List<int>();
            Reuse.Leave(was);
            Assert.Null(Reuse.Current);
            Assert.Equal(1, outer.Count);
            Assert.Equal(1, inner.Count);
        });
    }

    [Fact]
    public void Matches_PlayedOneAfterAnotherOnOneThread_GivenBackEachTime_PlayExactlyAsOnAThreadOfTheirOwn()
    {
        // Every kind of input: plain, special starts, player skills, team and coach skills, other formations.
        var inputs = Enumerable.Range(0, 8).Select(k => (k % 4) switch
        {
            0 => MatchGenerator.Create(k * 5, specialStarts: false),
            1 => MatchGenerator.Create(k * 5),
            2 => MatchGenerator.Create(k * 5, specialStarts: false, skills: true),
            _ => MatchGenerator.Create(k * 5, teamSkills: true),
        }).Select(JsonUtils.Object2Json).ToArray();

        var inTurn = new string[inputs.Length];
        RunOnThreadOfItsOwn(() =>
        {
            for (int i = 0; i < inputs.Length; i++)
                inTurn[i] = Play(inputs[i]);
            // Once more, the first again, after all the others gave theirs back.
            inTurn[0] = Play(inputs[0]) == inTurn[0] ? inTurn[0] : "the first match played otherwise the second time";
        });

        for (int i = 0; i < inputs.Length; i++)
        {
            string alone = "";
            RunOnThreadOfItsOwn(() => alone = Play(inputs[i]));
            Assert.True(alone == inTurn[i], $"match {i} played otherwise after other matches on its thread");
        }
    }

    // The report, and at every tick the ball's and each player's place and the players' casts and buffs, as text.
    private static string Play(string input)
    {
        var text = new StringBuilder();
        using var host = new HeadlessMatchHost(JsonUtils.Json2Object<MatchData>(input));
        var report = host.Run(m =>
        {
            text.Append(m.frameCount).Append(' ').Append(m.ball.Position.x.ToString("R", CultureInfo.InvariantCulture))
                .Append(' ').Append(m.ball.Position.y.ToString("R", CultureInfo.InvariantCulture))
                .Append(' ').Append(m.ball.Height.ToString("R", CultureInfo.InvariantCulture));
            foreach (var p in m.allAthletes())
                text.Append(' ').Append(p.Position.x.ToString("R", CultureInfo.InvariantCulture))
                    .Append(',').Append(p.Position.y.ToString("R", CultureInfo.InvariantCulture))
                    .Append(',').Append(p.outputSkills.Count).Append(',').Append(p.buffs.Count);
            text.Append('\n');
        });
        return JsonUtils.Object2Json(report) + "\n" + text;
    }

    internal static void RunOnThreadOfItsOwn(System.Action work)
    {
        Exception? fault = null;
        var thread = new Thread(() =>
        {
            try { work(); }
            catch (Exception e) { fault = e; }
        });
        thread.Start();
        thread.Join();
        if (fault != null) throw new Xunit.Sdk.XunitException("on its thread: " + fault);
    }
}
