using Vantor.Share;

namespace Vantor.Engine;

// A footballer's skills and buffs: creation, readiness, casts, and the buff add, refuse, refresh, countdown and removal rules.
// Everything here runs on the engine thread inside the owner's tick. Lists are scanned in their stored
// order because that order decides which skill answers first and the order of the random draws.
public partial class Player
{
    /// <summary>His skills in their stored order; a list put in his place counts as an edit of skill lists.</summary>
    public SkillList skills
    {
        get => skillTick.list;
        set
        {
            skillTick.list = value;
            value.OwnedBy(this);
            SkillList.NoteEdit();
        }
    }

    /// <summary>
    /// Counts a write of the remaining cooldown or per-tick hook of a skill that one list alone has held, a list that he
    /// alone has held (the writes of any other skill are counted for the thread, <see cref="SkillWriteCounts.cooldownsAndHooks"/>).
    /// </summary>
    internal void NoteSkillWrite()
    {
        skillTick.writes++;
        SkillWriteCounts.OfThread.ownSkillEvents++;
    }

    // What the skill countdown reads at every tick, side by side: his list, the count of writes of his own skills, and
    // the busy skills the last walk of every skill found (the first of them, and their count) with the list and counts
    // of writes it was found for (the thread's writes of cooldowns and hooks plus its list edits, and his own).
    internal struct SkillTick
    {
        public SkillList list;
        public SkillList? walkedList;
        public Skill? firstBusy;
        public long writes;
        public long walkedThreadWrites;
        public long walkedWrites;
        public int busyCount;
        // Busy skills found no longer busy by his countdowns (their cooldown run out), counted with every walk of all
        // his skills: a skill seen cooling stays so while neither this count nor a write of his skills moves.
        public int idled;
        // Whether the one busy skill (firstBusy), cooling without a hook and counted on him alone, has its cooldown
        // stepped down here rather than in the skill, and that cooldown.
        public bool stepping;
        public float steppedCooldown;
    }

    // His one DimensionReductionBlow seen cooling by the end-of-tick check, with the counts it was seen at: read by the
    // blow's holders alone, apart from the record every tick reads.
    private struct BlowCheck
    {
        public long writes;
        public long threadWrites;
        public int idled;
        public bool cooling;
    }

    private BlowCheck blowCheck;

    /// <summary>His buffs, in the order they were added; added to only through <see cref="addBuff0"/>.</summary>
    /// <remarks>Kept on his countdown's record, which his buff tick reads first.</remarks>
    public List<BuffGroup> buffs
    {
        get => buffTick.list;
        set => buffTick.list = value;
    }
    // This tick's casts and buff events for the host; made with the player, as they mark him on every add.
    public readonly OutputList<OutputSkill> outputSkills;
    public readonly OutputList<BuffGroup> outputStartBuffs;
    public readonly OutputList<BuffGroup> outputEndBuffs;
    public List<Skill> toBeCastedSkills = Reuse.List<Skill>();

    /// <summary>Creates the player's skills from his skill map in map order, then the long shot unless the match is a tutorial.</summary>
    public void InitSkills(OrderedDictionary<string, int>? skillMap)
    {
        skills.Clear();
        if (skillMap is null)
            return;
        // His own skills and the long shot, in one go.
        skills.EnsureCapacity(skillMap.Count + 1);
        foreach (var (skillId, skillLevel) in skillMap)
        {
            var skill = SkillConfig.CreateSkill(skillId, skillLevel);
            if (skill is not null)
                skills.Add(skill);
        }
        if (match is null || match.guideId < 1)
            skills.Add(SkillConfig.CreateSkillLongShot());
        // A player with skills of his own gets the room his buffs and casts took at most in the sample and generated
        // matches, so that his first buffs of a match build no list.
        if (skillMap.Count > 0)
        {
            buffs.EnsureCapacity(32);
            if (buffKindPairs.Length < 32)
                buffKindPairs = Reuse.Array<long>(32);
            outputStartBuffs.EnsureCapacity(16);
            outputEndBuffs.EnsureCapacity(32);
            outputSkills.EnsureCapacity(8);
        }
        // A shot that silences one or all of his skills lists them first.
        unmarkedSkillsBuffer.EnsureCapacity(skills.Count);
        skillsToSilence.EnsureCapacity(skills.Count);
        if (busySkills.Length < skills.Count)
        {
            busySkills = Reuse.Array<int>(skills.Count);
            busySkillRefs = Reuse.Array<Skill>(skills.Count);
        }
        // A break-through offers at most one clip a row of its table; its first offers of a match build no record.
        if (getSkill(SkillType.BreakThrough) is not null)
            while (breakThroughRecords.Count < AnimationConfig.breakThroughAnimationConfig.Length)
                breakThroughRecords.Add(new CandidateBreakThroughAnimation());
    }

