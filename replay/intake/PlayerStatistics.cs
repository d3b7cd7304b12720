namespace Pelko;

/// <summary>A player's figures after a round (stamina, goals, assists, rating), passed on to the scripts.</summary>
public struct PlayerStatistics
{
    public string id;
    public float power;
    public int goal;
    public int assist;
    public float score;
}
