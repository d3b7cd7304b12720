namespace Pelko;

/// <summary>The match clock shown to the user, worked out from the playback position on the timeline.</summary>
public class Timer
{
    private readonly List<TimeCommand> timeList = new();
    private int index;
    private float time;

    /// <summary>The clock value last computed by <see cref="Update"/> or <see cref="SetTime"/>.</summary>
    public float Time => time;

    public int Count => timeList.Count;

    /// <summary>Adds a clock setting: each half's kick-off (running) and a shoot-out's start (standing).</summary>
    public void AddTime(float timeStamp, float time, bool elapse) => timeList.Add(new TimeCommand(timeStamp, time, elapse));

    /// <summary>The clock at a timeline time; timeRate is the set-up round's round time per round duration.</summary>
    public float GetTime(float timeStamp, float timeRate)
    {
        for (int i = timeList.Count - 1; i >= 0; i--)
        {
            TimeCommand entry = timeList[i];
            if (entry.timeStamp > timeStamp) continue;
            if (!entry.elapse) return entry.time;
            return entry.time + (timeStamp - entry.timeStamp) / FieldConfig.TIME_SCALE / timeRate;
        }
        return 0f;
    }

    public void Update(float timeStamp, float timeRate) => time = GetTime(timeStamp, timeRate);

    public void SetTime(float timeStamp, float timeRate) => time = GetTime(timeStamp, timeRate);

    /// <summary>A forward-only lookup kept for its callers' sake; the clock itself searches backwards.</summary>
    public TimeCommand? GetATimeCommand(float timeStamp)
    {
        int last = timeList.Count - 1;
        if (index > last) return null;
        if (index == last) return timeList[index];
        while (index + 1 <= last && timeList[index + 1].timeStamp <= timeStamp)
        {
            index++;
            if (index == last) return timeList[index - 1];
        }
        return timeList[index];
    }
}
