namespace Vantor.Engine;

/// <summary>ProvingInconclusive re-issued under the id 12010: the class of 10010.</summary>
public class Skill12010 : Skill10010
{
    public Skill12010(SkillLevelData row)
        : base(row)
    {
    }
}
