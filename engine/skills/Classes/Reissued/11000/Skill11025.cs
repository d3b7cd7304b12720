namespace Vantor.Engine;

/// <summary>CornerKickMaster re-issued under the id 11025: the class of 10025.</summary>
public class Skill11025 : Skill10025
{
    public Skill11025(SkillLevelData row)
        : base(row)
    {
    }
}
