using Platform;

namespace Vantor.Engine;

/// <summary>
/// The records that the footballers of a finished match took for it (the actions they chose, their passes' and
/// shots' ball tasks, their statuses, the passes booked), handed back to the thread when the match's host gives the
/// match back, so that the next match's footballers take them before the thread's stock of records never handed out.
/// </summary>
/// <remarks>
/// A record taken here is set exactly as a new one of its kind and listed, once, in the ledger of the match current
/// on the thread, which hands it back with the match's containers; with no match current it is only not listed, as
/// a record from the stock. Handed back, a record lets go of the players of its match at once. Nothing of a
/// given-back match is read again, so no two matches share a record while either reads it. Each thread has its own
/// records, as it has its own stock.
/// </remarks>
public static class KeptRecords
{
    /// <summary>A with-ball action as <c>new DPSAction(name)</c> makes it.</summary>
    public static DPSAction Action(string name)
    {
        var a = Spare<DPSAction>.Take();
        if (a is null)
            a = RecordStock.Action(name);
        else
            a.ResetAs(name);
        Reuse.Note(a, ActionBack);
        return a;
    }

    /// <summary>A display status as <c>new OutputAction(name)</c> makes it.</summary>
    public static OutputAction Status(string name)
    {
        var a = Spare<OutputAction>.Take();
        if (a is null)
            a = RecordStock.Status(name);
        else
            a.ResetAs(name);
        Reuse.Note(a, StatusBack);
        return a;
    }

    /// <summary>A ball task as <c>new BallAction(name)</c> makes it.</summary>
    public static BallAction Task(string name)
    {
        var t = Spare<BallAction>.Take();
        if (t is null)
            t = RecordStock.Task(name);
        else
            t.ResetAs(name);
        Reuse.Note(t, TaskBack);
        return t;
    }

    private static readonly Action<object> ActionBack = static o =>
    {
        var a = (DPSAction)o;
        a.ResetAs("");
        Spare<DPSAction>.Put(a);
    };

    private static readonly Action<object> StatusBack = static o =>
    {
        var a = (OutputAction)o;
        a.ResetAs("");
        Spare<OutputAction>.Put(a);
    };

    private static readonly Action<object> TaskBack = static o =>
    {
        var t = (BallAction)o;
        t.SetCatch(null, "", null);
        t.ResetAs("");
        Spare<BallAction>.Put(t);
    };

    /// <summary>A booked pass as <c>new PassInfo { passDistance = distance }</c> makes it.</summary>
    public static PassInfo Pass(float distance)
    {
        var p = Spare<PassInfo>.Take() ?? RecordStock.Take<PassInfo>();
        p.passDistance = distance;
        Reuse.Note(p, Spare<PassInfo>.Back);
        return p;
    }

    /// <summary>A candidate as <c>new CandidateAction { key = action, weight = weight }</c> makes it.</summary>
    public static CandidateAction Candidate(DPSAction action, float weight)
    {
        var c = Spare<CandidateAction>.Take() ?? RecordStock.Candidate();
        c.key = action;
        c.weight = weight;
        Reuse.Note(c, CandidateBack);
        return c;
    }

    private static readonly Action<object> CandidateBack = static o =>
    {
        var c = (CandidateAction)o;
        c.key = null;
        Spare<CandidateAction>.Put(c);
    };

    /// <summary>
    /// A footballer's record of his latest pass's timing, for him to set in full before he publishes it; one a
    /// finished match handed back, else a new one.
    /// </summary>
    public static RealPassInfo PassTiming()
    {
        var r = Spare<RealPassInfo>.Take() ?? new RealPassInfo();
        Reuse.Note(r, PassTimingBack);
        return r;
    }

    private static readonly Action<object> PassTimingBack = static o =>
    {
        var r = (RealPassInfo)o;
        r.catchAnimation = null;
        Spare<RealPassInfo>.Put(r);
    };

    /// <summary>
    /// A footballer's record of the interception he keeps, for him to set in full before he keeps it; one a finished
    /// match handed back, else a new one.
    /// </summary>
    public static CandidateInterceptKey InterceptKept()
    {
        var k = Spare<CandidateInterceptKey>.Take() ?? new CandidateInterceptKey();
        Reuse.Note(k, InterceptKeptBack);
        return k;
    }

