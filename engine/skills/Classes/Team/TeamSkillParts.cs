using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// What the team and coach skills share: the ability groups their buffs change, handing a template to a whole
/// side, the match minute and stage they read, and the removal conditions of their buffs.
/// </summary>
/// <remarks>
/// A team or coach skill's buff carries no value; the share of abilities it stands for is written by its
/// modifier into a copy of the holder's base abilities (<see cref="Player.calcTeamSkillBonus"/>) and added to
/// the effective abilities the contests read, so a skill whose factor moves marks its players' abilities to be
/// worked out again. The display is told through the side's cast and removal records.
/// </remarks>
public static class TeamSkillParts
{
    /// <summary>The display's codes of the groups: the attack group, the defence group and all ten abilities.</summary>
    public const int Attack = 1, Defence = 2, All = 3;

    private static readonly string[] AttackKeys = { "dribble", "shoot", "pass" };
    private static readonly string[] DefenceKeys = { "launching", "composure", "steal", "save", "anticipation", "intercept", "commanding" };

    /// <summary>A modifier that keeps the group's abilities times the factor read when it runs, and sets the others to 0.</summary>
    public static Action<PlayerAbilities, Player, Player> AbilityShare(int group, Func<float> factor) => new Share(group, factor).Apply;

    /// <summary>The share a modifier of <see cref="AbilityShare"/> stands for: its group and its factor.</summary>
    /// <remarks>A player's abilities add it up straight from his initial abilities (<see cref="AddShare"/>), without the scratch map the modifier rewrites.</remarks>
    internal sealed class Share(int group, Func<float> factor)
    {
        public readonly int group = group;
        public readonly Func<float> factor = factor;

        public void Apply(PlayerAbilities abilities, Player caster, Player owner) => Scale(abilities, group, factor());
    }

    /// <summary>
    /// Adds to the map key by key what the share's modifier leaves in a copy of the initial abilities (none: an empty
    /// map), in that copy's order: its keys as they come, each of the group's times the factor and the other nine
    /// abilities' 0, then the ten abilities it lacks, in the order Scale sets them.
    /// </summary>
    internal static void AddShare(PlayerAbilities into, PlayerAbilities? initial, Share share)
    {
        float factor = share.factor();
        bool attack = share.group is Attack or All, defence = share.group is Defence or All;
        int met = 0;
        if (initial is not null)
        {
            var from = initial.abilities;
            var to = into.abilities;
            for (int i = 0; i < from.Count; i++)
            {
                var (key, value) = from.GetAt(i);
                // The copy's value (times 1 plus a bonus of 0), then what Scale makes of it.
                float v = value * (0f + 1f);
                int k = KeyIndex(key);
                if (k >= 0)
                {
                    met |= 1 << k;
                    v = (k < AttackKeys.Length ? attack : defence) ? v * factor : 0f;
                }
                // Both maps are mostly made from his base abilities, their keys in the same order: the key at the same
                // place is the one looked up.
                if (i < to.Count && to.GetAt(i) is var (same, was) && ReferenceEquals(same, key))
                    to.SetAt(i, was + v);
                else
                    into[key] = into[key] + v;
            }
        }
        for (int k = 0; k < AttackKeys.Length + DefenceKeys.Length; k++)
        {
            if ((met & (1 << k)) != 0)
                continue;
            string key = k < AttackKeys.Length ? AttackKeys[k] : DefenceKeys[k - AttackKeys.Length];
            // A key the copy lacks reads 0 when Scale asks for it.
            float v = (k < AttackKeys.Length ? attack : defence) ? 0f * factor : 0f;
            into[key] = into[key] + v;
        }
    }