    public Skill? getSkill(SkillType skillType)
    {
        var list = skills;
        if (!list.MayHold(skillType))
            return null;
        var kinds = list.KindPairs;
        for (int i = 0; i < list.Count; i++)
            if (SkillList.HoldsKind(kinds[i], skillType))
                return list[i];
        return null;
    }

    public bool hasSkill(SkillType skillType) => getSkill(skillType) is not null;

    /// <summary>His one skill of the type when he holds exactly one, else null; <paramref name="held"/> counts them.</summary>
    internal Skill? OnlySkillOf(SkillType skillType, out int held)
    {
        Skill? first = null;
        held = 0;
        var list = skills;
        if (!list.MayHold(skillType))
            return null;
        var kinds = list.KindPairs;
        for (int i = 0; i < list.Count; i++)
            if (SkillList.HoldsKind(kinds[i], skillType) && held++ == 0)
                first = list[i];
        return held == 1 ? first : null;
    }

    /// <summary>The first skill of the type that is not silenced and whose cooldown has run out.</summary>
    public Skill? getCooldownSkill(SkillType skillType)
    {
        var list = skills;
        if (!list.MayHold(skillType))
            return null;
        // The kinds are read side by side; only a skill of the kind is read itself.
        var kinds = list.KindPairs;
        for (int i = 0; i < list.Count; i++)
        {
            if (!SkillList.HoldsKind(kinds[i], skillType))
                continue;
            var skill = list[i];
            if (!skill.isDisabled && ZMath.cmpf(skill.remainingCooldown, 0f) <= 0)
                return skill;
        }
        return null;
    }

    public bool isSelfSkill(Skill skill) => skills.Contains(skill);

    public List<Skill> getUnmarkedNonFStartSkills() => unmarkedNonFStartSkillsInto(new List<Skill>());

    // The same skills in the buffer given (cleared first); the draws that read them at once use the player's own buffer.
    private List<Skill> unmarkedNonFStartSkillsInto(List<Skill> list)
    {
        list.Clear();
        foreach (var skill in skills)
            if (!skill.isDisabled && !skill.isLowPowerSkill() && !skill.isMedalSkill())
                list.Add(skill);
        return list;
    }

    private readonly List<Skill> unmarkedSkillsBuffer = Reuse.List<Skill>(8);
    private readonly List<Skill> drawnSkillsBuffer = Reuse.List<Skill>(2);

    /// <summary>
    /// Records a cast of one of the player's skills for the display and the side's counts; a skill he does not
    /// own records nothing. The ball holder's opponents may answer a cast first.
    /// </summary>
    public Skill? castSkill(Skill skill, float value, int target = 0)
    {
        if (hasBall())
        {
            judgeUnyieldingMan(skill);
            judgeSteelKing(skill);
        }
        if (!skills.Contains(skill))
            return null;
        skill.remainingCooldown = MathF.Max(skill.cooldown, 0f);
        var cast = RecordStock.Take<OutputSkill>();
        cast.id = skill.id;
        cast.level = skill.level;
        cast.tip = skill.getTip?.Invoke(this) ?? "";
        cast.target = target;
        cast.parameter1 = ZMath.cmpf(value, 0f) > 0 ? (int)MathF.Round(value * 100f, MidpointRounding.ToEven) : 0;
        outputSkills.Add(cast);
        if (team is not null)
        {
            // The side counts every id of the skill tables and the long shot from its set-up on; a cast of any
            // other id is a fault of the skill's making, told in the log and left out of the counts.
            if (!team.skillCount.CountCast(skill.id) && Platform.Debug.IsHeard)
                Platform.Debug.LogError("[Skills] cast of skill \"" + skill.id + "\" by player " + id + ": the side counts no such skill id");
            // A super type without a counter of its own is not counted.
            team.skillCountBySuperType.CountCast(SkillConfig.GetSkillSuperTypeById(skill.id));
            if (team.isPlayerTeam)
                match?.checkQuestConditionBySkillId(skill.id);
        }
        return skill;
    }

