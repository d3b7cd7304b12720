namespace Vantor.Engine;

/// <summary>CorePlayMaker re-issued under the id 11012: the class of 10012.</summary>
public class Skill11012 : Skill10012
{
    public Skill11012(SkillLevelData row)
        : base(row)
    {
    }
}
