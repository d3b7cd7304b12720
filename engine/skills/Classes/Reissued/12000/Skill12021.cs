namespace Vantor.Engine;

/// <summary>Gamesmanship re-issued under the id 12021: the class of 10021.</summary>
public class Skill12021 : Skill10021
{
    public Skill12021(SkillLevelData row)
        : base(row)
    {
    }
}
