/*
 * Builds a match-long buff from the row; on entering the pitch the owner casts the skill, then
 * wears it.
 */
namespace Vantor.Engine;

/// <summary>WindChasingBoy: a dribbler so quick that a stealer's attempt may come to nothing.</summary>
public class WindChasingBoy : Skill
{
    public WindChasingBoy(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        stealFailedProbabilityConfig = row.GetAddValue();
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, persistent: true);
        enterField = owner =>
        {
            owner.castSkill(this, 0f);
            if (buff is not null)
                owner.addBuff(buff, owner);
            // The field is read at entry, so a buff assigned later by a subclass constructor still
            // counts.
            if (ex1Buff is not null)
                owner.addBuff(ex1Buff, owner);
        };
        getTip = TipOf("全属性+", row.addRatio);
    }
}
