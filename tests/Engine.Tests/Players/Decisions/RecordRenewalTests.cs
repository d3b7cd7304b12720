using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using MatchSurvey;

namespace Engine.Tests.Players.Decisions;

/// <summary>
/// The records a match took go back to its thread's stock when its host gives the match back, renewed: a record
/// taken again is exactly as a new one of its kind, every record comes back once, and records taken with no match
/// current never come back.
/// </summary>
public class RecordRenewalTests
{
    public RecordRenewalTests() => Assert.Empty(Tables.TableState.LoadContent().Problems);

    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> StockedKinds()
    {
        var data = new TheoryData<string>();
        foreach (var (kind, _, _) in RecordStock.Kinds()) data.Add(kind.Name);
        return data;
    }

    private static (Type Kind, int Level, Func<object> Make) Kind(string name) =>
        RecordStock.Kinds().Single(k => k.Kind.Name == name);

    [Fact]
    public void EveryRecordKindThatRenewsItself_IsStocked_AndNoKindTwice()
    {
        var stocked = RecordStock.Kinds().Select(k => k.Kind).ToList();
        Assert.Equal(stocked.Count, stocked.Distinct().Count());
        var renewing = typeof(RecordStock).Assembly.GetTypes()
            .Where(t => typeof(IStockRecord).IsAssignableFrom(t) && t.IsClass && !t.IsAbstract);
        foreach (var t in renewing)
            Assert.True(stocked.Contains(t), t.Name + " renews itself but is not stocked");
        foreach (var (kind, level, make) in RecordStock.Kinds())
        {
            Assert.True(level > 0, kind.Name);
            Assert.Equal(kind, make().GetType());
        }
    }

    // Every field of the record, of its base kinds and of the sub-objects it owns set to something else; renewed, it
    // must be as a new one field by field, its own sub-objects and lists kept (not replaced) and renewed in turn.
    [Theory]
    [MemberData(nameof(StockedKinds))]
    public void ARecordWithEveryFieldChanged_Renewed_IsAsANewOneFieldByField(string name)
    {
        var (_, _, make) = Kind(name);
        var fresh = make();
        var record = make();
        var owned = new Dictionary<string, object>();
        Dirty(record, name, owned);
        AssertEveryFieldDiffers(fresh, record, name);

        ((IStockRecord)record).Renew();

        AssertAsNew(fresh, record, name, owned);
    }

    // The same through the stock itself: taken while a match is current, changed, given back, taken again.
    [Theory]
    [MemberData(nameof(StockedKinds))]
    public void RecordsAMatchTook_ComeBackRenewed_EachOnce_WhenTheMatchIsGivenBack(string name)
    {
        RunOnThreadOfItsOwn(() =>
        {
            var (kind, level, make) = Kind(name);
            RecordStock.Prepare();
            Assert.Equal(level, Count(kind));

            // Two taken with no match current: they stay with their taker.
            var loose = new[] { Take(kind), Take(kind) };
            var ledger = Reuse.NewLedger();
            var was = Reuse.Enter(ledger);
            var taken = new List<object>();
            // Every record on the shelf and three more built on the spot.
            for (int i = 0; i < level - 2 + 3; i++)
                taken.Add(Take(kind));
            Reuse.Leave(was);
            Assert.Equal(0, Count(kind));
            foreach (var r in taken) Dirty(r, name, new Dictionary<string, object>());

            Reuse.GiveBack(ledger);

            Assert.Equal(level + 1, Count(kind));
            var again = new HashSet<object>(ReferenceEqualityComparer.Instance);
            for (int i = 0; i < level + 1; i++)
            {
                var r = Take(kind);
                Assert.True(again.Add(r), name + ": a record came back twice");
                Assert.DoesNotContain(r, loose);
                AssertAsNew(make(), r, name, null);
            }
            Assert.Equal(taken.Count, again.Count);
            Assert.All(taken, r => Assert.Contains(r, again));
        });
    }

