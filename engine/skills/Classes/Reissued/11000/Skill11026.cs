namespace Vantor.Engine;

/// <summary>PenaltyKickMaster re-issued under the id 11026: the class of 10026.</summary>
public class Skill11026 : Skill10026
{
    public Skill11026(SkillLevelData row)
        : base(row)
    {
    }
}
