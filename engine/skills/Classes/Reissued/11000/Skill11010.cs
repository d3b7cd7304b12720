namespace Vantor.Engine;

/// <summary>ProvingInconclusive re-issued under the id 11010: the class of 10010.</summary>
public class Skill11010 : Skill10010
{
    public Skill11010(SkillLevelData row)
        : base(row)
    {
    }
}
