using Platform;

namespace Vantor.Engine;

/// <summary>
/// The records the footballers take for their passes, shots and statuses: from the thread's record stock, which lists
/// each in the current match's ledger and so has it back when the match's host gives the match back.
/// </summary>
public static class KeptRecords
{
    /// <summary>A with-ball action as <c>new DPSAction(name)</c> makes it.</summary>
    public static DPSAction Action(string name) => RecordStock.Action(name);

    /// <summary>A display status as <c>new OutputAction(name)</c> makes it.</summary>
    public static OutputAction Status(string name) => RecordStock.Status(name);

    /// <summary>A ball task as <c>new BallAction(name)</c> makes it.</summary>
    public static BallAction Task(string name) => RecordStock.Task(name);

    /// <summary>A booked pass as <c>new PassInfo { passDistance = distance }</c> makes it.</summary>
    public static PassInfo Pass(float distance)
    {
        var p = RecordStock.Take<PassInfo>();
        p.passDistance = distance;
        return p;
    }

    /// <summary>A candidate as <c>new CandidateAction { key = action, weight = weight }</c> makes it.</summary>
    public static CandidateAction Candidate(DPSAction action, float weight) => RecordStock.Candidate(action, weight);

    /// <summary>A pass timing record as <c>new RealPassInfo()</c> makes it.</summary>
    public static RealPassInfo PassTiming() => RecordStock.Take<RealPassInfo>();

    /// <summary>A chosen interception's record as <c>new CandidateInterceptKey()</c> makes it.</summary>
    public static CandidateInterceptKey InterceptKept() => RecordStock.Take<CandidateInterceptKey>();

    /// <summary>A pass target set as a new one with these values.</summary>
    public static PassTarget Target(Player? athlete, Vector2 position, string? type, bool isLeadPass, bool isCrossLow, float score)
    {
        var t = RecordStock.Take<PassTarget>();
        t.targetAthlete = athlete;
        t.targetPosition = position;
        t.type = type;
        t.isLeadPass = isLeadPass;
        t.isCrossLow = isCrossLow;
        t.score = score;
        return t;
    }
}
