namespace Vantor.Engine;

/// <summary>Gamesmanship re-issued under the id 11021: the class of 10021.</summary>
public class Skill11021 : Skill10021
{
    public Skill11021(SkillLevelData row)
        : base(row)
    {
    }
}
