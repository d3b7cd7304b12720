namespace Vantor.Engine;

/// <summary>HandingEx1 under the id 70007.</summary>
public class Skill70007 : HandingEx1
{
    public Skill70007(SkillLevelData row)
        : base(row)
    {
    }
}
