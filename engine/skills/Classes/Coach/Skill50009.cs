namespace Vantor.Engine;

/// <summary>Coach skill 50009: a stack of all the own side's abilities for every assist of the side.</summary>
public class Skill50009 : AssistStacksSkill
{
    public Skill50009(SkillLevelData row)
        : base(row)
    {
    }
}
