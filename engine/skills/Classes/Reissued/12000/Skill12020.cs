namespace Vantor.Engine;

/// <summary>Catenaccio re-issued under the id 12020: the class of 10020.</summary>
public class Skill12020 : Skill10020
{
    public Skill12020(SkillLevelData row)
        : base(row)
    {
    }
}
