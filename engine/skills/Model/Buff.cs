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
    /// <remarks>
    /// The common conditions are known on setting and answered by <see cref="Ends"/> without a call: never, the caster
    /// gone, the time up, a stage of the match reached, and the caster gone or one of those (the team skills' buffs).
    /// A watched condition (<see cref="Watched"/>, and the side's role and score ones of <see cref="BuffEnds"/>) is asked
    /// by a countdown only after a change of what it reads; one of <see cref="TimeUpOrWatched"/> also at its time's end.
    /// </remarks>
    public Func<float, Player, Player, bool>? removalCondition
    {
        get => ends;
        set
        {
            Interlocked.Increment(ref endWrites);
            ends = value;
            endsOnCasterGone = false;
            endStage = 0;
            var inner = value;
            if (value?.Target is CasterGoneOr wrapped)
            {
                endsOnCasterGone = true;
                inner = wrapped.ends;
            }
            else if (ReferenceEquals(value, BuffEnds.ForTheMatch))
            {
                endsOnCasterGone = true;
                inner = null;
            }
            endAsked = null;
            endWatched = null;
            readsTime = false;
            if (inner is null || ReferenceEquals(inner, BuffEnds.OnlyWhenRemoved))
                endKind = EndKind.Never;
            else if (ReferenceEquals(inner, BuffEnds.TimeIsUp) || ReferenceEquals(inner, TeamSkillParts.TimeUp))
            {
                endKind = EndKind.TimeUp;
                readsTime = true;
            }
            else if (inner.Target is StageReached stage)
            {
                endKind = EndKind.Stage;
                endStage = stage.stage;
            }
            else if (inner.Target is TimeUpOrWatchedEnd timeOrWatched)
            {
                endKind = EndKind.TimeUpOrWatched;
                endAsked = inner;
                endWatched = timeOrWatched.watched;
                readsTime = true;
            }
            else if (inner.Target is WatchedEnd watched)
            {
                endKind = EndKind.Watched;
                endAsked = watched.ends;
            }
            else if (BuffEnds.IsWatched(inner))
            {
                endKind = EndKind.Watched;
                endAsked = inner;
            }
            else
            {
                endKind = EndKind.Asked;
                endAsked = inner;
                readsTime = true;
            }
        }
    }

    private Func<float, Player, Player, bool>? ends;
    // The condition as it is answered: the caster gone first, when it counts, then the kind.
    private bool endsOnCasterGone;
    private EndKind endKind;
    private int endStage;
    private Func<float, Player, Player, bool>? endAsked;
    // Of a time-up-or-watched condition, the watched part.
    private Func<float, Player, Player, bool>? endWatched;

    private enum EndKind : byte { Never, TimeUp, Stage, Asked, Watched, TimeUpOrWatched }

    /// <summary>Whether the condition reads the remaining time: an end that never comes or comes with a stage does not.</summary>
    internal bool readsTime;

    /// <summary>Every setting of a removal condition in the process, for the countdowns that know their buffs' ends ahead.</summary>
    internal static int endWrites;

    /// <summary>
    /// How the end of an application with the caster given can be known ahead: never by its condition, by its time, by a
    /// stage of the match (<paramref name="stage"/>), or only by asking at each tick (the caster gone is an end at once);
    /// and whether the caster's leaving the pitch would end it (<paramref name="watchCaster"/>).
    /// </summary>
    internal KnownEnd EndAhead(Player caster, out int stage, out bool watchCaster)
    {
        stage = endStage;
        watchCaster = endsOnCasterGone;
        if (endsOnCasterGone && caster.onfieldId == 0)
            return KnownEnd.Asked;
        return endKind switch
        {
            EndKind.Never => KnownEnd.Never,
            EndKind.TimeUp => KnownEnd.TimeUp,
            EndKind.Stage => KnownEnd.Stage,
            EndKind.Watched => KnownEnd.Watched,
            EndKind.TimeUpOrWatched => KnownEnd.TimeUpOrWatched,
            _ => KnownEnd.Asked,
        };
    }

    internal enum KnownEnd : byte { Never, TimeUp, Stage, Asked, Watched, TimeUpOrWatched }

    /// <summary>Of a condition whose end is known as <see cref="KnownEnd.TimeUpOrWatched"/>: what its watched part answers now.</summary>
    internal bool WatchedPartHolds(Player caster, Player owner) => endWatched!(0f, caster, owner);

    /// <summary>What <see cref="removalCondition"/> answers (false without one).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal bool Ends(float remainingTime, Player caster, Player owner)
    {
        if (endsOnCasterGone && caster.onfieldId == 0)
            return true;
        return endKind switch
        {
            EndKind.Never => false,
            EndKind.TimeUp => ZMath.cmpf(remainingTime, 0f) <= 0,
            EndKind.Stage => owner.match.stage >= endStage,
            _ => endAsked!(remainingTime, caster, owner),
        };
    }

    /// <summary>A condition that also holds once the caster has left the pitch (an on-field number of 0).</summary>
    public static Func<float, Player, Player, bool> OrCasterGone(Func<float, Player, Player, bool> ends) => new CasterGoneOr(ends).Holds;

    /// <summary>
    /// A condition that reads neither the time nor anything but what <see cref="SkillWriteCounts.endStates"/> counts the
    /// changes of: its answer stays what it was while the count stands, and a countdown need not ask it again until then.
    /// </summary>
    public static Func<float, Player, Player, bool> Watched(Func<float, Player, Player, bool> ends) => new WatchedEnd(ends).Holds;

    /// <summary>
    /// A condition that holds when the time is up or the watched one holds, the latter reading neither the time nor
    /// anything but what <see cref="SkillWriteCounts.endStates"/> counts the changes of: a countdown need ask it only at
    /// the tick its time runs out and after such a change.
    /// </summary>
    public static Func<float, Player, Player, bool> TimeUpOrWatched(Func<float, Player, Player, bool> watched) =>
        new TimeUpOrWatchedEnd(watched).Holds;

    private sealed class TimeUpOrWatchedEnd(Func<float, Player, Player, bool> watched)
    {
        public readonly Func<float, Player, Player, bool> watched = watched;

        public bool Holds(float time, Player caster, Player owner) => ZMath.cmpf(time, 0f) <= 0 || watched(time, caster, owner);
    }

    private sealed class WatchedEnd(Func<float, Player, Player, bool> ends)
    {
        public readonly Func<float, Player, Player, bool> ends = ends;

        public bool Holds(float time, Player caster, Player owner) => ends(time, caster, owner);
    }

    /// <summary>A condition that holds from the given stage of the match on.</summary>
    public static Func<float, Player, Player, bool> FromStage(int stage) => new StageReached(stage).Holds;

    private sealed class CasterGoneOr(Func<float, Player, Player, bool> ends)
    {
        public readonly Func<float, Player, Player, bool> ends = ends;

        public bool Holds(float time, Player caster, Player owner) => caster.onfieldId == 0 || ends(time, caster, owner);
    }

    private sealed class StageReached(int stage)
    {
        public readonly int stage = stage;

        public bool Holds(float time, Player caster, Player owner) => owner.match.stage >= stage;
    }

    /// <summary>Rewrites a copy of the owner's initial abilities into this buff's contribution.</summary>
    public Action<PlayerAbilities, Player, Player>? abilitiesModifier
    {
        get => hooks?.abilitiesModifier;
        set { if (hooks is not null || value is not null) Hooks.abilitiesModifier = value; }
    }

    public Func<float, float>? successProbilityModifier
    {
        get => hooks?.successProbilityModifier;
        set { if (hooks is not null || value is not null) Hooks.successProbilityModifier = value; }
    }

    /// <summary>The value of an application (caster, owner): positive for a buff, negative for a debuff.</summary>
    /// <remarks>A template that takes one of its skill's values (<see cref="skillValue"/>) answers with a hook reading it.</remarks>
    public Func<Player, Player, float>? abilitiesAddRatio
    {
        get => valueHook ?? (ownValue == SkillValue.None ? null : valueHook = HookReading(skill, ownValue));
        set
        {
            valueHook = value;
            ownValue = SkillValue.None;
        }
    }

    /// <summary>The value of its skill that an application takes, read at each application; None when a hook or nothing gives it.</summary>
    public SkillValue skillValue
    {
        get => valueHook is null ? ownValue : SkillValue.None;
        set
        {
            valueHook = null;
            ownValue = value;
        }
    }

    // Most templates take one of their skill's values: they keep which, not a hook of their own for it.
    private SkillValue ownValue;

    private Func<Player, Player, float>? valueHook
    {
        get => hooks?.value;
        set { if (hooks is not null || value is not null) Hooks.value = value; }
    }

    // The hooks that few templates have, made on the first one set: the templates of a match live through it.
    private BuffHooks? hooks;

    private BuffHooks Hooks => hooks ??= new BuffHooks();

    private sealed class BuffHooks
    {
        public Action<PlayerAbilities, Player, Player>? abilitiesModifier;
        public Func<Player, Player, float>? value;
        public Func<float, float>? successProbilityModifier;
    }

    /// <summary>Whether an application has a value of its own (else it counts as 0).</summary>
    internal bool HasValue => valueHook is not null || ownValue != SkillValue.None;

    /// <summary>The value of an application by the caster to the owner; only for a template that <see cref="HasValue"/>.</summary>
    internal float ValueOf(Player caster, Player owner) => valueHook is not null ? valueHook(caster, owner) : Read(skill, ownValue);

    private static Func<Player, Player, float> HookReading(Skill skill, SkillValue value) => (_, _) => Read(skill, value);

    private static float Read(Skill skill, SkillValue value) => value switch
    {
        SkillValue.AddRatio => skill.addRatio,
        SkillValue.Ex1EffectRatio => skill.ex1EffectRatio,
        SkillValue.Ex2EffectRatio => skill.ex2EffectRatio,
        SkillValue.SubRatio => skill.subRatio,
        SkillValue.AddValue => skill.addValue,
        SkillValue.TeamLeaderAddRatio => skill.teamLeaderAddRatio,
        SkillValue.SelfAddRatio => skill.selfAddRatio,
        _ => throw new ArgumentOutOfRangeException(nameof(value), value, "not a value of a skill"),
    };

    /// <summary>The common removal condition: the buff's time has run out.</summary>
    public static bool TimeIsUp(float remainingTime, Player caster, Player owner) =>
        ZMath.cmpf(remainingTime, 0f) <= 0;
}

/// <summary>The values of its skill that a buff template can take, as the skill holds them when the buff is applied.</summary>
public enum SkillValue : byte
{
    None,
    AddRatio,
    Ex1EffectRatio,
    Ex2EffectRatio,
    SubRatio,
    AddValue,
    TeamLeaderAddRatio,
    SelfAddRatio,
}
