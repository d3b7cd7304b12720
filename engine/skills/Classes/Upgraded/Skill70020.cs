namespace Vantor.Engine;

/// <summary>CorePlayMakerEx1: a pass he receives lifts him until his side defends.</summary>
public class Skill70020 : Skill10012
{
    public Skill70020(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
        ex1Buff = NewBuff(BuffEnds.OnDefence, SkillValue.Ex1EffectRatio, remark: "ex1Buff");
    }
}
