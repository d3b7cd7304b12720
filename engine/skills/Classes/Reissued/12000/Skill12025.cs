namespace Vantor.Engine;

/// <summary>CornerKickMaster re-issued under the id 12025: the class of 10025.</summary>
public class Skill12025 : Skill10025
{
    public Skill12025(SkillLevelData row)
        : base(row)
    {
    }
}
