using System.Text;
using Pelko;

/// <summary>Listens to a match being played and keeps, in firing order, the JSON of every event that a jump renders
/// into its event array: what has been played is then told exactly as the headless host tells a whole match.</summary>
public sealed class PlayedEvents : MatchListener
{
    private readonly StringBuilder array = new("[");
    private int count;

    /// <summary>Attaches a new recorder to every event type of the stadium.</summary>
    public static PlayedEvents AttachTo(Stadium stadium)
    {
        var recorder = new PlayedEvents();
        foreach (EventType type in Enum.GetValues<EventType>()) stadium.AddListener(type, recorder);
        return recorder;
    }

    /// <summary>Whether events of the type appear in a jump's event array.</summary>
    public static bool InEventArray(EventType type) => type switch
    {
        EventType.MatchStart or EventType.MatchEnd => true,
        >= EventType.MiddleEnd and <= EventType.ExtraSecondEnd => true,
        >= EventType.PenaltyStart and <= EventType.PenaltyFailed => true,
        EventType.Switch or EventType.Skill => true,
        >= EventType.Foul and <= EventType.Save => true,
        EventType.Shine or EventType.Tail or EventType.Versus => true,
        _ => false,
    };

    public int Count => count;

    /// <summary>The events played so far as one JSON array.</summary>
    public string Json => count == 0 ? "[]" : array.ToString(0, array.Length - 1) + "]";

    public void Notify(EventType eventType, Pelko.EventArgs? args)
    {
        // An event is told once under its own type; the re-sends under Text and UpdatePlayerStatus are left out.
        if (args == null || args.type != eventType || !InEventArray(eventType)) return;
        array.Append(args.ToString()).Append(',');
        count++;
    }
}
