namespace Vantor.Engine;

/// <summary>KingInTheBox re-issued under the id 12001: the class of 10001.</summary>
public class Skill12001 : Skill10001
{
    public Skill12001(SkillLevelData row)
        : base(row)
    {
    }
}
