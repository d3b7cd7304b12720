namespace Vantor.Engine;

/// <summary>ThroughBallEx2: short ground passes lift the passer and the receiver while they keep the ball.</summary>
public class Skill70019 : Skill10013
{
    public Skill70019(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
        ex1Buff = NewBuff(static (_, _, owner) => !owner.hasBall() || owner.team.isDefendRole());
    }
}
