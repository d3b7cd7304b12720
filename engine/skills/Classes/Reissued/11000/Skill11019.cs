namespace Vantor.Engine;

/// <summary>FlakTower re-issued under the id 11019: the class of 10019.</summary>
public class Skill11019 : Skill10019
{
    public Skill11019(SkillLevelData row)
        : base(row)
    {
    }
}
