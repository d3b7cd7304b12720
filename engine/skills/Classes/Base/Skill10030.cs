namespace Vantor.Engine;

/// <summary>Poacher: in the opponents' half a stealer or interceptor weighs his whole ability sum.</summary>
public class Skill10030 : Skill
{
    public Skill10030(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        abilitiesInterceptSumMultiply = row.GetAddValue();
        abilitiesStealSumMultiply = abilitiesInterceptSumMultiply;
        buff = NewBuff(BuffEnds.AfterOneTick, remark: "base");
        getTip = EmptyTip;
    }
}
