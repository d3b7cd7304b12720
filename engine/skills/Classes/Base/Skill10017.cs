namespace Vantor.Engine;

/// <summary>SlidingTackle: a defender slides in on the dribbler before the ordinary steals are judged.</summary>
public class Skill10017 : Skill
{
    public Skill10017(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.AfterOneTick, SkillValue.AddRatio);
        getTip = TipOf("防守+", row.addValue);
    }
}
