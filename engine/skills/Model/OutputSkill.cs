namespace Vantor.Engine;

/// <summary>One player-skill cast, or one team-skill cast or removal, handed to the display.</summary>
public class OutputSkill : IStockRecord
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

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        id = null;
        target = 0;
        parameter1 = 0;
        parameter2 = 0;
        parameter3 = 0;
        parameter4 = 0;
        level = 0;
        tip = null;
        type1 = 0;
        type2 = 0;
    }
}
