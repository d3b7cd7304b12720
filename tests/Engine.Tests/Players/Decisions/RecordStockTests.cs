/*
 * Checks the record stock by taking records from it and comparing them, field by field through
 * reflection, with freshly constructed ones. A name from Kinds goes to Kind, which answers with
 * three delegates (take from the stock, make a new one, count the shelf), so one theory body
 * serves records of different types. The stock outlives a single test, so the tests call Prepare
 * first and then measure against the count they read, not against a fixed number. Refilling and
 * copying an action have tests of their own.
 */
using System.Reflection;

namespace Engine.Tests.Players.Decisions;

/// <summary>The thread's stock of records never handed out: whatever a taker gets is as a new record of its kind, no
/// record is handed out twice, and an empty shelf still gives one.</summary>
public class RecordStockTests
{
    /// <summary>
    /// A name added here needs its own arm in Kind: "foul clip" has none and reaches the default
    /// arm, so an unmatched name would test FoulAnimation again and still pass.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "action", "status", "task", "candidate", "clip", "offer", "defend info", "intercept", "intercept key", "pass booked",
        "event", "steal", "steal info", "steal clip", "foul", "foul info", "foul clip", "pass target", "skill cast", "buff", "skill choice", "cross target", "cross point",
        "pass timing",
    };

    /// <summary>
    /// The text given to take and make must be the same within an arm, because the new record is
    /// the yardstick for the taken one and a differing name would show up as a differing field.
    /// </summary>
    private static (Func<object> take, Func<object> make, Func<int> count) Kind(string kind) => kind switch
    {
        "action" => (() => RecordStock.Action("Pass"), () => new DPSAction("Pass"), RecordStock.Count<DPSAction>),
        "status" => (() => RecordStock.Status("Steal"), () => new OutputAction("Steal"), RecordStock.Count<OutputAction>),
        "task" => (() => RecordStock.Task("Foul"), () => new BallAction("Foul"), RecordStock.Count<BallAction>),
        "candidate" => (RecordStock.Candidate, () => new CandidateAction(), RecordStock.Count<CandidateAction>),
        "clip" => (RecordStock.Clip, () => new Animation(), RecordStock.Count<Animation>),
        "offer" => (RecordStock.Offer, () => new AnimationAndType(), RecordStock.Count<AnimationAndType>),
        "defend info" => Stocked<BreakThroughDefendInfo>(),
        "intercept" => Stocked<CandidateIntercept>(),
        "intercept key" => Stocked<CandidateInterceptKey>(),
        "pass booked" => Stocked<PassInfo>(),
        "event" => Stocked<StatisticsInfo>(),
        "steal" => Stocked<CandidateStealTarget>(),
        "steal info" => Stocked<CandidateStealInfo>(),
        "steal clip" => Stocked<StealAnimation>(),
        "foul" => Stocked<CandidateFoulTarget>(),
        "foul info" => Stocked<CandidateFoulInfo>(),
        "pass target" => Stocked<PassTarget>(),
        "skill cast" => Stocked<OutputSkill>(),
        "buff" => Stocked<BuffGroup>(),
        "skill choice" => Stocked<WeightProbability>(),
        "cross target" => Stocked<CandidateTarget>(),
        "cross point" => Stocked<CandidateTargetPosition>(),
        "pass timing" => Stocked<RealPassInfo>(),
        _ => Stocked<FoulAnimation>(),
    };

    /// <summary>
    /// Serves the records that need no argument: the stock's generic Take and Count are bound to
    /// the same T that make constructs, so the three cannot drift apart.
    /// </summary>
    private static (Func<object> take, Func<object> make, Func<int> count) Stocked<T>() where T : class, IStockRecord, new() =>
        (RecordStock.Take<T>, () => new T(), RecordStock.Count<T>);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ARecordTaken_IsAsANewOne_AndNeverHandedOutTwice(string kind)
    {
        var (take, make, count) = Kind(kind);
        RecordStock.Prepare();
        int before = count();
        // Without this, a kind that has no shelf would still pass below, since taking from an
        // empty shelf builds a record and the expected count is floored at 0.
        Assert.True(before > 0, kind + " is not stocked");
        var first = take();
        var second = take();
        Assert.NotSame(first, second);
        // The floor covers a shelf of one: the first take empties it, the second is built on the
        // spot, and 1 - 2 = -1 becomes the 0 that the count shows.
        Assert.Equal(Math.Max(before - 2, 0), count());
        Assert.Equal(make().GetType(), first.GetType());
        AssertFieldsEqual(make(), first);

        // An empty shelf still gives records as new ones, built on the spot.
        while (count() > 0) take();
        // The shelf is at 0 here, so this take and the one in the last assertion both go through
        // the building path, and must still give two different objects.
        var built = take();
        AssertFieldsEqual(make(), built);
        Assert.NotSame(built, take());
    }

    [Fact]
    public void PreparingAgain_MakesTheShelvesUp_WithoutHandingOutWhatWasTaken()
    {
        RecordStock.Prepare();
        int full = RecordStock.Count<DPSAction>();
        // Compares by identity, so the set holds the very objects taken, whatever equality the
        // record type may define.
        var taken = new HashSet<DPSAction>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < 5; i++) taken.Add(RecordStock.Action("Dribble"));
        Assert.Equal(full - 5, RecordStock.Count<DPSAction>());
        RecordStock.Prepare();
        Assert.Equal(full, RecordStock.Count<DPSAction>());
        // Takes exactly as many as the shelf holds, so all the records on it after the refill are
        // compared with the five taken before, and none comes from the building path.
        for (int i = 0; i < full; i++)
            Assert.DoesNotContain(RecordStock.Action("Pass"), taken);
    }

    [Fact]
    public void ACopy_IsAsTheActionsClone_FieldByField()
    {
        RecordStock.Prepare();
        var a = new DPSAction("ShootAndSave");
        var player = (Player)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Player));
        var clip = (RawData)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(RawData));
        // The counter goes into the strings, floats and vectors, so two such fields swapped by the
        // copy would differ: the third field, if a float, gets 3.5 and the fourth 4.5.
        int n = 0;
        foreach (var f in a.GetType().GetFields())
        {
            n++;
            // A field of a type not listed throws, so that a new kind of field cannot stay at its
            // default and slip through the comparison unset. The player and clip are made without
            // running a constructor, as only their references are compared.
            object? v = f.FieldType switch
            {
                var t when t == typeof(string) => "s" + n,
                var t when t == typeof(float) => 0.5f + n,
                var t when t == typeof(bool) => true,
                var t when t == typeof(Vector2) => new Vector2(n, -n),
                var t when t == typeof(Player) => player,
                var t when t == typeof(RawData) => clip,
                var t when t.IsEnum => Enum.GetValues(t).GetValue(Enum.GetValues(t).Length - 1),
                _ => throw new InvalidOperationException(f.Name + " of a kind the test does not set"),
            };
            f.SetValue(a, v);
        }
        var copy = RecordStock.Copy(a);
        Assert.NotSame(a, copy);
        // The yardstick is the clone and not the source, so a field that Clone treats specially
        // must be treated the same way by Copy.
        AssertFieldsEqual(a.Clone(), copy);
    }

    // Every field as on the new record, but a task's own reception record: a stocked task comes with it made, and
    // nothing reads it before the task's first reception fills it.
    private static void AssertFieldsEqual(object expected, object actual)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Climbs the base types one by one because reflection on a derived type does not return
        // the private fields of its bases. Values are compared with Equals, so a reference field
        // passes when both are null, both are the same object, or its type defines an equality
        // that holds.
        for (var t = expected.GetType(); t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(all | BindingFlags.DeclaredOnly))
                if (!(t == typeof(BallAction) && f.Name == "catchRecord"))
                    Assert.True(Equals(f.GetValue(expected), f.GetValue(actual)), f.Name + " differs from a new record's");
    }
}
