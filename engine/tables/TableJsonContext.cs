using System.Text.Json.Serialization;

namespace Vantor.Engine;

/// <summary>
/// The readers of every engine table, made when the engine is compiled: a process reads its tables without
/// building them by reflection first. The settings are the record reader's (exact field names, fields included).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(OrderedDictionary<string, RawData>))]
[JsonSerializable(typeof(OrderedDictionary<string, List<string>>))]
[JsonSerializable(typeof(OrderedDictionary<string, Dictionary<string, List<string>>>))]
[JsonSerializable(typeof(OrderedDictionary<string, SkillLevelData>))]
[JsonSerializable(typeof(OrderedDictionary<string, GuideData>))]
[JsonSerializable(typeof(OrderedDictionary<string, ConditionLevelData>))]
[JsonSerializable(typeof(OrderedDictionary<string, Vantor.Share.SpecialData>))]
internal sealed partial class TableJsonContext : JsonSerializerContext
{
}
