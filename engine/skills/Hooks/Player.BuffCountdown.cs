namespace Vantor.Engine;

// A footballer's buff tick: each buff's time and its removal condition, in list order. Most groups' ends are known
// ahead (never by the condition, at a tick of their time, at a stage of the match, or, for a watched condition that
// does not hold, not before a change of what it reads, or either of the first and the last): those are not visited on the ticks in which they cannot end,
// and their times catch up when read. Only the groups whose condition must be asked are visited every tick; on a
// tick where a known end comes, those whose end has come too; once a group ends, and after a caster has left the
// pitch, every group after it is, as in a plain walk.
public partial class Player
{
    // What his buff countdown reads at every tick that he may hold a buff (buffsMayHold), side by side in one record (64
    // bytes): his list, his buff clock, his counts and flags, and what his plan was made for with the first tick and
    // stage at which a group may end.
    internal struct BuffTick
    {
        // His buffs (see buffs), and the list the plan was made for.
        public List<BuffGroup> list;
        public List<BuffGroup>? planList;
        // The count of changes of what the watched conditions read when the plan was made or looked at again.
        public long planEndStates;
        // The owner's buff ticks so far: the clock the groups that count on him read their times by.
        public int ticks;
        // Changes of the list and of his groups' times that the plan does not see otherwise.
        public int edits;
        // The groups in or out of his list that count on his ticks.
        public int counting;
        // What the plan was made for: the list's length (-1: no plan), his edits and the conditions written.
        public int planCount, planEdits, planEndWrites;
        // The first tick and stage at which a group not asked at every tick may end.
        public int wakeTick, wakeStage;
        // The groups asked at every tick.
        public int askedCount;
        // While a tick walks the list.
        public bool walking;
        // A group of his flagged since the last sweep.
        public bool flagged;
        // Whether a group with a watched condition that did not hold is left out of the plan.
        public bool watches;
    }

    // While a tick walks the list: the place of the group it is at.
    private int buffWalkAt;
    private readonly BuffPlan buffPlan = new();

    private int buffTicks => buffTick.ticks;

    /// <summary>The owner's tick count a group of his reads its time at: during a tick, the last one for a group the walk has not reached yet.</summary>
    internal int BuffTicksSeenBy(BuffGroup group)
    {
        if (!buffTick.walking)
            return buffTick.ticks;
        int at = buffs.IndexOf(group);
        return at < 0 || at > buffWalkAt ? buffTicks - 1 : buffTicks;
    }

    /// <summary>A group of his has its time written: a plan that stood for his list before stands after with its new end.</summary>
    internal void NoteBuffTimeWritten(BuffGroup group)
    {
        bool held = !buffTick.walking && PlanHolds();
        buffTick.edits++;
        if (held)
            buffPlan.Retimed(this, group);
    }

    internal void NoteBuffFlagged() => buffTick.flagged = true;

    // Whether the plan stands for his list as it is.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private bool PlanHolds()
    {
        ref var t = ref buffTick;
        return ReferenceEquals(t.planList, t.list) && t.planCount == t.list.Count && t.planEdits == t.edits
            && t.planEndWrites == Buff.endWrites;
    }

