namespace Vantor.Engine;

/// <summary>ChargeTrumpet re-issued under the id 12022: the class of 10022.</summary>
public class Skill12022 : Skill10022
{
    public Skill12022(SkillLevelData row)
        : base(row)
    {
    }
}
