namespace Vantor.Engine;

/// <summary>AccurateAnticipation re-issued under the id 12018: the class of 10018.</summary>
public class Skill12018 : Skill10018
{
    public Skill12018(SkillLevelData row)
        : base(row)
    {
    }
}
