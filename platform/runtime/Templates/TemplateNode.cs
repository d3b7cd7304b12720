using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>One object of a template's tree ("prefab"): its name, active flag, components and children.</summary>
/// <remarks>
/// Format: an object with "name" (text), "active" (bool, default true), "components" (array of objects,
/// each with "type" and the component's fields) and "children" (array of objects of the same form). The
/// object's placement is the component "Transform" (or "RectTransform" for a UI element) with its fields
/// "localPosition", "localRotation", "localScale" (and the rectangle's "anchorMin", "anchorMax", "pivot",
/// "anchoredPosition", "sizeDelta"). How field values are written is said on <see cref="TemplateBuilder"/>.
/// </remarks>
public sealed class TemplateNode
{
    public string Name { get; set; } = "";
    public bool Active { get; set; } = true;
    public List<TemplateComponent> Components { get; } = new();
    public List<TemplateNode> Children { get; } = new();

    /// <summary>The first component of the given type name, or null.</summary>
    public TemplateComponent? GetComponent(string type)
    {
        foreach (TemplateComponent c in Components)
            if (c.Type == type) return c;
        return null;
    }

    /// <summary>A deep copy, so an instantiated tree never shares state with its template.</summary>
    public TemplateNode Clone()
    {
        var copy = new TemplateNode { Name = Name, Active = Active };
        foreach (TemplateComponent c in Components)
            copy.Components.Add(new TemplateComponent(c.Type, (JsonObject)c.Properties.DeepClone()));
        foreach (TemplateNode child in Children) copy.Children.Add(child.Clone());
        return copy;
    }

    /// <summary>
    /// Reads a template description; the error names the source and the place of the fault. A key held twice is refused
    /// here, as bad JSON, rather than by the tree when the key is first read.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is no JSON object of the template form.</exception>
    public static TemplateNode Parse(string json, string source)
    {
        JsonNode? doc;
        try
        {
            doc = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, AllowDuplicateProperties = false });
            Json.JsonTexts.ReadAll(doc);
        }
        catch (JsonException e) { throw new InvalidDataException($"{source}: not valid JSON: {e.Message}"); }
        // A key or text whose escapes write half of a surrogate pair is no text.
        catch (InvalidOperationException e) { throw new InvalidDataException($"{source}: a key or text that is no text: {e.Message}"); }
        if (doc is not JsonObject root) throw new InvalidDataException($"{source}: a template must be a JSON object");
        return ReadNode(root, source, "root");
    }

    /// <summary>The description in the form <see cref="Parse"/> reads.</summary>
    public JsonObject ToJson()
    {
        var comps = new JsonArray();
        foreach (TemplateComponent c in Components)
        {
            var o = new JsonObject { ["type"] = c.Type };
            foreach (var kv in c.Properties) o[kv.Key] = kv.Value?.DeepClone();
            comps.Add(o);
        }
        var children = new JsonArray();
        foreach (TemplateNode child in Children) children.Add(child.ToJson());
        var node = new JsonObject { ["name"] = Name };
        if (!Active) node["active"] = false;
        if (comps.Count > 0) node["components"] = comps;
        if (children.Count > 0) node["children"] = children;
        return node;
    }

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
