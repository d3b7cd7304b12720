namespace Vantor.Engine;

/// <summary>ChargeTrumpet: when his side wins the ball the best trumpet of the side lifts every player.</summary>
public class Skill10022 : Skill
{
    public Skill10022(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.OnDefence, SkillValue.AddRatio);
        getTip = TipOf("全属性+", row.addRatio);
    }
}
