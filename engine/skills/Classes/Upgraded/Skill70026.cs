namespace Vantor.Engine;

/// <summary>SensitiveReactionEx1: the sensitive reaction under its own id and type.</summary>
public class Skill70026 : Skill10008
{
    public Skill70026(SkillLevelData row)
        : base(row)
    {
    }
}
