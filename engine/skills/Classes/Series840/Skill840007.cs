namespace Vantor.Engine;

/// <summary>HeavyGunnerEx840007: a long-shot goal may debuff the whole opposing side and cleanse the scorer.</summary>
public class Skill840007 : Skill10005
{
    public Skill840007(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1EffectRatio = Negated(row.ex1EffectRatio);
        ex1Debuff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, duration: 40f);
    }
}
