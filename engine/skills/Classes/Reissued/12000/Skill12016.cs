namespace Vantor.Engine;

/// <summary>BlockOff re-issued under the id 12016: the class of 10016.</summary>
public class Skill12016 : Skill10016
{
    public Skill12016(SkillLevelData row)
        : base(row)
    {
    }
}
