namespace Vantor.Engine;

/// <summary>AccurateAnticipation re-issued under the id 11018: the class of 10018.</summary>
public class Skill11018 : Skill10018
{
    public Skill11018(SkillLevelData row)
        : base(row)
    {
    }
}
