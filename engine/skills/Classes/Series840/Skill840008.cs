namespace Vantor.Engine;

/// <summary>HeavyGunnerEx840008: a saved long shot may lift his whole side for 40 s.</summary>
public class Skill840008 : Skill10005
{
    public Skill840008(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1EffectRatio = row.GetEx1EffectRatio();
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, duration: 40f);
    }
}
