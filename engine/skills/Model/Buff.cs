using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A buff template of a skill: duration, removal condition and value, shared by every application.</summary>
public class Buff
{
    public bool persistent;
    public Skill skill = null!;
    public float duration;
    public string? remark;
    public string? markedSkillId;
    public SkillType originalSkillClass;
    public int buffType;

    /// <summary>Asked once per tick of the owner with the new remaining time; true ends the buff.</summary>
    public Func<float, Player, Player, bool>? removalCondition;

    /// <summary>Rewrites a copy of the owner's initial abilities into this buff's contribution.</summary>
    public Action<PlayerAbilities, Player, Player>? abilitiesModifier;

    /// <summary>The value of an application (caster, owner): positive for a buff, negative for a debuff.</summary>
    public Func<Player, Player, float>? abilitiesAddRatio;

    public Func<float, float>? successProbilityModifier;

    /// <summary>The common removal condition: the buff's time has run out.</summary>
    public static bool TimeIsUp(float remainingTime, Player caster, Player owner) =>
        ZMath.cmpf(remainingTime, 0f) <= 0;
}
