namespace Vantor.Engine;

/// <summary>FreeKickMaster re-issued under the id 12024: the class of 10024.</summary>
public class Skill12024 : Skill10024
{
    public Skill12024(SkillLevelData row)
        : base(row)
    {
    }
}
