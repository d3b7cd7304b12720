namespace Vantor.Engine;

/// <summary>PowerfulHeader re-issued under the id 11002: the class of 10002.</summary>
public class Skill11002 : Skill10002
{
    public Skill11002(SkillLevelData row)
        : base(row)
    {
    }
}
