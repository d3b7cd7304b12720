namespace Vantor.Engine;

/// <summary>One quest condition of a match: its target, its progress and the recount of its kind.</summary>
public class Condition
{
    public int id;
    public int status;
    public int type;
    public int mtype;
    public int subType;
    public string? roles;
    public int distance;
    public int targetCount;
    public string skillId = "";
    public SkillType skillSuperType;
    public SkillType skillSubType;
    public List<int>? conditionRoles;
    public bool result;
    public int count;

    /// <summary>Recounts the condition from the match's counters; absent for a condition that is never recounted.</summary>
    public Action<Match>? checkCondition;

    internal void Init(ConditionLevelData row, int status)
    {
        id = row.id;
        this.status = status;
        type = row.type;
        mtype = row.mtype;
        subType = row.subType;
        roles = row.roles;
        distance = row.distance;
        targetCount = row.count;
        skillId = row.subType.ToString(System.Globalization.CultureInfo.InvariantCulture);
        skillSuperType = SkillConfig.GetSkillSuperTypeById(skillId);
        skillSubType = SkillConfig.GetSkillSubTypeById(skillId);
        conditionRoles = ConditionConfig.GetConditionRoles(roles);
        result = false;
        count = 0;
    }

    /// <summary>Stores a recount's result; the status follows it (2 met, 1 not met).</summary>
    protected void SetResult(bool met)
    {
        result = met;
        status = met ? 2 : 1;
    }
}
