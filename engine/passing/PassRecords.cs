using Platform;

namespace Vantor.Engine;

/// <summary>
/// The booked passes and handed-out pass targets, set as new ones with their values: from the thread's record stock,
/// which lists each in the current match's ledger and so has it back when the match's host gives the match back.
/// </summary>
public static class PassRecords
{
    /// <summary>A booked pass as <c>new PassInfo { passDistance = distance }</c> makes it.</summary>
    public static PassInfo Pass(float distance)
    {
        var p = RecordStock.Take<PassInfo>();
        p.passDistance = distance;
        return p;
    }

    /// <summary>A pass target set as a new one with these values.</summary>
    public static PassTarget Target(Player? athlete, Vector2 position, FlyType? type, bool isLeadPass, bool isCrossLow, float score)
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
