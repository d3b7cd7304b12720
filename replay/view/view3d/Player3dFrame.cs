using Platform;

namespace Pelko;

/// <summary>One buffered frame of a 3D entity: where it stands, its highlight and mark, the event it carries, the action
/// to start when it plays, the look key of the player the event points at, the 2D ball's scale or the replay clock.</summary>
public readonly struct Player3dFrame
{
    /// <summary>The position that means "where the entity last stood": event frames carry it.</summary>
    public static readonly Vector3 Marker = new(1f, 1f, 1f);

    public readonly Vector3 V3Pos;
    public readonly EventType? CType;
    public readonly EventType? CNextType;
    public readonly string? LookPlayerKey;
    public readonly bool HighLight;
    public readonly bool Mark;
    public readonly EventArgs? eventArgs;
    /// <summary>The 2D ball's scale when above 0; −1 on every other frame, 0 on frames rewritten with an action.</summary>
    public readonly float Scale;
    public readonly bool DoesPropagate;
    public readonly float Time;

    public Player3dFrame(Vector3 position, bool highLight, bool mark, EventType? type, string? lookKey, EventArgs? args, float scale, bool doesPropagate)
        : this(position, type, null, lookKey, highLight, mark, args, scale, doesPropagate, 0f) { }

    /// <summary>A frame of the replay clock: it stands at the marker, carries no event and propagates.</summary>
    public Player3dFrame(float time) : this(Marker, null, null, null, false, false, null, -1f, true, time) { }

    private Player3dFrame(Vector3 position, EventType? type, EventType? next, string? lookKey, bool highLight, bool mark, EventArgs? args,
        float scale, bool doesPropagate, float time)
    {
        V3Pos = position;
        CType = type;
        CNextType = next;
        LookPlayerKey = lookKey;
        HighLight = highLight;
        Mark = mark;
        eventArgs = args;
        Scale = scale;
        DoesPropagate = doesPropagate;
        Time = time;
    }

    /// <summary>The same frame marked with the action to start when it plays; it no longer relays its own event.</summary>
    public Player3dFrame WithAction(EventType type) => new(V3Pos, CType, type, LookPlayerKey, HighLight, Mark, eventArgs, 0f, false, 0f);
}
