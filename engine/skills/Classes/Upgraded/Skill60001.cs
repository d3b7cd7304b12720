namespace Vantor.Engine;

/// <summary>PerpetualMotionMachineEx1: each new stack also cleanses him and passes a debuff shield to a team-mate.</summary>
public class Skill60001 : Skill40014
{
    public Skill60001(SkillLevelData row)
        : base(row)
    {
        durationConfig = TwiceTheColumn(row.ex1EffectRatio);
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, remark: "debuffBlocked", duration: durationConfig);
        update0 = owner =>
        {
            if (!updateLogic(owner))
                return false;
            owner.judgePerpetualMotionMachineEx1();
            return true;
        };
    }
}
