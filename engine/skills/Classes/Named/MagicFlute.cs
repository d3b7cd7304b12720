namespace Vantor.Engine;

/// <summary>MagicFlute: when his side wins the ball his flute lifts every player for the attack.</summary>
public class MagicFlute : Skill
{
    public MagicFlute(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        teamLeaderAddRatio = row.GetAddValue();
        buff = NewBuff(BuffEnds.OnDefence, SkillValue.AddRatio, persistent: true);
        teamLeaderBuff = NewBuff(BuffEnds.OnDefence, SkillValue.TeamLeaderAddRatio);
        enterField = CastAndWear;
        getTip = TipOf("全属性+", row.addValue);
    }
}
