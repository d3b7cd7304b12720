namespace Vantor.Engine;

/// <summary>WingWizard: each dribble of his may debuff the whole opposing side, the lasting part in a bounded stack.</summary>
public class Skill840003 : Skill
{
    /// <summary>
    /// The most lasting debuffs of one WingWizard an opponent carries: every successful dribble adds one until
    /// he carries this many, so the lists stay short over a long match while the debuff stays with him.
    /// </summary>
    public const int MaxLastingStacks = 5;

    public Skill840003(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        subRatio = Negated(row.addValue);
        addRatio = Negated(row.addRatio);
        debuff = NewBuff(BuffEnds.OnCasterDefence, SkillValue.SubRatio, buffType: 1);
        ex1Debuff = NewBuff(BuffEnds.OnlyWhenRemoved, SkillValue.AddRatio, persistent: true, buffType: 1);
    }
}
