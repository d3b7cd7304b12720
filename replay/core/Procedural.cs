namespace Pelko;

/// <summary>A timeline of rounds: the match's events and action cues (<see cref="BaseProcedural{T}"/>) and every
/// player's and the ball's commands (<see cref="Entity"/>).</summary>
public abstract class Procedural<TPeriod> where TPeriod : class, ITimelinePeriod
{
    // A seek may land a hair past a round's end and still belongs to that round.
    private const float SeekTolerance = 0.01f;

    protected float maxValidTime;
    protected float currentPeriodMaxVlidTime;
    protected int maxPeriod;
    protected int currentPeroid;
    protected List<TPeriod> periods = new();
    protected TPeriod? currentSortables;

    public TPeriod? CurrentSortables => currentSortables;

    public int CurrentPeriod => currentPeroid;

    public int PeriodCount => periods.Count;

    /// <summary>A period by its position in arrival order.</summary>
    public TPeriod GetPeriod(int position) => periods[position];

    public virtual float MaxValidTime() => maxValidTime;

    public virtual float CurrentPeriodMaxVlidTime() => currentPeriodMaxVlidTime;

    /// <summary>Moves on to the next round's period once it has arrived; null while it has not.</summary>
    public virtual TPeriod? ToNextPeriod()
    {
        if (currentPeroid >= maxPeriod) return null;
        currentPeroid++;
        foreach (TPeriod period in periods)
        {
            if (period.Index != currentPeroid) continue;
            currentSortables = period;
            currentPeriodMaxVlidTime = period.EndTime;
            return period;
        }
        return null;
    }

    public virtual void AddPeriod(TPeriod list)
    {
        if (periods.Count == 0) currentPeroid = list.Index - 1;
        periods.Add(list);
        maxPeriod = list.Index;
        maxValidTime = list.EndTime;
    }

    /// <summary>Selects the period that holds <paramref name="time"/> and rewinds it and every later period, ready to be replayed.</summary>
    public virtual float SetTime0(float time)
    {
        for (int i = 0; i < periods.Count; i++)
        {
            TPeriod period = periods[i];
            if (period.EndTime < time - SeekTolerance) continue;
            currentSortables = period;
            currentPeroid = period.Index;
            currentPeriodMaxVlidTime = period.EndTime;
            // A jump back: the periods after it were played already, and are played again from the first item.
            for (int later = i + 1; later < periods.Count; later++) periods[later].Reset();
            break;
        }
        currentSortables?.Reset();
        return time;
    }

    /// <summary>Back to before the first period, as when the periods were added: none current, every period's cursor
    /// at its start, so that the next <see cref="ToNextPeriod"/> moves onto the first.</summary>
    public virtual void Rewind()
    {
        foreach (TPeriod period in periods) period.Reset();
        currentSortables = null;
        currentPeroid = periods.Count > 0 ? periods[0].Index - 1 : 0;
        currentPeriodMaxVlidTime = 0f;
    }

    /// <summary>The end of the last round added; only asked once rounds have been added.</summary>
    public float GetMaxTime()
    {
        if (periods.Count == 0) throw new InvalidOperationException("the timeline has no round yet");
        return periods[^1].EndTime;
    }

    /// <summary>The periods before the current one, in order (all of them when none is current).</summary>
    public List<TPeriod> GetSortableList()
    {
        var result = new List<TPeriod>();
        foreach (TPeriod period in periods)
        {
            if (period == currentSortables) break;
            result.Add(period);
        }
        return result;
    }

    public void ClearPeriods()
    {
        periods.Clear();
        currentPeroid = 0;
        maxPeriod = 0;
        maxValidTime = 0f;
    }
}