    /// <summary>
    /// The share of abilities that his team and coach skills' buffs stand for: each such buff's modifier turns a
    /// copy of his base abilities into its share, and the shares are added up key by key.
    /// </summary>
    /// <remarks>The effective abilities the contests read (<see cref="getAbilities"/>) are the base ones times the
    /// side's bonus plus this sum, so what a team or coach skill's banner promises is what happens.</remarks>
    public PlayerAbilities calcTeamSkillBonus()
    {
        var sum = new PlayerAbilities();
        addTeamSkillBonus(sum, new PlayerAbilities());
        return sum;
    }

    /// <summary>Adds the shares of his team and coach skill buffs to the map key by key, working each out in the scratch map.</summary>
    private void addTeamSkillBonus(PlayerAbilities into, PlayerAbilities scratch)
    {
        var run = new TeamSkillParts.ShareRun(into, initAbilities, stackalloc float[TeamSkillParts.ShareRun.Room],
            stackalloc float[TeamSkillParts.ShareRun.Room], stackalloc sbyte[TeamSkillParts.ShareRun.Room]);
        for (int i = 0; i < buffs.Count; i++)
        {
            var group = buffs[i];
            if (!group.type.skill.isTeamSkill || group.type.abilitiesModifier is not { } modifier)
                continue;
            // A share of a group of abilities is added up straight; any other modifier rewrites the scratch map.
            if (modifier.Target is TeamSkillParts.Share share)
            {
                run.Add(into, initAbilities, share);
                continue;
            }
            run.Flush();
            scratch.abilities.Clear();
            if (initAbilities is not null)
                scratch.setPlayerAbilities(initAbilities, 0f);
            modifier(scratch, group.caster, this);
            foreach (var (key, value) in scratch.abilities)
                into[key] = into[key] + value;
        }
        run.Flush();
    }

    public void castPlannedSkills()
    {
        for (int i = 0; i < toBeCastedSkills.Count; i++)
            castSkill(toBeCastedSkills[i], 0f);
        toBeCastedSkills.Clear();
    }

    /// <summary>Runs the enter-field hook of each skill once per match, at the player's first decision.</summary>
    public void enterField()
    {
        for (int i = 0; i < skills.Count; i++)
            skills[i].enterField?.Invoke(this);
        isEntryModifierExecuted = true;
    }

    /// <summary>
    /// Adds a buff template. A buff of his own skill on himself first gives his ready FifthBeatle and LoneEagle
    /// skills their rolls.
    /// </summary>
    public BuffGroup? addBuff(Buff buff, Player caster)
    {
        if (caster == this && isSelfSkill(buff.skill))
        {
            RollSelfBuffAnswer(SkillType.FifthBeatle);
            RollSelfBuffAnswer(SkillType.LoneEagle);
        }
        var group = addBuff0(buff, caster);
        setCachedAbilitiesDirty();
        return group;
    }

    private void RollSelfBuffAnswer(SkillType type)
    {
        var answer = getCooldownSkill(type);
        if (answer is not null && ZMath.tossCoin(answer.probability) && answer.buff is not null)
            addBuff0(answer.buff, this);
    }

