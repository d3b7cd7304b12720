namespace Vantor.Engine;

/// <summary>Catenaccio re-issued under the id 11020: the class of 10020.</summary>
public class Skill11020 : Skill10020
{
    public Skill11020(SkillLevelData row)
        : base(row)
    {
    }
}
