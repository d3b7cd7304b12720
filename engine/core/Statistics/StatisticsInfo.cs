namespace Vantor.Engine;

/// <summary>One goal, assist or steal event: the side (1 player team, 2 opponent), frame-clock time and player id.</summary>
public sealed class StatisticsInfo : IStockRecord
{
    public int type;
    public float time;
    public int id;

    /// <summary>The report's event array [player id, side, time × 30], the product formed in single precision.</summary>
    public int[] toReportEvent()
    {
        float t = time * 30f;
        return new[] { id, type, (int)t };
    }

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        type = 0;
        time = 0f;
        id = 0;
    }
}
