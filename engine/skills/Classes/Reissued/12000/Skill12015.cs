namespace Vantor.Engine;

/// <summary>OverHeadBall re-issued under the id 12015: the class of 10015.</summary>
public class Skill12015 : Skill10015
{
    public Skill12015(SkillLevelData row)
        : base(row)
    {
    }
}
