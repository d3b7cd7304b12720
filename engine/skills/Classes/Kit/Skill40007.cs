namespace Vantor.Engine;

/// <summary>TeamLeader: on entering the pitch the captain lifts his whole side for the match; no marking refuses it.</summary>
public class Skill40007 : Skill
{
    public Skill40007(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, remark: "ignoreCannotAddBuffDebuff", persistent: true);
        enterField = owner =>
        {
            owner.castSkill(this, 0f);
            if (buff is null)
                return;
            var side = owner.team.athletesAll;
            for (int i = 0; i < side.Count; i++)
                side[i].addBuff(buff, owner);
        };
        getTip = TipOf("全属性+", row.addRatio);
    }
}
