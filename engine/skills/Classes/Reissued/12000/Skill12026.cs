namespace Vantor.Engine;

/// <summary>PenaltyKickMaster re-issued under the id 12026: the class of 10026.</summary>
public class Skill12026 : Skill10026
{
    public Skill12026(SkillLevelData row)
        : base(row)
    {
    }
}
