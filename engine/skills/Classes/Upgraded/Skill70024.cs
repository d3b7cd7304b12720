namespace Vantor.Engine;

/// <summary>CatenaccioEx1: a catenaccio whose extra debuff lands on the receiver of the pass.</summary>
public class Skill70024 : Skill10020
{
    public Skill70024(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
        ex1Debuff = NewBuff(BuffEnds.OnCasterAttack, (caster, _) => ex1EffectRatio * (caster.team.catenaccioEx1Count - 1));
    }
}
