namespace Vantor.Share;

/// <summary>One team's line-up for a match: strength, formation, players, set-piece takers, tactics and skills.</summary>
public class TeamData
{
    public long power;
    public int role;
    public string? nickname;
    public int formation;
    public string? field;
    public int club;
    public List<PlayerData>? athletes;
    public KeyPlayersData? keys;
    public TacticsData? tactics;
    public List<int>? strategy;
    public OrderedDictionary<string, int>? teamSkills;
    public OrderedDictionary<string, int>? coachSkills;
    public int factor;
    public string? userSkin;
}
