using System.Collections.ObjectModel;

namespace Vantor.Engine;

// A side's team and coach skills: their creation, their hooks, their cast records and the side's cast counts.
public partial class Team
{
    public List<Skill> teamSkills = Reuse.List<Skill>();
    public List<OutputSkill> castTeamSkills = Reuse.List<OutputSkill>(8);
    public List<OutputSkill> removeTeamSkills = Reuse.List<OutputSkill>(8);
    /// <summary>The side's casts by skill id: every id of the skill tables and the long shot, from its set-up on.</summary>
    public readonly SkillCastCounts skillCount = new();
    /// <summary>The side's casts by kind: every kind, from its set-up on.</summary>
    public readonly SkillKindCounts skillCountBySuperType = new();
    /// <summary>One entry per skill group, all 0, from the set-up on: nothing in a match counts casts by group.</summary>
    public IReadOnlyDictionary<SkillGroupType, int> skillCountBySkilGroup = ReadOnlyDictionary<SkillGroupType, int>.Empty;

    private static readonly IReadOnlyDictionary<SkillGroupType, int> NoughtByGroup =
        new ReadOnlyDictionary<SkillGroupType, int>(Enum.GetValues<SkillGroupType>().ToDictionary(group => group, _ => 0));

    /// <summary>Creates the team skills and then the coach skills, in map order; entries without a row or class are skipped.</summary>
    public void initTeamSkills(OrderedDictionary<string, int>? teamSkillMap, OrderedDictionary<string, int>? coachSkillMap)
    {
        teamSkills.Clear();
        AddTeamSkills(teamSkillMap);
        AddTeamSkills(coachSkillMap);
        // Every skill of the side may be cast, or end, in one tick (at the kick-off they all start at once), and a
        // skill that swings both sides reports on each: room for two records a skill, so that no tick grows the lists.
        castTeamSkills.EnsureCapacity(2 * teamSkills.Count);
        removeTeamSkills.EnsureCapacity(2 * teamSkills.Count);
        // Room for every skill's update hook: no tick grows it.
        if (updateHooks.Length < teamSkills.Count)
        {
            updateHooks = Reuse.Array<Action<Team>>(teamSkills.Count);
            updateHookPlaces = Reuse.Array<int>(teamSkills.Count);
        }
        hooksFoundIn = null;
    }

    private void AddTeamSkills(OrderedDictionary<string, int>? map)
    {
        if (map is null)
            return;
        foreach (var (skillId, skillLevel) in map)
        {
            var skill = SkillConfig.CreateSkill(skillId, skillLevel);
            if (skill is null)
                continue;
            skill.ownTeam = this;
            teamSkills.Add(skill);
        }
    }

    /// <summary>Every id that can be cast starts at 0, so a cast only ever raises an existing count.</summary>
    public void initSkillCount() => skillCount.Reset(SkillConfig.GetCastCountIds());

    public void initSkillCountBySuperType() => skillCountBySuperType.Reset();

    public void initSkillCountBySkilGroup() => skillCountBySkilGroup = NoughtByGroup;

    public int getSkillCountBySuperType(SkillType skillType) =>
        skillCountBySuperType.TryGetValue(skillType, out int casts) ? casts : 0;

    /// <summary>The side's casts of the skill id; 0 for an empty id or one the side does not count.</summary>
    public int getSkillCountByBaseSkillId(string? skillId) =>
        !string.IsNullOrEmpty(skillId) && skillCount.TryGetValue(skillId, out int casts) ? casts : 0;

    /// <summary>The number of the side's players who own a skill of the type.</summary>
    public int getTeamSkillFactor(SkillType type)
    {
        int owners = 0;
        foreach (var athlete in athletesAll)
            if (athlete.hasSkill(type))
                owners++;
        return owners;
    }

    /// <summary>Reports a team or coach skill's cast to the display and the scripts.</summary>
    public void castTeamSkill(Skill skill, int target, int anim, int type1, int type2)
    {
        var cast = RecordStock.Take<OutputSkill>();
        cast.id = skill.id;
        cast.level = skill.level;
        cast.target = target;
        cast.parameter1 = skill.count;
        cast.parameter2 = WholePercent(skill.addRatio);
        cast.parameter3 = anim;
        cast.parameter4 = WholePercent(skill.subRatio);
        cast.type1 = type1;
        cast.type2 = type2;
        cast.tip = "";
        castTeamSkills.Add(cast);
    }

