namespace Vantor.Engine;

/// <summary>AllianzGentleman: a gentleman's buff after each switch of roles that he hands to his whole side when it concedes.</summary>
public class AllianzGentleman : Skill
{
    public AllianzGentleman(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        addValue = row.GetAddValue();
        ex1EffectRatio = row.GetEx1EffectRatio();
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, remark: "base", persistent: true);
        selfBuff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddValue, remark: "self", persistent: true);
        friendBuff = NewBuff(BuffEnds.ForTheMatch, SkillValue.Ex1EffectRatio, remark: "friend", persistent: true);
        enterField = CastAndWear;
    }
}