    /// <summary>The plain addition: a new group with its own id, value and time, unless the player refuses it.</summary>
    public BuffGroup? addBuff0(Buff buff, Player caster)
    {
        if (cannotAddBuff(buff, caster))
            return null;
        var group = RecordStock.Take<BuffGroup>();
        // Every player of a match belongs to a side of it.
        group.id = ++match!.buffId;
        group.type = buff;
        group.value = buff.HasValue ? buff.ValueOf(caster, this) : 0f;
        group.caster = caster;
        group.remainingTime = buff.duration;
        group.buffType = buff.buffType;
        group.markedSkillId = buff.markedSkillId;
        group.toBeRemoved = false;
        bool kindsKept = BuffKindsStand();
        buffs.Add(group);
        if (kindsKept)
        {
            NoteBuffKinds(group);
            PlaceBuffKinds(buffs.Count - 1, group);
            buffKindsVersion = BuffListChangesOf(buffs);
        }
        CountBuff(group);
        buffsMayHold = true;
        outputStartBuff(group);
        return group;
    }

    /// <summary>A player marked "cannotAddBuff" by a deterrent refuses every positive buff not tagged to ignore it.</summary>
    public bool cannotAddBuff(Buff buff, Player caster)
    {
        if (!buff.HasValue || ZMath.cmpf(buff.ValueOf(caster, this), 0f) <= 0)
            return false;
        if (buff.remark == "ignoreCannotAddBuffDebuff")
            return false;
        return hasBuff(SkillType.HandingEx1, "cannotAddBuff")
            || hasBuff(SkillType.AttackDeterrent, "cannotAddBuff")
            || hasBuff(SkillType.RendokPenetrateEverything, "mark")
            || hasBuff(SkillType.SlidingTackleEx5, "cannotAddBuff")
            || hasBuff(SkillType.DefendDeterrent, "cannotAddBuff");
    }

    /// <summary>Restarts the time of a running buff of the same skill variant and remark, or adds the template.</summary>
    public BuffGroup? addBuffRemainingTime(Buff buff, Player caster, string? remark)
    {
        var subType = buff.skill.subClass;
        for (int i = 0; i < buffs.Count; i++)
        {
            var group = buffs[i];
            if (group.type.skill.subClass == subType && RemarkMatches(group, remark))
            {
                group.remainingTime = buff.duration;
                return group;
            }
        }
        var added = addBuff0(buff, caster);
        setCachedAbilitiesDirty();
        return added;
    }

    // The kinds (super and sub types) of the skills of the buffs put in his list since it was last looked through, one
    // bit a kind by a hash of it, with the list and its own count of changes they stand for: a kind whose bit is clear
    // is the kind of no buff's skill in the list, so the look-ups of buffs by kind that find nothing, most of them, read
    // no buff. A change of the list made anywhere but here has the bits made again from the list.
    private ulong buffKindsLow, buffKindsHigh;
    private List<BuffGroup>? buffKindsList;
    private int buffKindsVersion;
    // While the bits stand: the kinds of each buff's skill by its place, side by side as a skill list keeps them
    // (SkillList.HoldsKind), so that a look-up by kind reads only the buffs that answer to it.
    private long[] buffKindPairs = [];
    // The place of a buff without a skill: it is read itself, as a walk over the buffs reads every one.
    private const long NoBuffSkill = long.MinValue;

