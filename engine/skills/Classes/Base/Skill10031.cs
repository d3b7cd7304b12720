namespace Vantor.Engine;

/// <summary>OrganizeWall: the goalkeeper organises the wall of a central free kick and saves with his commanding.</summary>
public class Skill10031 : Skill
{
    public Skill10031(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        addCommandingConfig = row.GetAddValue();
        buff = NewBuff(BuffEnds.WhenBallFree);
        getTip = TipOf("防守+", row.addValue);
    }
}
