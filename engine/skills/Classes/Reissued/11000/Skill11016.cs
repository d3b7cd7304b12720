namespace Vantor.Engine;

/// <summary>BlockOff re-issued under the id 11016: the class of 10016.</summary>
public class Skill11016 : Skill10016
{
    public Skill11016(SkillLevelData row)
        : base(row)
    {
    }
}