    /// <summary>Takes the flagged groups out of the list, in one pass that keeps the order of the others.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void handleToBeRemoveBuffs()
    {
        // With none flagged since the last sweep, only a group that does not count on his ticks can be.
        if (!buffTick.flagged && buffTick.list.Count == buffTick.counting)
            return;
        SweepFlagged();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void SweepFlagged()
    {
        buffTick.flagged = false;
        var list = buffs;
        int first = -1;
        for (int i = 0; i < list.Count; i++)
        {
            var group = list[i];
            if (!group.toBeRemoved)
                continue;
            if (first < 0)
                first = i;
            LeaveBuffs(group);
        }
        if (first < 0)
            return;
        // A plan that stands for the list as it is stands for it without the flagged groups (not while it is walked),
        // and the kinds by place that stand for it likewise: in one pass from the first flagged group on, the groups
        // kept close up, with their places in the plan and their kinds (the list's count of changes moves once, as by
        // a removal of all that match).
        bool keep = !buffTick.walking && PlanHolds();
        bool kindsStood = BuffKindsStand();
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        var pairs = buffKindPairs;
        int kept = first;
        for (int i = first; i < span.Length; i++)
        {
            var group = span[i];
            if (group.toBeRemoved)
                continue;
            if (keep)
                buffPlan.MovePlace(i, kept);
            if (kindsStood)
                pairs[kept] = pairs[i];
            span[kept++] = group;
        }
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(list, kept);
        KeepBuffKinds(kindsStood);
        buffTick.edits++;
        if (keep)
            buffPlan.Resume(this);
    }

    // A group that leaves his list stops counting on his ticks.
    private void LeaveBuffs(BuffGroup group)
    {
        if (!group.CountsOn(this))
            return;
        group.Leave(BuffTicksSeenBy(group));
        buffTick.counting--;
    }

    // A group added to his list counts on his ticks from now on.
    private void CountBuff(BuffGroup group)
    {
        group.CountOn(this, BuffTicksSeenBy(group));
        buffTick.counting++;
        buffTick.edits++;
        if (!buffTick.walking)
            buffPlan.Append(this, group);
    }

    /// <summary>
    /// Most ticks of a player with buffs: the plan stands for his list as it is, none of his groups is asked at every
    /// tick, no known end comes, what the watched conditions and the casters' places read has not moved since the plan
    /// looked, and none is flagged. No group can end nor leave on such a tick: it only counts, as the whole tick and its
    /// sweep would. True when it was one.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private bool QuietBuffTick(SkillWriteCounts counts)
    {
        ref var t = ref buffTick;
        var list = t.list;
        int n = list.Count;
        if (t.askedCount != 0 || t.planEndStates != counts.endStates || t.ticks + 1 >= t.wakeTick || t.flagged
            || n != t.counting || n == 0 || !ReferenceEquals(t.planList, list) || t.planCount != n || t.planEdits != t.edits
            || t.planEndWrites != Buff.endWrites || match.stage >= t.wakeStage)
            return false;
        t.ticks++;
        return true;
    }

    /// <summary>One tick of every buff: its time runs down, then its removal condition is asked, in list order.</summary>
    public void updateBuff() => updateBuff(SkillWriteCounts.OfThread);

    private void updateBuff(SkillWriteCounts counts)
    {
        var plan = buffPlan;
        if (!PlanHolds())
            plan.Make(this, counts);
        ref var t = ref buffTick;
        t.ticks++;
        t.walking = true;
        bool ended;
        // Whether what the watched conditions and the casters' places read has changed since the plan was made:
        // only then can a caster have left the pitch.
        bool moved = t.planEndStates != counts.endStates;
        bool casterGone = moved && plan.CasterGone();
        if (casterGone)
        {
            ended = WalkFrom(0);
            t.planCount = -1;
        }
        else if (t.ticks >= t.wakeTick || match.stage >= t.wakeStage)
        {
            ended = WalkWoken(plan, moved);
            // A known end has come: the ends it was counted from are looked at again, unless the walk's removal hooks
            // changed what the plan stands for.
            if (!PlanHolds())
                t.planCount = -1;
            else
                plan.Woken(this);
        }
        else if (moved && t.watches)
        {
            // Woken by a change of what the watched conditions read alone: those left out are asked again with the
            // ones asked at every tick, in list order (no other can end on this tick). A walk that ended nothing has
            // found each of them not to hold as things stand: the plan holds again from here (after an end, the
            // next tick asks them again, as its removal hook may have changed what they read).
            ended = WalkAskedAndLeft(plan);
            if (!ended)
                t.planEndStates = counts.endStates;
        }
        else
        {
            // With every caster still on the pitch and no watched condition left out, the change touches nothing here.
            if (moved)
                t.planEndStates = counts.endStates;
            ended = t.askedCount != 0 && WalkAsked(plan);
        }
        t.walking = false;
        if (ended)
            setCachedAbilitiesDirty();
    }

    // The groups whose condition is asked at every tick; the others cannot end on this one. A condition answers
    // without changing anything; once a group ends and its hook has run, the rest of the walk visits every group after it.
    private bool WalkAsked(BuffPlan plan)
    {
        var places = plan.asked;
        var groups = plan.askedGroups;
        for (int k = 0; k < buffTick.askedCount; k++)
            if (AskedEnds(plan, places[k], groups[k]))
                return true;
        return false;
    }

    // The groups asked at every tick and the watched ones left out, merged in list order.
    private bool WalkAskedAndLeft(BuffPlan plan)
    {
        int a = 0, w = 0;
        while (a < buffTick.askedCount || w < plan.leftCount)
        {
            bool asked = w >= plan.leftCount || (a < buffTick.askedCount && plan.asked[a] < plan.left[w]);
            bool ends = asked ? AskedEnds(plan, plan.asked[a], plan.askedGroups[a++]) : AskedEnds(plan, plan.left[w], plan.leftGroups[w++]);
            if (ends)
                return true;
        }
        return false;
    }

    // One group of a walk of some of them: its time, then, unless flagged, its condition; once it ends and its hook has
    // run, every group after it.
    private bool AskedEnds(BuffPlan plan, int place, BuffGroup group)
    {
        buffWalkAt = place;
        float time = 0f;
        if (!group.CountsOn(this))
            time = group.StepOnce();
        else if (group.type.readsTime)
            time = group.TimeAt(buffTick.ticks);
        if (group.toBeRemoved || !group.type.Ends(time, group.caster, this))
            return false;
        // The plan still stands for every other group: the flagged one is passed over until the sweep takes it out.
        EndGroup(group);
        WalkFrom(place + 1);
        return true;
    }

    // A tick at which a known end has come: the groups that may end on it, in list order (those asked at every tick,
    // those whose known end has come, and the watched ones left out once what they read has moved); the others cannot
    // end on it, and their times catch up when read. Once a group ends and its hook has run, every group after it.
    private bool WalkWoken(BuffPlan plan, bool moved)
    {
        int now = buffTick.ticks;
        int stage = match.stage;
        for (int i = 0; i < buffTick.planCount; i++)
        {
            if (!plan.MayEnd(i, now, stage, moved))
                continue;
            if (TickGroup(i))
            {
                WalkFrom(i + 1);
                return true;
            }
        }
        return false;
    }

    private bool WalkFrom(int from)
    {
        bool ended = false;
        for (int i = from; i < buffs.Count; i++)
            ended |= TickGroup(i);
        return ended;
    }

    // One group's tick: its time, then, unless it is already flagged, its condition. True when it ends now.
    private bool TickGroup(int i)
    {
        buffWalkAt = i;
        var group = buffs[i];
        // A condition that does not read the time leaves it to catch up when it is read.
        float time = 0f;
        if (!group.CountsOn(this))
            time = group.StepOnce();
        else if (group.type.readsTime)
            time = group.TimeAt(buffTick.ticks);
        // A buff already flagged for removal stays flagged (and was announced then); one without a
        // removal condition ends only by a removal or a reset.
        if (group.toBeRemoved)
            return false;
        if (!group.type.Ends(time, group.caster, this))
            return false;
        EndGroup(group);
        return true;
    }

    private void EndGroup(BuffGroup group)
    {
        group.toBeRemoved = true;
        outputEndBuff(group);
        group.type.skill.removeBuff?.Invoke();
    }

    /// <summary>
    /// Which of his groups a tick must visit, and the first tick and stage at which another may end: what a tick reads
    /// of it first (what it was made for, the known ends, the count of groups asked) is kept on his record
    /// (<see cref="BuffTick"/>), the rest here.
    /// </summary>
    private sealed class BuffPlan
    {
        // The casters whose leaving the pitch ends a group not asked at every tick, each once.
        private Player[] watched = Reuse.Array<Player>(8);
        private int watchedCount;
        // By place in the list: how each group's end is known, and the tick or stage of its known end.
        private byte[] kinds = Reuse.Array<byte>(32);
        private int[] wakes = Reuse.Array<int>(32);
        // TimeUpLeft: a time-up-or-watched condition whose watched part did not hold, visited at its time's end and
        // with the watched ones left out.
        private const byte Unasked = 0, Asked = 1, TimeUp = 2, Stage = 3, Left = 4, TimeUpLeft = 5;
        // Room for as many groups as a player's list is made with (see InitSkills): his first plans build nothing. The
        // rooms come from the match (a former match's, given back with it).
        public int[] asked = Reuse.Array<int>(32);
        public BuffGroup[] askedGroups = Reuse.Array<BuffGroup>(32);
        // The groups with a watched condition that did not hold, left out until what such conditions read changes.
        public int[] left = Reuse.Array<int>(32);
        public BuffGroup[] leftGroups = Reuse.Array<BuffGroup>(32);
        public int leftCount;

        public bool CasterGone()
        {
            for (int i = 0; i < watchedCount; i++)
                if (watched[i].onfieldId == 0)
                    return true;
            return false;
        }

        public void Make(Player p, SkillWriteCounts counts)
        {
            var buffs = p.buffs;
            ref var t = ref p.buffTick;
            t.planList = buffs;
            t.planCount = buffs.Count;
            t.planEdits = t.edits;
            t.planEndWrites = Buff.endWrites;
            t.watches = false;
            t.planEndStates = counts.endStates;
            t.askedCount = 0;
            leftCount = 0;
            watchedCount = 0;
            t.wakeTick = int.MaxValue;
            t.wakeStage = int.MaxValue;
            if (asked.Length < buffs.Count)
            {
                asked = Reuse.Array<int>(Math.Max(buffs.Capacity, buffs.Count));
                askedGroups = Reuse.Array<BuffGroup>(asked.Length);
                left = Reuse.Array<int>(asked.Length);
                leftGroups = Reuse.Array<BuffGroup>(asked.Length);
                kinds = Reuse.Array<byte>(asked.Length);
                wakes = Reuse.Array<int>(asked.Length);
            }
            for (int i = 0; i < buffs.Count; i++)
                Place(p, ref t, i, buffs[i]);
        }

        /// <summary>Whether the group at the place may end on this tick, by how its end is known.</summary>
        public bool MayEnd(int place, int now, int stage, bool moved) => kinds[place] switch
        {
            Asked => true,
            TimeUp => wakes[place] <= now,
            Stage => wakes[place] <= stage,
            Left => moved,
            TimeUpLeft => moved || wakes[place] <= now,
            _ => false,
        };

        /// <summary>
        /// After a walk woken by a known end, with the plan standing for the list: the ends that have come are looked at
        /// again (a long time's end is known a tick before it at first), a flagged group's left to the sweep.
        /// </summary>
        public void Woken(Player p)
        {
            var buffs = p.buffs;
            ref var t = ref p.buffTick;
            int now = t.ticks;
            int stage = p.match.stage;
            for (int i = 0; i < t.planCount; i++)
            {
                if ((kinds[i] == TimeUp || kinds[i] == TimeUpLeft) && wakes[i] <= now)
                {
                    var group = buffs[i];
                    if (!group.toBeRemoved)
                        wakes[i] = group.TimeUpTick(now);
                }
                else if (kinds[i] == Stage && wakes[i] <= stage && !buffs[i].toBeRemoved)
                {
                    // It ends at the stage reached: not flagged, something else holds it; made again at the next tick.
                    t.planCount = -1;
                    return;
                }
            }
            Rebuild(p);
        }

        /// <summary>
        /// A group's time was written (outside a walk) while the plan stood for the list: a group whose end is its time
        /// has it worked out again; the ends of the others do not read it.
        /// </summary>
        public void Retimed(Player p, BuffGroup group)
        {
            ref var t = ref p.buffTick;
            int i = p.buffs.IndexOf(group);
            if (i < 0 || i >= t.planCount)
            {
                t.planCount = -1;
                return;
            }
            if (kinds[i] == TimeUp || kinds[i] == TimeUpLeft)
            {
                wakes[i] = group.TimeUpTick(t.ticks);
                t.wakeTick = int.MaxValue;
                for (int k = 0; k < t.planCount; k++)
                    if (kinds[k] == TimeUp || kinds[k] == TimeUpLeft)
                        t.wakeTick = Math.Min(t.wakeTick, wakes[k]);
            }
            t.planEdits = t.edits;
        }

        /// <summary>A group kept by the sweep moves to the place given (not after its own), with how its end is known.</summary>
        public void MovePlace(int from, int to)
        {
            kinds[to] = kinds[from];
            wakes[to] = wakes[from];
        }

        /// <summary>After the sweep: the plan stands for the list it left.</summary>
        public void Resume(Player p)
        {
            ref var t = ref p.buffTick;
            t.planCount = p.buffs.Count;
            t.planEdits = t.edits;
            Rebuild(p);
        }

        // The groups asked, those left out and the known ends, from the places' kinds.
        private void Rebuild(Player p)
        {
            var buffs = p.buffs;
            ref var t = ref p.buffTick;
            t.askedCount = 0;
            leftCount = 0;
            t.watches = false;
            t.wakeTick = int.MaxValue;
            t.wakeStage = int.MaxValue;
            for (int i = 0; i < t.planCount; i++)
            {
                switch (kinds[i])
                {
                    case Asked:
                        Ask(ref t, i, buffs[i]);
                        break;
                    case Left:
                        t.watches = true;
                        left[leftCount] = i;
                        leftGroups[leftCount++] = buffs[i];
                        break;
                    case TimeUp:
                        t.wakeTick = Math.Min(t.wakeTick, wakes[i]);
                        break;
                    case Stage:
                        t.wakeStage = Math.Min(t.wakeStage, wakes[i]);
                        break;
                    case TimeUpLeft:
                        t.wakeTick = Math.Min(t.wakeTick, wakes[i]);
                        t.watches = true;
                        left[leftCount] = i;
                        leftGroups[leftCount++] = buffs[i];
                        break;
                }
            }
        }

        /// <summary>Adds the group just added at the end of his list to the plan, when the plan held for the list before it.</summary>
        public void Append(Player p, BuffGroup group)
        {
            var buffs = p.buffs;
            ref var t = ref p.buffTick;
            if (!ReferenceEquals(t.planList, buffs) || t.planCount != buffs.Count - 1 || t.planEdits != t.edits - 1
                || t.planEndWrites != Buff.endWrites || !ReferenceEquals(buffs[^1], group))
                return;
            if (t.planCount == kinds.Length || t.askedCount == asked.Length || leftCount == left.Length)
            {
                int room = Math.Max(buffs.Capacity, asked.Length * 2);
                Array.Resize(ref asked, room);
                Array.Resize(ref askedGroups, room);
                Array.Resize(ref left, room);
                Array.Resize(ref leftGroups, room);
                Array.Resize(ref kinds, room);
                Array.Resize(ref wakes, room);
            }
            Place(p, ref t, t.planCount, group);
            t.planCount = buffs.Count;
            t.planEdits = t.edits;
        }

        // The group at its place in the list: asked at every tick, or its known end counted in the wake.
        private void Place(Player p, ref BuffTick t, int i, BuffGroup group)
        {
            // A group that does not count on his ticks steps down at each; a flagged one only waits for the sweep.
            kinds[i] = Unasked;
            if (!group.CountsOn(p))
            {
                kinds[i] = Asked;
                Ask(ref t, i, group);
                return;
            }
            if (group.toBeRemoved)
                return;
            var end = group.type.EndAhead(group.caster, out int stage, out bool watchCaster);
            if (watchCaster && end != Buff.KnownEnd.Asked)
                Watch(group.caster);
            switch (end)
            {
                case Buff.KnownEnd.Never:
                    break;
                case Buff.KnownEnd.TimeUp:
                    kinds[i] = TimeUp;
                    wakes[i] = group.TimeUpTick(t.ticks);
                    t.wakeTick = Math.Min(t.wakeTick, wakes[i]);
                    break;
                case Buff.KnownEnd.Stage:
                    kinds[i] = Stage;
                    wakes[i] = stage;
                    t.wakeStage = Math.Min(t.wakeStage, stage);
                    break;
                case Buff.KnownEnd.Watched:
                    // It reads no time: what it answers now it answers until what it reads changes.
                    if (group.type.Ends(0f, group.caster, p))
                    {
                        kinds[i] = Asked;
                        Ask(ref t, i, group);
                    }
                    else
                    {
                        kinds[i] = Left;
                        t.watches = true;
                        left[leftCount] = i;
                        leftGroups[leftCount++] = group;
                    }
                    break;
                case Buff.KnownEnd.TimeUpOrWatched:
                    // Its time's end is known, and what its watched part answers now it answers until what it reads changes.
                    if (group.type.WatchedPartHolds(group.caster, p))
                    {
                        kinds[i] = Asked;
                        Ask(ref t, i, group);
                    }
                    else
                    {
                        kinds[i] = TimeUpLeft;
                        wakes[i] = group.TimeUpTick(t.ticks);
                        t.wakeTick = Math.Min(t.wakeTick, wakes[i]);
                        t.watches = true;
                        left[leftCount] = i;
                        leftGroups[leftCount++] = group;
                    }
                    break;
                default:
                    kinds[i] = Asked;
                    Ask(ref t, i, group);
                    break;
            }
        }

        private void Ask(ref BuffTick t, int place, BuffGroup group)
        {
            asked[t.askedCount] = place;
            askedGroups[t.askedCount++] = group;
        }

        private void Watch(Player caster)
        {
            for (int i = 0; i < watchedCount; i++)
                if (ReferenceEquals(watched[i], caster))
                    return;
            if (watchedCount == watched.Length)
                Array.Resize(ref watched, watchedCount * 2);
            watched[watchedCount++] = caster;
        }
    }
}
