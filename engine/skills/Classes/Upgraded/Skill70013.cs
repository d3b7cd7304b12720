namespace Vantor.Engine;

/// <summary>TeamLeaderEx2: at each tenth displayed minute up to the 80th he signs one more team-mate.</summary>
public class Skill70013 : Skill40007
{
    public Skill70013(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
        buffSign = NewBuff(BuffEnds.OnlyWhenRemoved, SkillValue.Ex1EffectRatio, remark: "buffSign", persistent: true);
    }
}
