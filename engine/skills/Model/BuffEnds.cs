using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The removal conditions the skill families share, each asked once per tick of the buff's owner.</summary>
/// <remarks>
/// Each takes the remaining time, the caster and the owner. "For the match" asks for an on-field id of 0,
/// which no player carries (they run from 1 to 22), so such a buff lasts until something removes it.
/// </remarks>
public static class BuffEnds
{
    public static readonly Func<float, Player, Player, bool> TimeIsUp = Buff.TimeIsUp;

    /// <summary>Ends at the owner's next buff update.</summary>
    public static readonly Func<float, Player, Player, bool> AfterOneTick = static (_, _, _) => true;

    /// <summary>Never ends by its condition; only a removal or a reset ends it.</summary>
    public static readonly Func<float, Player, Player, bool> OnlyWhenRemoved = static (_, _, _) => false;

    public static readonly Func<float, Player, Player, bool> ForTheMatch = static (_, caster, _) => caster.onfieldId == 0;

    public static readonly Func<float, Player, Player, bool> AtTheShot = static (_, _, owner) => IsShotUnderWay(owner);

    public static readonly Func<float, Player, Player, bool> AtTheShotOrOnDefence =
        static (_, _, owner) => IsShotUnderWay(owner) || owner.team.isDefendRole();

    public static readonly Func<float, Player, Player, bool> WhenBallLost = static (_, _, owner) => !owner.hasBall();

    public static readonly Func<float, Player, Player, bool> WhenBallFree = static (_, _, owner) => owner.match.ball.owner is null;

    public static readonly Func<float, Player, Player, bool> OnDefence = static (_, _, owner) => owner.team.isDefendRole();

    public static readonly Func<float, Player, Player, bool> OnAttack = static (_, _, owner) => owner.team.isAttackRole();

    public static readonly Func<float, Player, Player, bool> OnCasterDefence = static (_, caster, _) => caster.team.isDefendRole();

    public static readonly Func<float, Player, Player, bool> OnCasterAttack = static (_, caster, _) => caster.team.isAttackRole();

    /// <summary>Ends when the ball's task is a goal scored by the caster's side.</summary>
    public static readonly Func<float, Player, Player, bool> AtCasterSideGoal =
        static (_, caster, owner) => owner.match.ball.nextTask is { isGoal: true, shooter: { } shooter } && shooter.team == caster.team;

    public static readonly Func<float, Player, Player, bool> WhenCasterSideNotLevel =
        static (_, caster, _) => caster.team.scoreState != TeamScoreState.DRAW;

    public static readonly Func<float, Player, Player, bool> WhenCasterSideNotLeading =
        static (_, caster, _) => caster.team.scoreState != TeamScoreState.LEAD;

    /// <summary>
    /// Whether the condition is one of those above that read a side's role or score state alone, whose every change
    /// is counted (<see cref="SkillWriteCounts.endStates"/>): a countdown asks it again only after such a change.
    /// </summary>
    internal static bool IsWatched(Func<float, Player, Player, bool> ends) =>
        ReferenceEquals(ends, OnDefence) || ReferenceEquals(ends, OnAttack) || ReferenceEquals(ends, OnCasterDefence)
        || ReferenceEquals(ends, OnCasterAttack) || ReferenceEquals(ends, WhenCasterSideNotLevel)
        || ReferenceEquals(ends, WhenCasterSideNotLeading);

    private static bool IsShotUnderWay(Player owner) => owner.match.ball.nextTask?.name == "ShootAndSave";
}
