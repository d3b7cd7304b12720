/*
 * Checks that pooled records are reused between matches without carrying anything over. The record
 * tests play a match's life in small: enter a ledger, take records while it is current, leave it,
 * give it back, then take again under a second ledger and expect the same object with fresh
 * contents. They run on threads of their own, since a stock already holding records could hand out
 * another object. The last test uses a real pitch instead and repeats pass searches to show that
 * the players' results don't disturb each other.
 */
using System.Reflection;
using Engine.Tests.Positioning;

namespace Engine.Tests.Passing;

/// <summary>
/// The records footballers take for a match (actions, statuses, ball tasks, booked passes) go back to their thread
/// with the match; the next match's takers get each of them once, set exactly as a new one. Each footballer's pass
/// search works in buffers of its own, so one footballer's search leaves nothing behind for the next one's.
/// </summary>
public class PassRecordsTests
{
    public static TheoryData<string> Kinds => new() { "action", "status", "task", "target" };

    /// <summary>
    /// Takes a record of the kind from the stock. The name is ignored for "target", and "task"
    /// falls to the default arm.
    /// </summary>
    private static object Take(string kind, string name) => kind switch
    {
        "action" => RecordStock.Action(name),
        "status" => RecordStock.Status(name),
        "target" => PassRecords.Target(null, Vector2.zero, FlyType.High, false, false, 0f),
        _ => RecordStock.Task(name),
    };

    /// <summary>
    /// Builds what Take should match after reuse. The target's type is set to High because Take
    /// asks for High; the other values Take passes are a new target's defaults.
    /// </summary>
    private static object New(string kind, string name) => kind switch
    {
        "action" => new DPSAction(name),
        "status" => new OutputAction(name),
        "target" => new PassTarget { type = FlyType.High },
        _ => new BallAction(name),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ARecordTakenForAMatch_ComesToTheNextMatchOnce_SetAsANewOne(string kind)
    {
        RunOnThreadOfItsOwn(() =>
        {
            var first = Reuse.NewLedger();
            // Enter returns what was current before, and Leave needs that value to restore it.
            var was = Reuse.Enter(first);
            var record = Take(kind, "Pass");
            Scribble(record);
            // Scribble reaches public fields only, so a task is also marked through its own method
            // before it goes back.
            if (record is BallAction task)
                task.SetCatch(null, "CatchPassGround", new DPSAction("Pass"));
            Reuse.Leave(was);
            // One record was taken, so the ledger holds one entry, also for a task whose catch was
            // set.
            Assert.Equal(1, first.Count);
            Reuse.GiveBack(first);

            var second = Reuse.NewLedger();
            was = Reuse.Enter(second);
            var again = Take(kind, "Shoot");
            // Only one record was given back, so the second take must find another object; handing
            // out the same one twice would let two takers overwrite each other.
            var other = Take(kind, "Shoot");
            Reuse.Leave(was);

            Assert.Same(record, again);
            Assert.NotSame(again, other);
            Assert.Equal(2, second.Count);
            // The record went back named "Pass" and scribbled on, so equality with a new "Shoot"
            // shows that taking it sets every public field again.
            AssertSameFields(New(kind, "Shoot"), again);
            AssertSameFields(New(kind, "Shoot"), other);
        });
    }

    [Fact]
    public void ARecordTakenWithNoMatchCurrent_IsNeverHandedBack()
    {
        RunOnThreadOfItsOwn(() =>
        {
            Assert.Null(Reuse.Current);
            // Taken outside a ledger, so no ledger lists it, and giving back the empty one below
            // must not bring it into the stock.
            var loose = RecordStock.Action("Pass");
            var ledger = Reuse.NewLedger();
            Reuse.GiveBack(ledger);

            var was = Reuse.Enter(Reuse.NewLedger());
            var taken = RecordStock.Action("Pass");
            Reuse.Leave(was);
            Assert.NotSame(loose, taken);
        });
    }

    [Fact]
    public void ACandidateHandedOutInAMatch_ComesToTheNextUnread_WithItsNewActionAndWeight()
    {
        RunOnThreadOfItsOwn(() =>
        {
            var first = Reuse.NewLedger();
            var was = Reuse.Enter(first);
            var candidate = RecordStock.Candidate(new DPSAction("Shoot"), 10000f);
            Reuse.Leave(was);
            // Reading key is what marks the candidate as handed out. Unread, used further down,
            // looks at the action without marking it.
            Assert.NotNull(candidate.key);
            Assert.True(candidate.HandedOut);
            Reuse.GiveBack(first);

            was = Reuse.Enter(Reuse.NewLedger());
            var action = new DPSAction("Dribble");
            var again = RecordStock.Candidate(action, 1f);
            Reuse.Leave(was);
            Assert.Same(candidate, again);
            Assert.False(again.HandedOut);
            Assert.Same(action, again.Unread);
            Assert.Equal(1f, again.weight);
        });
    }

