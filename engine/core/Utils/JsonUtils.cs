using Platform.Json;

namespace Vantor.Utils;

/// <summary>Turns the engine's records, lists and maps into JSON text and back, by exact field name.</summary>
/// <remarks>Nothing is caught: text that is not JSON, or values that do not fit, fail with the reader's error.</remarks>
public static class JsonUtils
{
    public static string Object2Json(object? obj) => JsonRecords.ToJson(obj);

    public static T Json2Object<T>(string json) => JsonRecords.FromJson<T>(json);

    public static List<T> Json2List<T>(string json) => JsonRecords.FromJson<List<T>>(json);

    /// <summary>A JSON array of numbers as a list of ints.</summary>
    public static List<int> Json2List(string json) => JsonRecords.FromJson<List<int>>(json);

    /// <summary>A JSON object as a map that keeps the order of its members.</summary>
    public static OrderedDictionary<string, T> Json2Dictionary<T>(string json) =>
        JsonRecords.FromJson<OrderedDictionary<string, T>>(json);

    public static string List2Json<T>(List<T> list) => JsonRecords.ToJson(list);

    public static string Dictionary2Json<T>(IDictionary<string, T> dict) => JsonRecords.ToJson(dict);
}
