namespace Vantor.Engine;

/// <summary>The long shot every player of an ordinary match owns besides his own skills: a HeavyGunner without a table row.</summary>
public class SkillLongShot : Skill
{
    public SkillLongShot()
    {
        id = SkillConfig.SkillLongShotId;
        alias = "SkillLongShot";
        level = 0;
        superClass = SkillType.HeavyGunner;
        subClass = SkillType.SkillLongShot;
        probability = SkillConfig.SkillLongShotProbability;
        abilitiesSumMultiply = 0.1f;
        cooldown = 0f;
        remainingCooldown = 0f;
        var baseBuff = NewBuff();
        baseBuff.remark = "baseBuff";
        baseBuff.buffType = 2;
        // The shooting bonus lasts while he keeps the ball.
        baseBuff.removalCondition = static (remainingTime, caster, owner) => !owner.hasBall();
        buff = baseBuff;
    }
}
