namespace Vantor.Engine;

/// <summary>SteelTanks re-issued as a kit skill: the class of 40005 under its own id.</summary>
public class Skill40024 : Skill40005
{
    public Skill40024(SkillLevelData row)
        : base(row)
    {
    }
}
