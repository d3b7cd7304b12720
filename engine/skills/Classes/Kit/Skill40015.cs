namespace Vantor.Engine;

/// <summary>LoneEagle: each buff he gives himself may bring one more, after the FifthBeatle's roll.</summary>
public class Skill40015 : Skill
{
    public Skill40015(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddValue();
        buff = NewBuff(BuffEnds.AfterOneTick, SkillValue.AddRatio);
        enterField = owner => owner.castSkill(this, 0f);
        getTip = EmptyTip;
    }
}
