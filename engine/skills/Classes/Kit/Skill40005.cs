namespace Vantor.Engine;

/// <summary>SteelTanks: while his side defends, one more stack every three match minutes.</summary>
public class Skill40005 : Skill
{
    /// <summary>The match minute at which the current count started; −1 until the side first defends.</summary>
    public float skillStartTime = -1f;

    /// <summary>The count period in match minutes.</summary>
    public float interval = 3f;

    /// <summary>The last quotient of the count.</summary>
    public float tempInterval;

    public Skill40005(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        addRatio = row.GetAddRatio();
        count = 0;
        // The stacks last while the side defends; they end when it attacks, which also stops the count.
        buff = NewBuff(EndsOnAttackOrOffThePitch, (_, _) => addRatio * count, persistent: true);
        enterDefend = owner =>
        {
            count = 0;
            isTrigger = true;
            skillStartTime = owner.match.getActualTime();
        };
        enterAttack = _ =>
        {
            count = 0;
            isTrigger = false;
        };
        update0 = UpdateLogic;
        getTip = EmptyTip;
    }

    private static readonly Func<float, Player, Player, bool> EndsOnAttackOrOffThePitch =
        static (_, caster, owner) => caster.onfieldId == 0 || owner.team.isAttackRole();

    /// <summary>Adds a stack when the count of periods since the side began to defend has moved on.</summary>
    private bool UpdateLogic(Player owner)
    {
        if (!isTrigger || owner.onfieldId == 0 || owner.team.isAttackRole())
            return false;
        tempInterval = (owner.match.getActualTime() - skillStartTime) / interval;
        int k = (int)MathF.Floor(tempInterval + 0.001f);
        if (k == count)
            return false;
        AddStack(owner, k, SkillType.SteelTanks, buff);
        return false;
    }
}
