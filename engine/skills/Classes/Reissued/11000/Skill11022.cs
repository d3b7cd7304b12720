namespace Vantor.Engine;

/// <summary>ChargeTrumpet re-issued under the id 11022: the class of 10022.</summary>
public class Skill11022 : Skill10022
{
    public Skill11022(SkillLevelData row)
        : base(row)
    {
    }
}
