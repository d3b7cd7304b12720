namespace Pelko;

/// <summary>Something that happens on the match timeline: it changes the match state, tells the listeners and may
/// be told as commentary.</summary>
public abstract class Event : Sortable
{
    protected EventArgs? args;
    private EventEnum internalEventType;

    public EventArgs? Args => args;

    public EventEnum InternalEventType { get => internalEventType; set => internalEventType = value; }

    /// <summary>Applies the event to the match; runs again on every seek, from the state it finds.</summary>
    public abstract void Process(Match match);

    /// <summary>Re-sends a commentary event under <see cref="EventType.Text"/>; an event that is no commentary
    /// (<see cref="CommentaryEvent"/>) is not re-sent.</summary>
    public virtual void Text(Match match) { }

    public virtual void DoEvent(Match match)
    {
        match.Channel.Notify(args!.type, args);
        ExEvent(match);
    }

    public virtual void ExEvent(Match match) { }

    public virtual string? ToJsonString(Match match) => null;

    /// <summary>The event's commentary: it depends on the event alone, so that a seek's commentary array can be
    /// written after the seek, when it is asked for.</summary>
    public virtual string? ToTextString(Match match) => null;

    /// <summary>Appends what <see cref="ToJsonString"/> gives; false when it gives nothing.</summary>
    internal virtual bool AppendJson(Match match, System.Text.StringBuilder to) => Append(ToJsonString(match), to);

    /// <summary>Appends what <see cref="ToTextString"/> gives; false when it gives nothing.</summary>
    internal virtual bool AppendText(Match match, System.Text.StringBuilder to) => Append(ToTextString(match), to);

    // For an event whose text is its arguments': they are written straight into the text being built.
    private protected bool AppendArgs(System.Text.StringBuilder to)
    {
        args!.AppendTo(to);
        return true;
    }

    private static bool Append(string? text, System.Text.StringBuilder to)
    {
        if (text == null) return false;
        to.Append(text);
        return true;
    }

    protected void Init(float time, EventType type, TeamEnum team, float gameTime)
    {
        this.time = time;
        args = new EventArgs(team) { type = type, time = time, gameTime = gameTime };
    }

    protected void SendText(Match match) => match.Channel.Notify(EventType.Text, args);

    /// <summary>The first player of the payload, looked up in the payload's side.</summary>
    protected Player PlayerOf(Match match)
    {
        Team team = match.GetTeam(args!.teamId)
            ?? throw new InvalidOperationException($"{GetType().Name} names no side (team {(int)args.teamId})");
        return team.GetPlayerByPlayerId(args.playerIds![0]!);
    }

    // One-player lists by player, shared by the events that name that player alone: nothing writes into an event's
    // player list once it is made, and a match has hundreds of such events (marks, highlights).
    [ThreadStatic] private static Dictionary<string, string?[]>? single;

    /// <summary>The player list naming <paramref name="player"/> alone.</summary>
    protected static string?[] One(string? player)
    {
        if (player == null) return new string?[1];
        Dictionary<string, string?[]> lists = single ??= new Dictionary<string, string?[]>();
        if (lists.TryGetValue(player, out string?[]? list)) return list;
        // Kept small: a process replays match after match, each with its own players.
        if (lists.Count >= 256) lists.Clear();
        list = new string?[] { player };
        lists.Add(player, list);
        return list;
    }

    /// <summary>One draw of the shared generator picking 0 to n - 1 for a commentary id.</summary>
    protected static int Pick(int n) => (int)(Match.random.NextDouble() * n);
}
