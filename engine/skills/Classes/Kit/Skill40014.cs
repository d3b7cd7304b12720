using Vantor.Share;

namespace Vantor.Engine;

/// <summary>PerpetualMotionMachine: one more stack of its buff every ten match minutes on the pitch.</summary>
public class Skill40014 : Skill
{
    /// <summary>The match minute at which he entered the pitch; −1 until then.</summary>
    public float skillStartTime = -1f;

    /// <summary>The stack period in match minutes.</summary>
    public float interval = 10f;

    /// <summary>The last quotient of the count.</summary>
    public float tempInterval;

    public Skill40014(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        addRatio = row.GetAddRatio();
        count = 0;
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, persistent: true);
        enterField = owner => skillStartTime = owner.match.getActualTime();
        update0 = updateLogic;
        int ratio = row.addRatio;
        getTip = viewer => TipOf("全属性+", ratio * count)(viewer);
    }

    /// <summary>The stack step; true when it added a stack.</summary>
    public bool updateLogic(Player owner)
    {
        if (owner.onfieldId == 0)
            return false;
        // Before he has entered the pitch the last quotient stands.
        if (ZMath.cmpf(skillStartTime, -1f) > 0)
            tempInterval = (owner.match.getActualTime() - skillStartTime) / interval;
        int k = (int)MathF.Floor(tempInterval + 0.001f);
        if (k == count)
            return false;
        AddStack(owner, k, SkillType.PerpetualMotionMachine, buff);
        return true;
    }
}