    // Records go back onto the shelf of the thread that gives the match back: taken on one thread and given back on
    // another, they come back renewed on the giver's shelf and the taker's shelf is left as it was.
    [Theory]
    [InlineData(nameof(DPSAction))]
    [InlineData(nameof(BuffGroup))]
    public void RecordsGivenBackOnAnotherThread_GoOntoThatThreadsShelf(string name)
    {
        var (kind, level, make) = Kind(name);
        MatchLedger? ledger = null;
        var taken = new List<object>();
        RunOnThreadOfItsOwn(() =>
        {
            RecordStock.Prepare();
            ledger = Reuse.NewLedger();
            var was = Reuse.Enter(ledger);
            for (int i = 0; i < 3; i++)
                taken.Add(Take(kind));
            Reuse.Leave(was);
            foreach (var r in taken) Dirty(r, name, new Dictionary<string, object>());
            Assert.Equal(level - 3, Count(kind));
        });
        RunOnThreadOfItsOwn(() =>
        {
            Assert.Equal(0, Count(kind));
            Reuse.GiveBack(ledger!);
            Assert.Equal(3, Count(kind));
            var back = new List<object> { Take(kind), Take(kind), Take(kind) };
            Assert.All(taken, r => Assert.Contains(r, back));
            Assert.All(back, r => AssertAsNew(make(), r, name, null));
        });
    }

    [Fact]
    public void MatchesGivenBack_BringEveryShelfBackToItsLevel_WithEachRecordOnceAndAsNew()
    {
        RunOnThreadOfItsOwn(() =>
        {
            foreach (var input in new[] { MatchGenerator.Create(3, specialStarts: false), MatchGenerator.Create(6, skills: true, teamSkills: true) })
            {
                using var host = new HeadlessMatchHost(input);
                host.Run();
            }
            foreach (var (kind, level, make) in RecordStock.Kinds())
            {
                int n = Count(kind);
                Assert.True(n >= level, $"{kind.Name}: {n} on the shelf, under its level {level}");
                var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
                for (int i = 0; i < n; i++)
                {
                    var r = Take(kind);
                    Assert.True(seen.Add(r), kind.Name + ": a record is on the shelf twice");
                    AssertAsNew(make(), r, kind.Name, null);
                }
            }
        });
    }

    // ---- taking and counting any kind ----

    private static object Take(Type kind)
    {
        if (kind == typeof(CandidateRecords)) return RecordStock.Records("", null);
        if (kind == typeof(DPSAction)) return RecordStock.Action("");
        if (kind == typeof(OutputAction)) return RecordStock.Status("");
        if (kind == typeof(BallAction)) return RecordStock.Task("");
        return typeof(RecordStock).GetMethod(nameof(RecordStock.Take))!.MakeGenericMethod(kind).Invoke(null, null)!;
    }

    private static int Count(Type kind) =>
        (int)typeof(RecordStock).GetMethod(nameof(RecordStock.Count))!.MakeGenericMethod(kind).Invoke(null, null)!;

    // ---- changing every field ----

    // Every instance field of the object and its base kinds: to another value, or, for a sub-object it owns (one a
    // new record has already), changed in place and noted by its path.
    private static void Dirty(object o, string path, Dictionary<string, object> owned)
    {
        foreach (var f in FieldsOf(o.GetType()))
        {
            var value = f.GetValue(o);
            string at = path + "." + f.Name;
            if (IsOwned(f.FieldType, value))
            {
                owned[at] = value!;
                DirtyOwned(value!, at, owned);
            }
            else
                f.SetValue(o, Other(f.FieldType, value, at));
        }
    }

    private static void DirtyOwned(object o, string path, Dictionary<string, object> owned)
    {
        switch (o)
        {
            case Array array:
                for (int i = 0; i < array.Length; i++)
                    array.SetValue(Other(array.GetType().GetElementType()!, array.GetValue(i), path + "[]"), i);
                break;
            case IList list when o.GetType().IsGenericType:
                list.Add(Other(o.GetType().GetGenericArguments()[0], null, path + "[]"));
                break;
            case IEnumerable:
                throw new InvalidOperationException(path + ": a container of a kind the test does not change");
            default:
                Dirty(o, path, owned);
                break;
        }
    }

