namespace Vantor.Engine;

/// <summary>FreeKickMaster re-issued under the id 11024: the class of 10024.</summary>
public class Skill11024 : Skill10024
{
    public Skill11024(SkillLevelData row)
        : base(row)
    {
    }
}
