namespace Vantor.Engine;

/// <summary>One side of a match: its players, formation, tactics, field side, score and statistics.</summary>
public partial class Team
{
    public Match match;
    public bool isPlayerTeam;
    public string field = "north";
    /// <summary>Ticks of possession since the side last touched the ball.</summary>
    public int possession;

    public Team(Match match) => this.match = match;

    /// <summary>+1 for the side on field "north" (it defends y = +55 and attacks towards −y), −1 for the other.</summary>
    public float getSign() => field == "north" ? 1f : -1f;
}
