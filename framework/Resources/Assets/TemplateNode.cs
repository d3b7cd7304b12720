using System.Text.Json.Nodes;

/// <summary>One object of a template's tree: its name, active flag, components and children.</summary>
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

    internal JsonObject ToJson()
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
}
