namespace Vantor.Engine;

/// <summary>Coach skill 50015: a stack of all the own side's abilities for every assist of the side.</summary>
public class Skill50015 : AssistStacksSkill
{
    public Skill50015(SkillLevelData row)
        : base(row)
    {
    }
}
