namespace Pelko;

/// <summary>A duel of a round between an attacker and a defender, with the properties compared.</summary>
public class VersusData
{
    public int atkPos;
    public int atkTeam;
    public List<VersusProperty> atkPropertyList = new();
    public int defPos;
    public int defTeam;
    public List<VersusProperty> defPropertyList = new();
    public int chance;
}
