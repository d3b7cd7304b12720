namespace Vantor.Share;

/// <summary>One footballer of a line-up: ids, shirt number, role slot, abilities and skills.</summary>
public class PlayerData
{
    public int id;
    public int onfieldId;
    public int number;
    public int role;
    public string? name;
    public PlayerAbilitiesData? abilities;
    public List<int>? adeptRole;
    public OrderedDictionary<string, int>? skills;
    public int position;
    public string? userSkin;
}
