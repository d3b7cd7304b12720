namespace Pelko;

/// <summary>Makes a player's view flash.</summary>
public class ShineEvent : Event
{
    public int shine;
    public int color;

    public ShineEvent(float time, float gameTime, TeamEnum team, int shine, int color, string? player)
    {
        this.shine = shine;
        this.color = color;
        Init(time, EventType.Shine, team, gameTime);
        args!.playerIds = One(player);
    }

    public override void Process(Match match) => PlayerOf(match).Model?.Shine(shine, color);

    public override void Text(Match match) { }

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
