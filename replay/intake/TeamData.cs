namespace Pelko;

/// <summary>A side's line-up: the eleven on the pitch and the bench.</summary>
public class TeamData
{
    public List<SPlayerData> playersData = new();
    public List<SPlayerData> subPlayersData = new();
}
