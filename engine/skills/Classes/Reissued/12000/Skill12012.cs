namespace Vantor.Engine;

/// <summary>CorePlayMaker re-issued under the id 12012: the class of 10012.</summary>
public class Skill12012 : Skill10012
{
    public Skill12012(SkillLevelData row)
        : base(row)
    {
    }
}
