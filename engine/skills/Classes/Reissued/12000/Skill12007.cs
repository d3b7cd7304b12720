namespace Vantor.Engine;

/// <summary>OneMan re-issued under the id 12007: the class of 10007.</summary>
public class Skill12007 : Skill10007
{
    public Skill12007(SkillLevelData row)
        : base(row)
    {
    }
}