    // A value of the type unlike the one given.
    private static object? Other(Type type, object? value, string path)
    {
        if (type == typeof(bool)) return !(bool)value!;
        if (type == typeof(string)) return (string?)value + "changed";
        // An optional value: one unlike it of its kind (a set one where it is unset).
        if (Nullable.GetUnderlyingType(type) is { } inner) return Other(inner, value ?? Activator.CreateInstance(inner), path);
        if (type.IsEnum) return Enum.ToObject(type, Convert.ToInt64(value) + 1);
        if (type == typeof(float)) return (float)value! + 3.5f;
        if (type == typeof(double)) return (double)value! + 3.5;
        if (type == typeof(int)) return (int)value! + 3;
        if (type == typeof(long)) return (long)value! + 3;
        if (type == typeof(sbyte) || type == typeof(byte) || type == typeof(short) || type == typeof(ushort) || type == typeof(uint))
            return Convert.ChangeType(Convert.ToInt64(value) + 3, type);
        if (type.IsValueType)
        {
            var boxed = value ?? Activator.CreateInstance(type)!;
            var fields = FieldsOf(type).ToList();
            if (fields.Count == 0) throw new InvalidOperationException(path + ": a value of a kind the test does not change");
            foreach (var f in fields)
                f.SetValue(boxed, Other(f.FieldType, f.GetValue(boxed), path + "." + f.Name));
            return boxed;
        }
        if (typeof(Delegate).IsAssignableFrom(type) && type.GetMethod("Invoke") is { } invoke)
        {
            // A delegate of the type that returns the default of its result.
            var args = invoke.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType)).ToArray();
            return System.Linq.Expressions.Expression.Lambda(type, System.Linq.Expressions.Expression.Default(invoke.ReturnType), args).Compile();
        }
        if (type.IsInterface || type.IsAbstract)
            throw new InvalidOperationException(path + ": a field of a kind the test does not change");
        // An array the record names but does not own: another one of the kind.
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        // A reference to something the record names but does not own: any other object of the kind.
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    // ---- comparing ----

    private static void AssertEveryFieldDiffers(object fresh, object record, string path)
    {
        foreach (var f in FieldsOf(fresh.GetType()))
        {
            var e = f.GetValue(fresh);
            var a = f.GetValue(record);
            string at = path + "." + f.Name;
            if (IsOwned(f.FieldType, e))
            {
                if (a is IEnumerable) Assert.NotEqual(Items(e!), Items(a));
                else AssertEveryFieldDiffers(e!, a!, at);
            }
            else
                Assert.False(Equals(e, a), at + " was not changed by the test");
        }
    }

    // Field by field as the new one; a sub-object a new one owns must be the one the record owned before (when
    // known), and as the new one's in turn.
    private static void AssertAsNew(object fresh, object record, string path, Dictionary<string, object>? owned)
    {
        Assert.Equal(fresh.GetType(), record.GetType());
        foreach (var f in FieldsOf(fresh.GetType()))
        {
            var e = f.GetValue(fresh);
            var a = f.GetValue(record);
            string at = path + "." + f.Name;
            if (IsOwned(f.FieldType, e))
            {
                Assert.True(a is not null, at + " is gone");
                if (owned != null) Assert.True(ReferenceEquals(owned[at], a), at + " was replaced, not renewed");
                if (a is IEnumerable) Assert.True(Items(e!).SequenceEqual(Items(a)), at + " differs from a new record's");
                else AssertAsNew(e!, a!, at, owned);
            }
            else
                Assert.True(Equals(e, a), $"{at} is {Show(a)}, a new record's is {Show(e)}");
        }
    }

    private static List<object?> Items(object container) => ((IEnumerable)container).Cast<object?>().ToList();

    private static string Show(object? v) => v is null ? "null" : v is string s ? '"' + s + '"' : v.ToString() ?? "?";

    // A sub-object the record owns: one a new record already has, other than a text.
    private static bool IsOwned(Type fieldType, object? value) => value is not null && !fieldType.IsValueType && value is not string;

    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var f in t.GetFields(Own))
                yield return f;
    }

    // A thread of its own has shelves of its own: a long-running task gets a new thread.
    private static void RunOnThreadOfItsOwn(System.Action work) =>
        Task.Factory.StartNew(work, TaskCreationOptions.LongRunning).GetAwaiter().GetResult();
}
