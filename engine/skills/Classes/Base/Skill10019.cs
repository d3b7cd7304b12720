namespace Vantor.Engine;

/// <summary>FlakTower: a defender reads a high pass; at corners and wing free kicks he ranks higher for the defending places.</summary>
public class Skill10019 : Skill
{
    public Skill10019(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addInterceptMultiply = row.GetAddValue();
        buff = NewBuff(BuffEnds.AfterOneTick);
        getTip = TipOf("防守+", row.addValue);
    }
}
