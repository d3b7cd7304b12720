namespace Vantor.Engine;

/// <summary>DimensionReductionBlow: every 20 s two opponents drawn at random are debuffed for 30 s.</summary>
public class Skill840005 : Skill
{
    public Skill840005(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        cooldown = 20f;
        subRatio = Negated(row.addRatio);
        debuff = NewBuff(BuffEnds.TimeIsUp, SkillValue.SubRatio, buffType: 1, duration: 30f);
    }
}
