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

    /// <summary>Re-sends a commentary event under <see cref="EventType.Text"/>.</summary>
    public abstract void Text(Match match);

    public virtual void DoEvent(Match match)
    {
        match.Channel.Notify(args!.type, args);
        ExEvent(match);
    }

    public virtual void ExEvent(Match match) { }

    public virtual string? ToJsonString(Match match) => null;

    public virtual string? ToTextString(Match match) => null;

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

    /// <summary>One draw of the shared generator picking 0 to n - 1 for a commentary id.</summary>
    protected static int Pick(int n) => (int)(Match.random.NextDouble() * n);
}
