/*
 * Extends the base break-through by setting the buff field, after the base constructor has run, to
 * a buff whose modifier adds shares of the owner's initial abilities, reading the ratios from the
 * skill each time it runs.
 */
namespace Vantor.Engine;

/// <summary>BreakThroughEx2: a break-through whose buff would lift every ability for a tick.</summary>
public class Skill70018 : Skill10011
{
    public Skill70018(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
        buff = NewBuff(BuffEnds.AfterOneTick);
        buff.abilitiesModifier = (abilities, _, owner) =>
        {
            var init = owner.initAbilities;
            if (init is null)
                return;
            // Dribble alone takes both ratios, summed: an initial 100 with 0.2 and 0.1 gains 30,
            // where shoot at 100 gains 10. Shares come from the initial values, so they don't
            // compound with lifts already in abilities.
            abilities.dribble += init.dribble * (addDribbleConfig + ex1EffectRatio);
            abilities.shoot += init.shoot * ex1EffectRatio;
            abilities.pass += init.pass * ex1EffectRatio;
            abilities.launching += init.launching * ex1EffectRatio;
            abilities.composure += init.composure * ex1EffectRatio;
            abilities.steal += init.steal * ex1EffectRatio;
            abilities.save += init.save * ex1EffectRatio;
            abilities.anticipation += init.anticipation * ex1EffectRatio;
            abilities.intercept += init.intercept * ex1EffectRatio;
            abilities.commanding += init.commanding * ex1EffectRatio;
        };
    }
}
