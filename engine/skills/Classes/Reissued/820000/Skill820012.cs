namespace Vantor.Engine;

/// <summary>A re-issue under the id 820012: the class of CalmShootEx2.</summary>
public class Skill820012 : CalmShootEx2
{
    public Skill820012(SkillLevelData row)
        : base(row)
    {
    }
}
