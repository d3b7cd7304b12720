namespace Vantor.Engine;

/// <summary>DefendDeterrentEx1: a deterrent that bars the attackers at once, whatever the other deterrents of his side.</summary>
public class Skill70006 : Skill40009
{
    public Skill70006(SkillLevelData row)
        : base(row)
    {
    }
}