    // The largest whole percent not above the ratio: the 0.001 keeps a stored 0.3f from showing as 29, and a
    // weakening of 0.15 shows as -15 (rounding towards zero would show -14).
    private static int WholePercent(float ratio) => (int)MathF.Floor((ratio + 0.001f) * 100f);

    public void removeTeamSkill(Skill skill, int target)
    {
        var removed = RecordStock.Take<OutputSkill>();
        removed.id = skill.id;
        removed.level = skill.level;
        removed.target = target;
        removeTeamSkills.Add(removed);
    }

    public void enterStage() => RunHooks(static s => s.enterStage);
    public void firstEnterStage() => RunHooks(static s => s.firstEnterStage);
    public void specialEnterStage() => RunHooks(static s => s.specialEnterStage);
    public void onPlaceKick() => RunHooks(static s => s.onPlaceKick);
    public void onAssister() => RunHooks(static s => s.onAssister);
    public void onSwitchRole() => RunHooks(static s => s.onSwithRole);
    public void onPassHigh() => RunHooks(static s => s.onPassHigh);
    public void onPassGround() => RunHooks(static s => s.onPassGround);
    public void onCatch() => RunHooks(static s => s.onCatch);
    public void onShootMiss() => RunHooks(static s => s.onShootMiss);

    /// <summary>The team-skill part of a side's tick: the cast lists empty, then every update hook in list order.</summary>
    /// <remarks>
    /// Most of the side's skills have no update hook: the hooks are kept in list order with their places, found again
    /// only after a change of the list or a write of any skill's update hook. A hook that makes such a change hands the
    /// rest of the tick to the walk of the list from the skill after its own, as the walk it replaces would go on.
    /// </remarks>
    public void updateTeamSkills()
    {
        castTeamSkills.Clear();
        removeTeamSkills.Clear();
        if (!UpdateHooksStand())
            FindUpdateHooks();
        var hooks = updateHooks;
        for (int k = 0; k < updateHookCount; k++)
        {
            hooks[k](this);
            if (!UpdateHooksStand())
            {
                for (int i = updateHookPlaces[k] + 1; i < teamSkills.Count; i++)
                    teamSkills[i].update?.Invoke(this);
                return;
            }
        }
    }

    // The update hooks of the side's skills in list order, their places, and the list, its count and count of changes
    // and the count of update hook writes they were found for.
    private Action<Team>[] updateHooks = [];
    private int[] updateHookPlaces = [];
    private int updateHookCount;
    private List<Skill>? hooksFoundIn;
    private int hooksFoundCount = -1, hooksFoundVersion, hooksFoundWrites;

    private bool UpdateHooksStand() =>
        ReferenceEquals(hooksFoundIn, teamSkills) && hooksFoundCount == teamSkills.Count
        && hooksFoundVersion == SkillListChangesOf(teamSkills) && hooksFoundWrites == Volatile.Read(ref SkillSideHooks.updateWrites);

    private void FindUpdateHooks()
    {
        var list = teamSkills;
        hooksFoundWrites = Volatile.Read(ref SkillSideHooks.updateWrites);
        hooksFoundIn = list;
        hooksFoundCount = list.Count;
        hooksFoundVersion = SkillListChangesOf(list);
        updateHookCount = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var hook = list[i].update;
            if (hook is null)
                continue;
            if (updateHookCount == updateHooks.Length)
            {
                Array.Resize(ref updateHooks, Math.Max(4, list.Count));
                Array.Resize(ref updateHookPlaces, updateHooks.Length);
            }
            updateHookPlaces[updateHookCount] = i;
            updateHooks[updateHookCount++] = hook;
        }
    }

    // The list's own count of its changes, which every change of its contents or order raises.
    [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int SkillListChangesOf(List<Skill> list);

    /// <summary>The goal hooks: the side's skills in list order, then its players' ready 70017 skills in player order.</summary>
    public void runGoalHooks()
    {
        RunHooks(static s => s.onGoal);
        judge70017SkillOnGoal();
    }

    public void judge70017SkillOnGoal()
    {
        foreach (var athlete in athletesAll)
            athlete.getCooldownSkill(SkillType.SkilllEx70017)?.onGoal?.Invoke(this);
    }

    private void RunHooks(Func<Skill, Action<Team>?> hookOf)
    {
        for (int i = 0; i < teamSkills.Count; i++)
            hookOf(teamSkills[i])?.Invoke(this);
    }
}
