namespace Vantor.Engine;

/// <summary>FifthBeatle: each buff he gives himself may bring one more.</summary>
public class Skill40012 : Skill
{
    public Skill40012(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddValue();
        buff = NewBuff(BuffEnds.AfterOneTick, SkillValue.AddRatio);
        enterField = owner => owner.castSkill(this, 0f);
        getTip = EmptyTip;
    }
}
