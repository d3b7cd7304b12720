using System.Text.Json.Nodes;

namespace Platform;

/// <summary>A component of a template object: its type name and its stored field values.</summary>
public sealed class TemplateComponent
{
    public TemplateComponent(string type, JsonObject properties)
    {
        Type = type;
        Properties = properties;
    }

    /// <summary>The component's registered type name ("Transform", "Image", "Text", a script class...).</summary>
    public string Type { get; }

    /// <summary>Every stored field of the component except its type, as written in the template.</summary>
    public JsonObject Properties { get; }
}
