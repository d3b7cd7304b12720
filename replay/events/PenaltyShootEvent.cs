namespace Pelko;

/// <summary>A kick of the shoot-out is taken.</summary>
public class PenaltyShootEvent : Event
{
    public PenaltyShootEvent(TeamEnum team, float time, float gameTime, string? shooter, string? keeper)
    {
        Init(time, EventType.PenaltyShoot, team, gameTime);
        args!.playerIds = new[] { shooter, keeper };
    }

    public override void Process(Match match) { }

    public override void Text(Match match) { }

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
