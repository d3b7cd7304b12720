using Platform;

/// <summary>An object template ("prefab"): a JSON description of an object tree that the platform copies into the scene.</summary>
/// <remarks>The description's form is the platform's (<see cref="TemplateNode"/>), so what the packer checks is what the client builds.</remarks>
public sealed class ObjectTemplate : Asset
{
    public ObjectTemplate(string name, TemplateNode root) : base(name) { Root = root; }

    public TemplateNode Root { get; }

    /// <summary>Reads a template description; the error names the source and the place of the fault.</summary>
    public static ObjectTemplate Parse(string name, string json, string source) => new(name, TemplateNode.Parse(json, source));

    /// <summary>The description as JSON text (what the packer stores).</summary>
    public string ToJson() => Root.ToJson().ToJsonString();
}
