using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Json;

/// <summary>JSON text to and from plain data records: keys are the exact field names, fields are written in declared order.</summary>
/// <remarks>
/// Records are classes with public fields (or properties) and an empty constructor. Absent keys leave a
/// field at its default, unknown keys are skipped, nulls are written as null, 64-bit integers stay numbers,
/// and a dictionary keeps the order of its document when it is an <see cref="OrderedDictionary{TKey,TValue}"/>.
/// Text that is not JSON, or a value that does not fit its field, throws <see cref="JsonException"/> whose
/// <c>Path</c> names the field; nothing partly filled is returned.
/// </remarks>
public static class JsonRecords
{
    /// <summary>The shared settings; read-only once built, so safe to use from any thread.</summary>
    /// <remarks>Built on first use, not with the class: reading a tree (<see cref="ParseTree"/>) needs no settings, and
    /// the headless client, which reads its records with generated readers, holds no reflection reader.</remarks>
    public static JsonSerializerOptions Options => Shared.Options;

    private static class Shared
    {
        public static readonly JsonSerializerOptions Options = CreateOptions();
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(OrderByDeclaration);
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            WriteIndented = false,
            // Names and texts of the game are written as they are, not as \u escapes; the output is never HTML.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = resolver,
        };
        o.MakeReadOnly();
        return o;
    }

    /// <summary>Writes the members of a record base class first, then each class's members in source order.</summary>
    private static void OrderByDeclaration(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        // Computed read-only properties (a vector's length, its normalised copy) are not data: only
        // fields and settable properties take part, as in the game engine's own serializer.
        for (int i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is PropertyInfo pi && pi.SetMethod is not { IsPublic: true })
                info.Properties.RemoveAt(i);
        if (info.Properties.Count < 2) return;
        var depth = new Dictionary<Type, int>();
        int d = 0;
        for (var t = info.Type; t != null; t = t.BaseType) d++;
        int level = d;
        for (var t = info.Type; t != null; t = t.BaseType) depth[t] = --level;
        foreach (var p in info.Properties)
        {
            if (p.AttributeProvider is MemberInfo m && m.DeclaringType != null && depth.TryGetValue(m.DeclaringType, out int dep))
                // Metadata tokens grow in source order within a type; the depth keeps base members ahead.
                p.Order = dep * 0x100000 + (m.MetadataToken & 0xFFFFF);
        }
    }

    /// <summary>JSON text of a record, list, dictionary or value; null gives "null".</summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>JSON text of a value by its run-time type.</summary>
    public static string ToJson(object? value) =>
        value == null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>A new <typeparamref name="T"/> filled from the text; throws <see cref="JsonException"/> on bad text.</summary>
    public static T FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options)!;

    /// <summary>A new value of the given type filled from the text.</summary>
    public static object? FromJson(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    /// <summary>The text as a tree of JSON values; objects keep the order of their keys.</summary>
    public static JsonNode? ParseTree(string text) =>
        JsonNode.Parse(text, new JsonNodeOptions { PropertyNameCaseInsensitive = false }, new JsonDocumentOptions());

    /// <summary>Compact JSON text of a tree.</summary>
    public static string TreeToJson(JsonNode? node) => node == null ? "null" : node.ToJsonString(Options);
}
