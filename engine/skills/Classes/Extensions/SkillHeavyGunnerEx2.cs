namespace Vantor.Engine;

/// <summary>SkillHeavyGunnerEx2: a long shot with a free path to goal gets even likelier, and its goals stack a buff.</summary>
public class SkillHeavyGunnerEx2 : Skill10005
{
    public SkillHeavyGunnerEx2(SkillLevelData row)
        : base(row)
    {
        // Read crosswise on purpose: the chance comes from the ex1 effect column and the effect from the ex2 effect column.
        ex1Probability = row.GetEx1EffectRatio();
        ex1EffectRatio = row.GetEx2EffectRatio();
        ex1BuffSign = NewBuff(BuffEnds.WhenBallLost, remark: "buffSign");
        ex1Buff = NewBuff(BuffEnds.OnlyWhenRemoved, SkillValue.Ex1EffectRatio, persistent: true);
    }
}
