namespace Vantor.Engine;

/// <summary>BreakThrough: a dribble straight past the defender in front, with a buff when he is beaten.</summary>
public class Skill10011 : Skill
{
    public Skill10011(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.AfterOneTick);
        afterSuccessBuff = NewBuff(BuffEnds.OnDefence, SkillValue.AddRatio);
        getTip = TipOf("进攻+", row.addValue);
    }
}