    /// <summary>
    /// The shares of one working out of a player's abilities, added up as <see cref="AddShare"/> adds each: when the
    /// initial map holds all ten abilities and both maps hold its keys at the same places, the place of each key among
    /// the groups and its value are read once, and each place's sum is kept on the stack from share to share, written
    /// to the map only before anything else reads or writes it (the same float additions in the same order).
    /// </summary>
    internal ref struct ShareRun
    {
        /// <summary>The most keys summed by place: the rooms the caller hands in hold as many.</summary>
        public const int Room = 16;
        private readonly OrderedDictionary<string, float>? to;
        private readonly int count;
        private bool loaded;
        private readonly Span<float> values, sums;
        private readonly Span<sbyte> places;

        public ShareRun(PlayerAbilities into, PlayerAbilities? initial, Span<float> values, Span<float> sums, Span<sbyte> places)
        {
            this.values = values;
            this.sums = sums;
            this.places = places;
            if (initial is null)
                return;
            var from = initial.abilities;
            var map = into.abilities;
            int n = from.Count;
            if (n > Room || n > map.Count || n > values.Length || n > sums.Length || n > places.Length)
                return;
            int met = 0;
            for (int i = 0; i < n; i++)
            {
                var (key, value) = from.GetAt(i);
                if (!ReferenceEquals(map.GetAt(i).Key, key))
                    return;
                int k = KeyIndex(key);
                places[i] = (sbyte)k;
                if (k >= 0)
                    met |= 1 << k;
                // The copy's value, as each share reads it.
                values[i] = value * (0f + 1f);
            }
            if (met != (1 << (AttackKeys.Length + DefenceKeys.Length)) - 1)
                return;
            to = map;
            count = n;
        }

        /// <summary>Adds the share's part to the map, as <see cref="AddShare"/> does.</summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public void Add(PlayerAbilities into, PlayerAbilities? initial, Share share)
        {
            if (to is null)
            {
                AddShare(into, initial, share);
                return;
            }
            if (!loaded)
            {
                for (int i = 0; i < count; i++)
                    sums[i] = to.GetAt(i).Value;
                loaded = true;
            }
            float factor = share.factor();
            bool attack = share.group is Attack or All, defence = share.group is Defence or All;
            for (int i = 0; i < count; i++)
            {
                float v = values[i];
                int k = places[i];
                if (k >= 0)
                    v = (k < AttackKeys.Length ? attack : defence) ? v * factor : 0f;
                sums[i] = sums[i] + v;
            }
        }

        /// <summary>Writes the sums kept to the map: before anything else touches it, and at the end.</summary>
        public void Flush()
        {
            if (!loaded)
                return;
            for (int i = 0; i < count; i++)
                to!.SetAt(i, sums[i]);
            loaded = false;
        }
    }

    /// <summary>
    /// A player's abilities worked out in one pass, as the base abilities times (1 + bonus) and then the shares of his
    /// team and coach skill buffs, in list order, add up to (<see cref="PlayerAbilities.setPlayerAbilities(PlayerAbilities, float)"/>
    /// and <see cref="ShareRun"/>): when his base abilities, his initial ones and the map hold the same keys at the same
    /// places, all ten abilities among them, and every such buff's modifier is a share. Each place's sum is kept on the
    /// stack, the map written once at the end (the same float operations in the same order). False, with nothing
    /// written, when it cannot be: the caller works it out step by step.
    /// </summary>
    internal static bool SumByPlace(PlayerAbilities into, PlayerAbilities from, float bonus, PlayerAbilities? initial, List<BuffGroup> buffs)
    {
        if (initial is null || ReferenceEquals(from, into))
            return false;
        var baseMap = from.abilities;
        var initMap = initial.abilities;
        var map = into.abilities;
        int n = baseMap.Count;
        if (n > ShareRun.Room || initMap.Count != n || map.Count != n)
            return false;
        Span<float> sums = stackalloc float[ShareRun.Room];
        Span<float> values = stackalloc float[ShareRun.Room];
        // By place: 0 an attack ability, 1 a defence one, 2 any other key (its value is added as it is).
        Span<byte> kinds = stackalloc byte[ShareRun.Room];
        int met = 0;
        for (int i = 0; i < n; i++)
        {
            var (key, value) = baseMap.GetAt(i);
            var (initKey, initValue) = initMap.GetAt(i);
            if (!ReferenceEquals(initKey, key) || !ReferenceEquals(map.GetAt(i).Key, key))
                return false;
            int k = KeyIndex(key);
            if (k >= 0)
                met |= 1 << k;
            kinds[i] = (byte)(k < 0 ? 2 : k < AttackCount ? 0 : 1);
            sums[i] = value * (bonus + 1f);
            // The copy's value, as each share reads it.
            values[i] = initValue * (0f + 1f);
        }
        if (met != (1 << (AttackCount + DefenceCount)) - 1)
            return false;
        for (int b = 0; b < buffs.Count; b++)
        {
            var group = buffs[b];
            if (!group.type.skill.isTeamSkill || group.type.abilitiesModifier is not { } modifier)
                continue;
            if (modifier.Target is not Share share)
                return false;
            float factor = share.factor();
            bool attack = share.group is Attack or All, defence = share.group is Defence or All;
            for (int i = 0; i < n; i++)
            {
                float v = values[i];
                int kind = kinds[i];
                if (kind != 2)
                    v = (kind == 0 ? attack : defence) ? v * factor : 0f;
                sums[i] = sums[i] + v;
            }
        }
        into.writeValuesInPlace(sums[..n]);
        return true;
    }

    private const int AttackCount = 3, DefenceCount = 7;

