namespace Vantor.Engine;

/// <summary>WindChasingBoyEx2: shown with each of his passes and shots; its entry buff passes every marking.</summary>
public class WindChasingBoyEx2 : WindChasingBoy
{
    public WindChasingBoyEx2(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
        ex1Buff = NewBuff(BuffEnds.OnlyWhenRemoved, remark: "ignoreCannotAddBuffDebuff", persistent: true);
    }
}