    [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int BuffListChangesOf(List<BuffGroup> list);

    // Whether the bits stand for the list as it is.
    private bool BuffKindsStand() => ReferenceEquals(buffKindsList, buffs) && BuffListChangesOf(buffs) == buffKindsVersion;

    // After a change made here that only took buffs out: the bits (of more kinds than are left) still stand.
    private void KeepBuffKinds(bool stood)
    {
        if (stood)
            buffKindsVersion = BuffListChangesOf(buffs);
    }

    private bool BuffsMayHold(SkillType type)
    {
        if (!BuffKindsStand())
        {
            var list = buffs;
            buffKindsLow = buffKindsHigh = 0;
            for (int i = 0; i < list.Count; i++)
            {
                NoteBuffKinds(list[i]);
                PlaceBuffKinds(i, list[i]);
            }
            buffKindsList = list;
            buffKindsVersion = BuffListChangesOf(list);
        }
        int bit = SkillList.KindBit(type);
        return ((bit < 64 ? buffKindsLow : buffKindsHigh) & (1UL << bit)) != 0;
    }

    private void NoteBuffKinds(BuffGroup group)
    {
        if (group.type.skill is not { } skill)
            return;
        NoteBuffKind(skill.superClass);
        NoteBuffKind(skill.subClass);
    }

    // The kinds of the buff at that place, with room made for the list's length.
    private void PlaceBuffKinds(int place, BuffGroup group)
    {
        if (place >= buffKindPairs.Length)
        {
            // Lengths that do not hang on the list's room, so that a match played again finds the same ones in the stock.
            var grown = Reuse.Array<long>(Math.Max(32, Math.Max(place + 1, 2 * buffKindPairs.Length)));
            Array.Copy(buffKindPairs, grown, buffKindPairs.Length);
            buffKindPairs = grown;
        }
        buffKindPairs[place] = group.type.skill is { } skill
            ? (uint)skill.superClass | ((long)(uint)skill.subClass << 32)
            : NoBuffSkill;
    }

    // Before a sweep takes the buffs out for which the test holds, with the bits standing: their places go from the kinds too.
    private void TakeOutBuffKinds(bool stood, bool persistentKept)
    {
        if (!stood)
            return;
        var list = buffs;
        var pairs = buffKindPairs;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var group = list[i];
            if (persistentKept ? !group.type.persistent : group.toBeRemoved)
                continue;
            pairs[kept++] = pairs[i];
        }
    }

    private void NoteBuffKind(SkillType type)
    {
        int bit = SkillList.KindBit(type);
        if (bit < 64)
            buffKindsLow |= 1UL << bit;
        else
            buffKindsHigh |= 1UL << bit;
    }

    public bool hasBuff(SkillType skillType, string? remark = null)
    {
        if (!buffsMayHold || !BuffsMayHold(skillType))
            return false;
        // The kinds by place stand with the bits: only a buff that may answer is read.
        var pairs = buffKindPairs;
        for (int i = 0; i < buffs.Count; i++)
        {
            long pair = pairs[i];
            if (pair != NoBuffSkill && !SkillList.HoldsKind(pair, skillType))
                continue;
            if (buffs[i].type.skill.isTypeOf(skillType) && RemarkMatches(buffs[i], remark))
                return true;
        }
        return false;
    }

