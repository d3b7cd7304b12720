namespace Vantor.Engine;

/// <summary>TigerShoot: a tiger's shot whose saves bounce off the keeper more often.</summary>
public class TigerShoot : Skill
{
    public TigerShoot(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        bounceShootMuliply = row.GetAddValue();
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, persistent: true);
        selfBuff = NewBuff(BuffEnds.AtTheShotOrOnDefence);
        enterField = CastAndWear;
        getTip = TipOf("全属性+", row.addRatio);
    }
}