    // The place of an ability among the attack keys, then the defence keys; -1 for any other key.
    private static int KeyIndex(string key)
    {
        // The keys are mostly these very strings: one look at each before any is compared letter by letter.
        for (int i = 0; i < AttackKeys.Length; i++)
            if (ReferenceEquals(key, AttackKeys[i]))
                return i;
        for (int i = 0; i < DefenceKeys.Length; i++)
            if (ReferenceEquals(key, DefenceKeys[i]))
                return AttackKeys.Length + i;
        for (int i = 0; i < AttackKeys.Length; i++)
            if (key == AttackKeys[i])
                return i;
        for (int i = 0; i < DefenceKeys.Length; i++)
            if (key == DefenceKeys[i])
                return AttackKeys.Length + i;
        return -1;
    }

    public static void Scale(PlayerAbilities abilities, int group, float factor)
    {
        bool attack = group is Attack or All, defence = group is Defence or All;
        for (int i = 0; i < AttackKeys.Length; i++)
            abilities[AttackKeys[i]] = attack ? abilities[AttackKeys[i]] * factor : 0f;
        for (int i = 0; i < DefenceKeys.Length; i++)
            abilities[DefenceKeys[i]] = defence ? abilities[DefenceKeys[i]] * factor : 0f;
    }

    /// <summary>Every player of the side, in line-up order, gets the template as his own caster.</summary>
    public static void Give(Team side, Buff? template)
    {
        if (template is null)
            return;
        var players = side.athletesAll;
        for (int i = 0; i < players.Count; i++)
            players[i].addBuff(template, players[i]);
    }

    /// <summary>The own side gets the one template and the opponents the other, each player as his own caster.</summary>
    public static void GiveBoth(Team side, Buff? own, Buff? opponents)
    {
        Give(side, own);
        Give(side.enemyTeam, opponents);
    }

    /// <summary>The cast of a skill that lifts the own side by the ratio and lowers the opponents by as much (target 2, both sides).</summary>
    public static void CastSwing(Team side, Skill skill, float ratio, int anim, int type1, int type2)
    {
        skill.addRatio = ratio;
        skill.subRatio = -ratio;
        side.castTeamSkill(skill, 2, anim, type1, type2);
    }

    /// <summary>Every player of the side restarts the time of his buff of the template's skill, or gets a new one.</summary>
    public static void Refresh(Team side, Buff? template, string? remark = null)
    {
        if (template is null)
            return;
        var players = side.athletesAll;
        for (int i = 0; i < players.Count; i++)
            players[i].addBuffRemainingTime(template, players[i], remark);
    }

    /// <summary>Every player of the side whose role slot is in the list gets the template as his own caster.</summary>
    public static void GiveToRoles(Team side, Buff? template, List<int>? roles)
    {
        if (template is null || roles is null)
            return;
        var players = side.athletesAll;
        for (int i = 0; i < players.Count; i++)
            if (roles.Contains(players[i].role))
                players[i].addBuff(template, players[i]);
    }

    /// <summary>The cached abilities of the side's players in the list of role slots are rebuilt at their next use.</summary>
    public static void MarkRoles(Team side, List<int>? roles)
    {
        if (roles is null)
            return;
        var players = side.athletesAll;
        for (int i = 0; i < players.Count; i++)
            if (roles.Contains(players[i].role))
                players[i].setCachedAbilitiesDirty();
    }

    /// <summary>The match minute (2 s of engine time each), held at the end of each period during its stoppage.</summary>
    public static float Minute(Team side) => side.match.getActualTime();

    public static bool InFirstHalf(Team side) => side.match.stage == AIConfig.Stage_FIRST_HALF_STAGE;

    public static bool InSecondHalf(Team side) => side.match.stage == AIConfig.Stage_SECOND_HALF_STAGE;

    /// <summary>Whole steps of an interval elapsed since a start minute; a step counts from 0.001 before it.</summary>
    public static int Steps(float elapsedIntervals) => (int)MathF.Floor(elapsedIntervals + 0.001f);

    /// <summary>A buff that ends with its time.</summary>
    public static readonly Func<float, Player, Player, bool> TimeUp = static (time, _, _) => ZMath.cmpf(time, 0f) <= 0;

    /// <summary>A buff that ends from the given stage of the match on (the penalty shoot-out, a half, extra time).</summary>
    public static Func<float, Player, Player, bool> FromStage(int stage) => Buff.FromStage(stage);

    /// <summary>The buffs that last for the match: they end only in a penalty shoot-out.</summary>
    public static readonly Func<float, Player, Player, bool> MatchLong = FromStage(AIConfig.Stage_PENALTY_SHOOTOUT_STAGE);

    /// <summary>A match-long buff that also ends when the condition holds.</summary>
    public static Func<float, Player, Player, bool> MatchLongOr(Func<bool> also) =>
        (time, caster, owner) => owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE || also();
}
