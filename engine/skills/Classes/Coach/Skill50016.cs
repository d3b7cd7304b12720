namespace Vantor.Engine;

/// <summary>Coach skill 50016: the shots of the own midfielders, defenders and goalkeeper are parried more often (a second kind, counted apart from 50005).</summary>
public class Skill50016 : ReboundSkill
{
    public Skill50016(SkillLevelData row)
        : base(row)
    {
    }
}
