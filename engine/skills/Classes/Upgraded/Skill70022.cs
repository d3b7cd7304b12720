namespace Vantor.Engine;

/// <summary>FlakTowerEx2: the passer whose ball he cuts out is debuffed until his side attacks.</summary>
public class Skill70022 : Skill10019
{
    public Skill70022(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = Negated(row.ex1EffectRatio);
        ex1Debuff = NewBuff(BuffEnds.OnCasterAttack, SkillValue.Ex1EffectRatio);
    }
}
