namespace Engine.Tests.Passing;

/// <summary>Candidate records are refilled only while nobody holds their action: an action once read out of its
/// record keeps what it was given, whatever the later decisions fill.</summary>
public class CandidateRecordsTests
{
    [Fact]
    public void AnUnreadRecord_IsFilledAgain_AndStartsAsANewOne()
    {
        var records = new CandidateRecords("Pass");
        records.Restart();
        var first = records.Next();
        Assert.Equal("Pass", first.Unread!.name);
        Assert.Equal(FlyType.Ground, first.Unread.type);
        first.weight = 3f;
        records.Restart();
        Assert.Same(first, records.Next());
        Assert.NotSame(first, records.Next());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ARecordWhoseActionWasRead_IsNeverFilledAgain(int read)
    {
        var records = new CandidateRecords("Dribble");
        records.Restart();
        var filled = new[] { records.Next(), records.Next(), records.Next() };
        DPSAction held = filled[read].key!;
        held.isCutting = true;
        records.Restart();
        var again = new[] { records.Next(), records.Next(), records.Next() };
        for (int i = 0; i < 3; i++)
        {
            if (i == read) Assert.NotSame(filled[i], again[i]);
            else Assert.Same(filled[i], again[i]);
        }
        Assert.DoesNotContain(again, c => ReferenceEquals(c.Unread, held));
        Assert.True(held.isCutting);
        Assert.False(again[read].Unread!.isCutting);
    }

    [Fact]
    public void SettingAnAction_StartsItUnread()
    {
        var c = new CandidateAction { key = new DPSAction("Pass") };
        Assert.False(c.HandedOut);
        _ = c.key;
        Assert.True(c.HandedOut);
        c.key = new DPSAction("Pass");
        Assert.False(c.HandedOut);
    }
}

/// <summary>With an owner who says what holds an action, a record read out takes another action, and the one read
/// out is given again, set as a new one, only once nothing holds it.</summary>
public class CandidateRecordsGivenAgainTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnActionReadOut_IsGivenAgainOnlyOnceNothingHoldsIt(bool stillHeld)
    {
        DPSAction? holder = null;
        var records = new CandidateRecords("Pass", a => a == holder);
        records.Restart();
        var first = records.Next();
        holder = first.key!;
        holder.isCornerkick = true;
        holder.targetPosition = new Vector2(3f, 4f);

        // The record is read out: the next filling gives it another action.
        records.Restart();
        var second = records.Next();
        Assert.NotSame(holder, second.Unread);
        _ = second.key;

        var held = holder;
        if (!stillHeld) holder = null;
        records.Restart();
        var third = records.Next();
        if (stillHeld)
        {
            Assert.NotSame(held, third.Unread);
            Assert.True(held.isCornerkick);
            Assert.Equal(new Vector2(3f, 4f), held.targetPosition);
        }
        else
        {
            Assert.Same(held, third.Unread);
            Assert.False(held.isCornerkick);
        }
        Assert.False(third.HandedOut);
        Assert.Equal(0f, third.weight);
    }

    // A record set again as a new one of the name, for each kind of record given again.
    [Theory]
    [InlineData("action")]
    [InlineData("ball task")]
    public void ARecordSetAgain_EqualsANewOne_FieldByField(string kind)
    {
        Func<string, object> make = kind == "action" ? n => new DPSAction(n) : n => new BallAction(n);
        System.Action<object, string> reset = kind == "action" ? (o, n) => ((DPSAction)o).ResetAs(n) : (o, n) => ((BallAction)o).ResetAs(n);
        var used = make("ShootAndSave");
        var fields = used.GetType().GetFields();
        foreach (var f in fields)
        {
            f.SetValue(used, Different(f.FieldType, f.GetValue(used)));
            Assert.False(Equals(f.GetValue(used), f.GetValue(make("Pass"))), f.Name + " was not changed");
        }
        reset(used, "Pass");
        var fresh = make("Pass");
        foreach (var f in fields)
            Assert.True(Equals(f.GetValue(fresh), f.GetValue(used)), f.Name + " is not as on a new " + kind);
    }

    private static object? Different(Type t, object? now)
    {
        if (t == typeof(string)) return "x";
        if (t == typeof(float)) return 7f;
        if (t == typeof(bool)) return true;
        if (t == typeof(Vector2)) return new Vector2(5f, 6f);
        if (t.IsEnum) return Enum.GetValues(t).GetValue(Enum.GetValues(t).Length - 1);
        if (Nullable.GetUnderlyingType(t) is { } inner) return Different(inner, null);
        // Any object of the type will do: references are compared, never used.
        if (t.IsClass) return System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(t);
        return now;
    }
}
