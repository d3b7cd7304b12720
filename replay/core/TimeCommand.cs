namespace Pelko;

/// <summary>One setting of the match clock: from a timeline time on, the clock shows a value and runs or stands.</summary>
public class TimeCommand
{
    public float timeStamp;
    public float time;
    public bool elapse;

    public TimeCommand(float timeStamp, float time, bool elapse)
    {
        this.timeStamp = timeStamp;
        this.time = time;
        this.elapse = elapse;
    }
}
