namespace Vantor.Engine;

/// <summary>KingInTheBox re-issued under the id 11001: the class of 10001.</summary>
public class Skill11001 : Skill10001
{
    public Skill11001(SkillLevelData row)
        : base(row)
    {
    }
}
