using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>An object template ("prefab"): a JSON description of an object tree that the platform copies into the scene.</summary>
/// <remarks>
/// Format: an object with "name" (text), "active" (bool, default true), "components" (array of objects,
/// each with "type" and the component's fields) and "children" (array of objects of the same form).
/// </remarks>
public sealed class ObjectTemplate : Asset
{
    public ObjectTemplate(string name, TemplateNode root) : base(name) { Root = root; }

    public TemplateNode Root { get; }

    /// <summary>Reads a template description; the error names the source and the place of the fault.</summary>
    public static ObjectTemplate Parse(string name, string json, string source)
    {
        JsonNode? doc;
        try { doc = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new InvalidDataException($"{source}: not valid JSON: {e.Message}"); }
        if (doc is not JsonObject root) throw new InvalidDataException($"{source}: a template must be a JSON object");
        return new ObjectTemplate(name, ReadNode(root, source, "root"));
    }

    /// <summary>The description as JSON text (what the packer stores).</summary>
    public string ToJson() => Root.ToJson().ToJsonString();

    private static TemplateNode ReadNode(JsonObject o, string source, string where)
    {
        var node = new TemplateNode();
        if (o["name"] is JsonNode n)
            node.Name = n.GetValueKind() == JsonValueKind.String ? n.GetValue<string>() : throw Bad(source, where, "\"name\" must be text");
        if (o["active"] is JsonNode a)
            node.Active = a.GetValueKind() switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Bad(source, where, "\"active\" must be true or false"),
            };
        if (o["components"] is JsonNode cs)
        {
            if (cs is not JsonArray arr) throw Bad(source, where, "\"components\" must be an array");
            for (int i = 0; i < arr.Count; i++)
            {
                string at = $"{where}.components[{i}]";
                if (arr[i] is not JsonObject c) throw Bad(source, at, "a component must be an object");
                if (c["type"] is not JsonNode t || t.GetValueKind() != JsonValueKind.String || t.GetValue<string>().Length == 0)
                    throw Bad(source, at, "missing \"type\"");
                var props = new JsonObject();
                foreach (var kv in c)
                    if (kv.Key != "type") props[kv.Key] = kv.Value?.DeepClone();
                node.Components.Add(new TemplateComponent(t.GetValue<string>(), props));
            }
        }
        if (o["children"] is JsonNode ch)
        {
            if (ch is not JsonArray arr) throw Bad(source, where, "\"children\" must be an array");
            for (int i = 0; i < arr.Count; i++)
            {
                string at = $"{where}.children[{i}]";
                if (arr[i] is not JsonObject c) throw Bad(source, at, "a child must be an object");
                node.Children.Add(ReadNode(c, source, at));
            }
        }
        return node;
    }

    private static InvalidDataException Bad(string source, string where, string what) => new($"{source}: {where}: {what}");
}
