namespace Vantor.Engine;

/// <summary>UnyieldingMan: a defender within 3 m answers a ball holder's skill with his own.</summary>
public class Skill40008 : Skill
{
    public Skill40008(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        addRatio = row.GetAddValue();
        buff = NewBuff(BuffEnds.OnAttack, SkillValue.AddRatio);
    }
}
