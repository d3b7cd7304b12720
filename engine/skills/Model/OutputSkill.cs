namespace Vantor.Engine;

/// <summary>One player-skill cast, or one team-skill cast or removal, handed to the display.</summary>
public class OutputSkill
{
    public string? id;
    public int target;
    public int parameter1;
    public int parameter2;
    public int parameter3;
    public int parameter4;
    public int level;
    public string? tip;
    public int type1;
    public int type2;
}
