namespace Vantor.Engine;

/// <summary>HandingEx1: a keeper's catch may strike a shooter's team-mate, barring him from buffs and taking one of his.</summary>
public class HandingEx1 : Skill10008
{
    public HandingEx1(SkillLevelData row)
        : base(row)
    {
        // Read crosswise on purpose: the chance comes from the ex2 probability column.
        ex1Probability = row.GetEx2Probability();
        ex1EffectRatio = row.GetEx1EffectRatio();
        ex1Debuff = NewBuff(BuffEnds.TimeIsUp, remark: "cannotAddBuff", buffType: 1, duration: 30f);
        ex1BaseBuff = NewBuff(BuffEnds.OnlyWhenRemoved, SkillValue.Ex1EffectRatio, remark: "ignoreCannotAddBuffDebuff", persistent: true);
        enterField = owner =>
        {
            owner.castSkill(this, 0f);
            if (buff is not null)
                owner.addBuff(buff, owner);
            if (ex1BaseBuff is not null)
                owner.addBuff(ex1BaseBuff, owner);
        };
    }
}
