namespace Vantor.Engine;

/// <summary>OverHeadBall re-issued under the id 11015: the class of 10015.</summary>
public class Skill11015 : Skill10015
{
    public Skill11015(SkillLevelData row)
        : base(row)
    {
    }
}