    private static readonly Action<object> InterceptKeptBack = static o =>
    {
        var k = (CandidateInterceptKey)o;
        k.athlete = null;
        Spare<CandidateInterceptKey>.Put(k);
    };

    /// <summary>A pass target with every field as given, as a new one set so makes it.</summary>
    public static PassTarget Target(Player? athlete, Vector2 position, string? type, bool isLeadPass, bool isCrossLow, float score)
    {
        var t = Spare<PassTarget>.Take() ?? RecordStock.Take<PassTarget>();
        t.targetAthlete = athlete;
        t.targetPosition = position;
        t.type = type;
        t.isLeadPass = isLeadPass;
        t.isCrossLow = isCrossLow;
        t.score = score;
        Reuse.Note(t, TargetBack);
        return t;
    }

    private static readonly Action<object> TargetBack = static o =>
    {
        var t = (PassTarget)o;
        t.targetAthlete = null;
        Spare<PassTarget>.Put(t);
    };

    // The thread's given-back records of one kind.
    private static class Spare<T> where T : class
    {
        [ThreadStatic]
        private static Stack<T>? records;

        public static readonly Action<object> Back = static o => Put((T)o);

        public static void Put(T record) => (records ??= new Stack<T>()).Push(record);

        public static T? Take() => records is { Count: > 0 } s ? s.Pop() : null;
    }
}

/// <summary>
/// One footballer's dribble and pass candidate records with the question they ask of their footballer (whether he
/// may still hold an action read out of them). Handed back with his match, the kit goes to a footballer of the
/// thread's next match: no action of a given-back match is held by anyone of the next, so every record and action
/// in it is refilled and given again as the records are within a match, set as a new one would be.
/// </summary>
/// <remarks>
/// Every action the records hold was once handed to their filler, who tells the kit (<see cref="Saw"/>); handed
/// back, the kit sets each as a new action of its kind, so that nothing in it keeps the players of a finished match.
/// An action not read out stays as its filling would find a new one; one read out is set anew when given again.
/// </remarks>
public sealed class CandidateKit
{
    private Player? owner;

    /// <summary>The dribble candidates' records, once made.</summary>
    public CandidateRecords? dribble;

    /// <summary>The pass candidates' records, once made.</summary>
    public CandidateRecords? pass;

    // Every action the dribble and the pass records have held.
    private readonly List<DPSAction> dribbleActions = new();
    private readonly List<DPSAction> passActions = new();

    /// <summary>Whether the kit's footballer may still hold the action: the one delegate his records ask.</summary>
    public readonly Func<DPSAction, bool> Holds;

    private CandidateKit() => Holds = a => owner!.isHoldingAction(a);

    /// <summary>The kit as the footballer's: its records ask him from now on.</summary>
    public CandidateKit For(Player player)
    {
        owner = player;
        return this;
    }

    /// <summary>Notes an action that the dribble records (or the pass records) handed to their filler.</summary>
    public void Saw(DPSAction action, bool dribbleKind)
    {
        var seen = dribbleKind ? dribbleActions : passActions;
        for (int i = seen.Count - 1; i >= 0; i--)
            if (ReferenceEquals(seen[i], action))
                return;
        seen.Add(action);
    }

    /// <summary>A kit a given-back match left on the thread, else a new empty one; listed in the current match's ledger.</summary>
    public static CandidateKit Take()
    {
        var kit = (spare is { Count: > 0 } s ? s.Pop() : null) ?? new CandidateKit();
        Reuse.Note(kit, Back);
        return kit;
    }

    [ThreadStatic]
    private static Stack<CandidateKit>? spare;

    private static readonly Action<object> Back = static o =>
    {
        var kit = (CandidateKit)o;
        kit.owner = null;
        for (int i = 0; i < kit.dribbleActions.Count; i++)
            kit.dribbleActions[i].ResetAs("Dribble");
        for (int i = 0; i < kit.passActions.Count; i++)
            kit.passActions[i].ResetAs("Pass");
        (spare ??= new Stack<CandidateKit>()).Push(kit);
    };
}
