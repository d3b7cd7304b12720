namespace Vantor.Engine;

/// <summary>A re-issue under the id 830012: the class of CalmShootEx2.</summary>
public class Skill830012 : CalmShootEx2
{
    public Skill830012(SkillLevelData row)
        : base(row)
    {
    }
}