    /// <summary>The first buff whose skill's own variant is the type (the kind does not count here).</summary>
    public BuffGroup? getBuff(SkillType skillType, string? remark = null)
    {
        if (!buffsMayHold || !BuffsMayHold(skillType))
            return null;
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i].type.skill.isSubClassOf(skillType) && RemarkMatches(buffs[i], remark))
                return buffs[i];
        return null;
    }

    public Skill? getFirstBuffSkill(SkillType type)
    {
        if (!buffsMayHold)
            return null;
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i].type.skill.isTypeOf(type))
                return buffs[i].type.skill;
        return null;
    }

    public void RemoveBuff(BuffGroup? group)
    {
        if (group is null)
            return;
        group.toBeRemoved = true;
        outputEndBuff(group);
        setCachedAbilitiesDirty();
        handleToBeRemoveBuffs();
    }

    /// <summary>Ends every buff of a skill type with the remark (any remark when empty); no removal hook runs.</summary>
    public void removeBuffs(SkillType skillType, string? remark = null)
    {
        if (buffs.Count == 0)
            return;
        bool found = false;
        for (int i = 0; i < buffs.Count; i++)
        {
            var group = buffs[i];
            if (group.type.skill.isTypeOf(skillType) && RemarkMatches(group, remark))
            {
                group.toBeRemoved = true;
                outputEndBuff(group);
                found = true;
            }
        }
        if (found)
            setCachedAbilitiesDirty();
        handleToBeRemoveBuffs();
    }

    /// <summary>Ends a kit skill's earlier answers to the kind of skill now answered again.</summary>
    public void checkAndRemoveBuff(SkillType skillType, Skill skill)
    {
        for (int i = 0; i < buffs.Count; i++)
        {
            var group = buffs[i];
            var answered = group.type.originalSkillClass;
            if (group.type.skill.isTypeOf(skillType) && answered != SkillType.None && skill.isTypeOf(answered))
            {
                group.toBeRemoved = true;
                outputEndBuff(group);
            }
        }
        setCachedAbilitiesDirty();
        handleToBeRemoveBuffs();
    }

    /// <summary>The buff reset of a stoppage: every buff ends; persistent ones start again with their id and time.</summary>
    public void resetBuffs()
    {
        for (int i = 0; i < buffs.Count; i++)
            outputEndBuff(buffs[i]);
        for (int i = 0; i < buffs.Count; i++)
            if (!buffs[i].type.persistent)
                LeaveBuffs(buffs[i]);
        bool kindsStood = BuffKindsStand();
        TakeOutBuffKinds(kindsStood, persistentKept: true);
        buffs.RemoveAll(static group => !group.type.persistent);
        KeepBuffKinds(kindsStood);
        buffTick.edits++;
        for (int i = 0; i < buffs.Count; i++)
            outputStartBuff(buffs[i]);
    }

    public void outputStartBuff(BuffGroup group)
    {
        if (group.type.skill is not null)
            outputStartBuffs.Add(group);
    }

    public void outputEndBuff(BuffGroup group)
    {
        if (group.type.skill is not null)
            outputEndBuffs.Add(group);
    }

    /// <summary>Withdraws this tick's start events of newly added buffs of the type and remark.</summary>
    public void ClearStartBuffs(SkillType type, string? remark)
    {
        for (int i = outputStartBuffs.Count - 1; i >= 0; i--)
        {
            var group = outputStartBuffs[i];
            if (group.type.skill.isTypeOf(type) && RemarkMatches(group, remark))
                outputStartBuffs.RemoveAt(i);
        }
    }

    /// <summary>One tick of buff time: count down, ask each removal condition, run the removal hooks, then sweep.</summary>
    public void updateBuffRemainingTime() => updateBuffRemainingTime(SkillWriteCounts.OfThread);

    /// <summary><see cref="updateBuffRemainingTime()"/> with this thread's counts at hand.</summary>
    internal void updateBuffRemainingTime(SkillWriteCounts counts)
    {
        if (!buffsMayHold || QuietBuffTick(counts))
            return;
        if (buffTick.list.Count == 0)
        {
            buffsMayHold = false;
            return;
        }
        updateBuff(counts);
        handleToBeRemoveBuffs();
    }

    // His buffsMayHold is false only while the buff list is known to be empty: set by the one place that adds a
    // buff, cleared when a countdown finds the list empty, so that a player without buffs does not read his list every tick.

    /// <summary>One tick of cooldowns, each followed by the skill's per-tick hook.</summary>
    /// <remarks>
    /// Only the busy skills are walked (cooling, or with a hook) when no skill list and no cooldown or hook of a skill
    /// he may hold has been written since the last walk (see <see cref="NoteSkillWrite"/>): a skill that was ready and
    /// without a hook then does nothing now. A hook that writes either hands the rest of the tick to the walk of every
    /// skill after its own, as if none had been passed over.
    /// </remarks>
    public void updateSkillRemainingTime() => updateSkillRemainingTime(SkillWriteCounts.OfThread);

    /// <summary><see cref="updateSkillRemainingTime()"/> with this thread's counts at hand.</summary>
    /// <remarks>
    /// Mostly none of his skills is busy and none has been written since, or his one busy skill is stepped down on his
    /// record and stays cooling after the step: both are told before any call (the tick that ends the cooling is the
    /// countdown's, which steps it from the same cooldown).
    /// </remarks>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal void updateSkillRemainingTime(SkillWriteCounts counts)
    {
        ref var t = ref skillTick;
        if (t.busyCount == 0)
        {
            if (WalkStands(counts))
                return;
        }
        else if (t.stepping && t.busyCount == 1 && WalkStands(counts))
        {
            float left = t.steppedCooldown;
            if (ZMath.cmpf(left, 0f) > 0)
                left -= Constants.TIME_STEP;
            if (ZMath.cmpf(left, 0f) > 0)
            {
                t.steppedCooldown = left;
                return;
            }
        }
        CountDownSkills(counts);
    }

    // A busy skill of his found no longer busy, or a walk of all his skills, which may find one: counted on him and for the thread.
    private static void NoteIdled(ref SkillTick t, SkillWriteCounts counts)
    {
        t.idled++;
        counts.ownSkillEvents++;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void CountDownSkills(SkillWriteCounts counts)
    {
        int from = 0;
        int kept = 0;
        ref var t = ref skillTick;
        if (t.walkedThreadWrites == counts.cooldownsAndHooks + counts.listEdits && t.walkedWrites == t.writes
            && ReferenceEquals(t.walkedList, t.list))
        {
            int n = t.busyCount;
            if (n == 0)
                return;
            from = -1;
            if (n == 1)
            {
                if (t.stepping)
                {
                    // His one busy skill cooling without a hook: the same steps as its tick, on his record, the skill unread.
                    float left = t.steppedCooldown;
                    if (ZMath.cmpf(left, 0f) > 0)
                        left -= Constants.TIME_STEP;
                    t.steppedCooldown = left;
                    if (ZMath.cmpf(left, 0f) > 0)
                        return;
                    EndCooldownStepping();
                    NoteIdled(ref t, counts);
                    t.busyCount = 0;
                    t.firstBusy = null;
                    return;
                }
                // Mostly one skill is busy (a hook of every tick, or a cooldown): it is kept beside the counts.
                var first = t.firstBusy!;
                kept = TickSkill(first, out bool hooked) ? 1 : 0;
                if (kept == 0)
                    NoteIdled(ref t, counts);
                else if (!hooked && first.coolingOwner is null && first.CountedOn(this))
                {
                    t.stepping = true;
                    t.steppedCooldown = first.cooldownLeft;
                    first.coolingOwner = this;
                }
                if (hooked && !WalkStands(counts))
                    from = busySkills[0] + 1;
            }
            else
            {
                var busy = busySkillRefs;
                for (int k = 0; k < n; k++)
                {
                    var skill = busy[k];
                    if (TickSkill(skill, out bool hooked))
                    {
                        // Mostly every busy one stays busy: the places are written only after one that is no longer.
                        if (kept != k)
                        {
                            busy[kept] = skill;
                            busySkills[kept] = busySkills[k];
                        }
                        kept++;
                    }
                    else
                        NoteIdled(ref t, counts);
                    if (hooked && !WalkStands(counts))
                    {
                        from = busySkills[k] + 1;
                        break;
                    }
                }
            }
            if (from < 0)
            {
                t.busyCount = kept;
                t.firstBusy = kept > 0 ? busySkillRefs[0] : null;
                return;
            }
        }
        // What a walk of every skill is found for; a write during it leaves what it keeps stale, as it should.
        // Every skill is stepped in itself by the walk.
        if (t.stepping)
            EndCooldownStepping();
        long threadWrites = counts.cooldownsAndHooks + counts.listEdits;
        long ownWrites = t.writes;
        // A walk of all his skills may find any of them run out.
        NoteIdled(ref t, counts);
        var walked = t.list;
        for (int i = from; i < skills.Count; i++)
        {
            var skill = skills[i];
            if (!TickSkill(skill, out _))
                continue;
            if (kept == busySkills.Length)
            {
                Array.Resize(ref busySkills, Math.Max(4, kept * 2));
                Array.Resize(ref busySkillRefs, busySkills.Length);
            }
            busySkillRefs[kept] = skill;
            busySkills[kept++] = i;
        }
        t.busyCount = kept;
        t.firstBusy = kept > 0 ? busySkillRefs[0] : null;
        // After a hook broke into the walk of the busy ones, what they were found for no longer holds either.
        if (from == 0)
        {
            t.walkedThreadWrites = threadWrites;
            t.walkedWrites = ownWrites;
            t.walkedList = walked;
        }
    }

    /// <summary>The cooldown of his one busy skill, stepped down on his record.</summary>
    internal float CooldownSteppedFor(Skill skill) => skillTick.steppedCooldown;

    /// <summary>His one busy skill's cooldown is written: it is stepped in the skill again (the write sends his next countdown through every skill).</summary>
    internal void DropCooldownStepping(Skill skill)
    {
        skill.coolingOwner = null;
        skillTick.stepping = false;
    }

    /// <summary>His one busy skill's cooldown goes back in the skill, which is stepped there from now on.</summary>
    internal void EndCooldownStepping()
    {
        ref var t = ref skillTick;
        if (!t.stepping)
            return;
        var skill = t.firstBusy!;
        skill.cooldownLeft = t.steppedCooldown;
        skill.coolingOwner = null;
        t.stepping = false;
    }

    // Whether what the busy skills were found for still stands (after a hook ran, or before the tick).
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private bool WalkStands(SkillWriteCounts counts)
    {
        ref var t = ref skillTick;
        return t.walkedThreadWrites == counts.cooldownsAndHooks + counts.listEdits && t.walkedWrites == t.writes
            && ReferenceEquals(t.walkedList, t.list);
    }

    // One skill's tick: its countdown, then its hook. True while it is busy: cooling, or with a hook.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private bool TickSkill(Skill skill, out bool hooked)
    {
        if (ZMath.cmpf(skill.cooldownLeft, 0f) > 0)
            skill.cooldownLeft -= Constants.TIME_STEP;
        var hook = skill.tickHook;
        hooked = hook is not null;
        if (hooked)
        {
            hook!(this);
            return true;
        }
        return ZMath.cmpf(skill.cooldownLeft, 0f) > 0;
    }

    // The busy skills of the last walk, by their place in the list and themselves, in order (their count and what they
    // were found for are kept in skillTick).
    private int[] busySkills = [];
    private Skill[] busySkillRefs = [];

    /// <summary>An opponent within 3 m with a ready UnyieldingMan answers the ball holder's cast.</summary>
    public void judgeUnyieldingMan(Skill skill)
    {
        if (skill.isTypeOf(SkillType.UnyieldingMan) || enemyTeam is null)
            return;
        foreach (var enemy in enemyTeam.athletesAll)
        {
            var answer = enemy.getCooldownSkill(SkillType.UnyieldingMan);
            if (answer is null || ZMath.cmpf(ZMath.sqrdist(enemy.Position, Position), 9f) > 0 || enemy.hasBuff(SkillType.UnyieldingMan))
                continue;
            enemy.castSkill(answer, 0f);
            if (answer.buff is not null)
                enemy.addBuff(answer.buff, enemy);
        }
    }

    /// <summary>When an opposing back stands within 3 m of the caster, every opponent with a ready StellKing answers.</summary>
    public void judgeSteelKing(Skill skill)
    {
        if (skill.isTypeOf(SkillType.StellKing) || enemyTeam is null)
            return;
        bool backNear = false;
        foreach (var enemy in enemyTeam.athletesAll)
        {
            if (enemy.isBack() && ZMath.cmpf(ZMath.sqrdist(enemy.Position, Position), 9f) <= 0)
            {
                backNear = true;
                break;
            }
        }
        if (!backNear)
            return;
        foreach (var enemy in enemyTeam.athletesAll)
        {
            var answer = enemy.getCooldownSkill(SkillType.StellKing);
            if (answer is null || enemy.hasBuff(SkillType.StellKing))
                continue;
            enemy.castSkill(answer, 0f);
            if (answer.buff is not null)
                enemy.addBuff(answer.buff, enemy);
        }
    }

    public void setCachedAbilitiesDirty() => markCachedAbilitiesDirty();

    // The players' ability cache lives with the attributes; until it exists there is nothing to mark.
    partial void markCachedAbilitiesDirty();

    private static bool RemarkMatches(BuffGroup group, string? remark) =>
        string.IsNullOrEmpty(remark) || group.type.remark == remark;
}