    [Fact]
    public void APassBooked_ComesToTheNextMatchWithItsNewDistance()
    {
        // The distance goes from 31.5 to 4 on the same object, so a value left from the first
        // match would show.
        RunOnThreadOfItsOwn(() =>
        {
            var first = Reuse.NewLedger();
            var was = Reuse.Enter(first);
            var booked = PassRecords.Pass(31.5f);
            Reuse.Leave(was);
            Reuse.GiveBack(first);

            was = Reuse.Enter(Reuse.NewLedger());
            var again = PassRecords.Pass(4f);
            Reuse.Leave(was);
            Assert.Same(booked, again);
            Assert.Equal(4f, again.passDistance);
        });
    }

    [Fact]
    public void OnePassersSearch_LeavesNothingForTheNext_TheFirstFindsHisTargetsAgain()
    {
        var pitch = new PositioningPitch();
        // A fixed seed keeps the layout the same in every run. The players are spread over x from
        // -25 to 25 and y from -20 to 40 in the attack's frame.
        var random = new System.Random(17);
        foreach (var p in pitch.attack.athletesAll)
            p.Position = PositioningPitch.Frame(pitch.attack, (float)random.NextDouble() * 50f - 25f, (float)random.NextDouble() * 60f - 20f);
        foreach (var p in pitch.defense.athletesAll)
            p.Position = PositioningPitch.Frame(pitch.attack, (float)random.NextDouble() * 50f - 25f, (float)random.NextDouble() * 60f - 20f);
        pitch.attack.offsideLine = -60f * pitch.attack.getSign();
        pitch.defense.offsideLine = -60f * pitch.defense.getSign();
        var first = pitch.A(11);
        var second = pitch.A(1);
        var opponent = pitch.D(17);
        pitch.GiveBall(first);

        // Copied at once, because a later search may refill the list and records it returned.
        var alone = Copy(first.getCandidatePassTargets());
        Assert.NotEmpty(alone);
        var others = Copy(second.getCandidatePassTargets());
        // The result is dropped: this search runs only to disturb the buffers before the first two
        // are repeated.
        Copy(opponent.getCandidatePassTargets());
        Assert.Equal(alone, Copy(first.getCandidatePassTargets()));
        Assert.Equal(others, Copy(second.getCandidatePassTargets()));
        // The search for the top hands out the full search's first targets, whoever searched before.
        Assert.Equal(alone.Take(1), Copy(first.passSearch.searchTopPassTargets(float.NegativeInfinity, 1)).Take(1));
    }

    /// <summary>
    /// Turns targets into tuples compared by value, so equal searches match even when their records
    /// are different objects. Scores and positions must agree exactly.
    /// </summary>
    private static List<(Player?, float, float, FlyType?, bool, bool, float)> Copy(List<PassTarget> targets) =>
        targets.Select(t => (t.targetAthlete, t.targetPosition.x, t.targetPosition.y, t.type, t.isLeadPass, t.isCrossLow, t.score)).ToList();

    // Sets every public field a record keeps by value to something no new record has.
    private static void Scribble(object record)
    {
        foreach (var f in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var t = f.FieldType;
            // Picks a value by field type, such as 3.25 for a float or the last member of an enum.
            // A field of a type not listed gets null here and is left as it was.
            object? value = t == typeof(float) ? 3.25f
                : t == typeof(int) ? 7
                : t == typeof(bool) ? true
                : t == typeof(string) ? "scribbled"
                : t == typeof(Vector2) ? new Vector2(5f, -6f)
                : t.IsEnum ? Enum.GetValues(t).GetValue(Enum.GetValues(t).Length - 1)
                : t == typeof(DPSAction) ? new DPSAction("Dribble")
                : t == typeof(CatchAnimation) ? new CatchAnimation()
                : null;
            if (value != null)
                f.SetValue(record, value);
        }
    }

    private static void AssertSameFields(object expected, object actual)
    {
        Assert.Equal(expected.GetType(), actual.GetType());
        // Goes through the fields by reflection, so a public field added to a record later is
        // compared without a change here. The message names the first field that differs.
        foreach (var f in expected.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var e = f.GetValue(expected);
            var a = f.GetValue(actual);
            Assert.True(Equals(e, a), $"{f.Name}: {e} expected, {a} found");
        }
    }

    // On a thread of its own (its stock of records starts empty), rethrowing what fails there.
    private static void RunOnThreadOfItsOwn(System.Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).GetAwaiter().GetResult();
}
