namespace Vantor.Engine;

/// <summary>Metronome: once per attack a dribble that sets the side's rhythm and lifts every player.</summary>
public class Skill10023 : Skill
{
    public Skill10023(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        hasLaunched = false;
        buff = NewBuff(BuffEnds.OnDefence, SkillValue.AddRatio, remark: "base");
        getTip = TipOf("全属性+", row.addRatio);
    }
}
