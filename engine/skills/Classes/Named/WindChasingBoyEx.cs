/*
 * Keeps the base skill's buff and entry step and adds two debuffs with negated ratios: one ends on
 * the caster's defence, one lasts the match.
 */
namespace Vantor.Engine;

/// <summary>WindChasingBoyEx: his break-throughs unsettle the whole opposing side.</summary>
public class WindChasingBoyEx : WindChasingBoy
{
    public WindChasingBoyEx(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = Negated(row.ex1EffectRatio);
        ex2EffectRatio = Negated(row.ex2EffectRatio);
        exa1Debuff = NewBuff(BuffEnds.OnCasterDefence, SkillValue.Ex1EffectRatio);
        exa2Debuff = NewBuff(BuffEnds.ForTheMatch, SkillValue.Ex2EffectRatio, persistent: true);
    }
}
