namespace Vantor.Engine;

/// <summary>WingWizard2: at 0:0 the opponents are debuffed until the first goal; a one-goal lead may lift his whole side.</summary>
public class Skill840004 : Skill
{
    public Skill840004(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        subRatio = Negated(row.addValue);
        addRatio = row.GetAddRatio();
        debuff = NewBuff(BuffEnds.WhenCasterSideNotLevel, SkillValue.SubRatio, persistent: true, buffType: 1);
        buff = NewBuff(BuffEnds.WhenCasterSideNotLeading, SkillValue.AddRatio, persistent: true);
        enterField = owner =>
        {
            owner.castSkill(this, 0f);
            if (debuff is null)
                return;
            var enemies = owner.enemyTeam.athletesAll;
            for (int i = 0; i < enemies.Count; i++)
                enemies[i].addBuff(debuff, owner);
        };
    }
}
