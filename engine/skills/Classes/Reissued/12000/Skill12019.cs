namespace Vantor.Engine;

/// <summary>FlakTower re-issued under the id 12019: the class of 10019.</summary>
public class Skill12019 : Skill10019
{
    public Skill12019(SkillLevelData row)
        : base(row)
    {
    }
}
