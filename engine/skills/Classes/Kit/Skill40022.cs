namespace Vantor.Engine;

/// <summary>PerpetualMotionMachine re-issued as a kit skill: the class of 40014 under its own id.</summary>
public class Skill40022 : Skill40014
{
    public Skill40022(SkillLevelData row)
        : base(row)
    {
    }
}
