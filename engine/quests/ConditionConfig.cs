using System.Globalization;
using System.Text.Json.Serialization.Metadata;
using Platform.Json;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The quest-condition table with the special starts of quest matches; the factory of conditions.</summary>
public static class ConditionConfig
{
    public const int Condition_None = 0;
    public const int Condition_ActionShoot = 1;
    public const int Condition_ActionNormal = 2;
    public const int Condition_SkillShoot = 3;
    public const int Condition_SkillNormal = 4;
    public const int Condition_Goal = 5;

    public static bool IsLoad;
    public static Dictionary<string, ConditionLevelData> conditionLevelDatas = new();
    public static Dictionary<string, SpecialData> specialDatas = new();

    /// <summary>Reads both tables once; a malformed text throws <see cref="TableLoadException"/> and loads nothing.</summary>
    public static void Load()
    {
        if (IsLoad)
            return;
        var rows = ReadMap(TableTexts.Condition, TableRowReaders.ConditionLevel.ReadObject, TableJsonContext.Default.OrderedDictionaryStringConditionLevelData);
        var specials = ReadMap(TableTexts.PatchPrefix + TableTexts.SpecialData, MatchInputReaders.Special.ReadObject, TableJsonContext.Default.OrderedDictionaryStringSpecialData);
        conditionLevelDatas = rows;
        specialDatas = specials;
        IsLoad = true;
    }

    /// <summary>The row of the id; a row of type 0 for an id the table lacks, never null.</summary>
    public static ConditionLevelData GetConditionLevelData(int id)
    {
        EnsureLoaded();
        return conditionLevelDatas.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var row)
            ? row
            : new ConditionLevelData { id = id };
    }

    public static Condition? CreateCondition(int id, int status) => CreateCondition(GetConditionLevelData(id), status);

    public static Condition? CreateCondition(ConditionLevelData? conditionData, int status)
    {
        if (conditionData is null)
            return null;
        Condition? condition = conditionData.type != 1
            ? new Condition()
            : conditionData.mtype switch
            {
                Condition_None => new Condition(),
                Condition_ActionShoot => new Condition1(),
                Condition_ActionNormal => new Condition2(),
                Condition_SkillShoot => new Condition3(),
                Condition_SkillNormal => new Condition4(),
                Condition_Goal => new Condition5(),
                _ => null,
            };
        condition?.Init(conditionData, status);
        return condition;
    }

    public static SpecialData? GetSpecialData(string key)
    {
        EnsureLoaded();
        return specialDatas.TryGetValue(key, out var special) ? special : null;
    }

    public static List<int>? GetConditionRoles(string? roles) => FormationConfig.GetConditionRoles(roles);

    public static bool isSkillCondition(int type) => type == Condition_SkillShoot || type == Condition_SkillNormal;

    public static bool isAthleteQuestCondition(Condition condition) => condition.mtype == 2 && condition.subType == 3;

    public static bool isOffsideCondition(Condition condition) => condition.type == 2;

    // A lookup during a match loads a table the host has not loaded; a malformed text was already
    // reported by the host's load, so here it reads as an empty table instead of stopping the match.
    private static void EnsureLoaded()
    {
        try
        {
            Load();
        }
        catch (TableLoadException)
        {
        }
    }

    private static Dictionary<string, T> ReadMap<T>(string name, JsonValueReader.ReadHere<T> quick, JsonTypeInfo<OrderedDictionary<string, T>> info)
    {
        string? text = TableTexts.Read(name);
        return text is null ? new Dictionary<string, T>() : TableJson.ReadMap(name, text, quick, info);
    }
}
