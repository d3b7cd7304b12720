namespace Vantor.Engine;

/// <summary>Coach skill 50005: the shots of the own midfielders, defenders and goalkeeper are parried more often.</summary>
public class Skill50005 : ReboundSkill
{
    public Skill50005(SkillLevelData row)
        : base(row)
    {
    }
}
