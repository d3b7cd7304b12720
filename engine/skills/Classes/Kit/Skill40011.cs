namespace Vantor.Engine;

/// <summary>TeamSoul: he answers a team-mate's trumpet, rally or metronome with a share of its buff.</summary>
public class Skill40011 : Skill
{
    public Skill40011(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        initRatio = row.GetAddValue();
        addRatio = initRatio;
        chargeTrumpetBuff = NewBuff(BuffEnds.OnDefence, SkillValue.AddRatio, originalSkillClass: SkillType.ChargeTrumpet);
        metronomeBuff = NewBuff(BuffEnds.OnDefence, SkillValue.AddRatio, originalSkillClass: SkillType.Metronome);
        fightTogetherBuff = NewBuff(BuffEnds.OnAttack, SkillValue.AddRatio, originalSkillClass: SkillType.FightTogether);
        enterField = owner => owner.castSkill(this, initRatio);
        getTip = EmptyTip;
    }
}
