namespace Vantor.Engine;

/// <summary>The compiled-in groups of skill kinds that the engine offers or tests together.</summary>
public enum SkillGroupType
{
    BreakThroughSkills = 1,
    NormalDribbleSkills = 2,
    ShootSkills = 3,
    PassSkills = 4,
    DribbleSkills = 5,
    WithBallSkillNames = 100,
}
