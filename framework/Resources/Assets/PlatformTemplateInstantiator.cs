using Platform;

/// <summary>Builds the platform's object trees from templates, with their pictures and templates looked up through the resource layer.</summary>
public sealed class PlatformTemplateInstantiator : ITemplateInstantiator
{
    // The client's own components (pools, placeholders, managers) may be named by templates.
    static PlatformTemplateInstantiator() => ComponentRegistry.RegisterAssembly(typeof(PlatformTemplateInstantiator).Assembly);

    private readonly Func<string, Type, object?> _loadAsset;

    /// <param name="loadAsset">Looks up the pictures and templates that a template names; by default the registered resource manager.</param>
    public PlatformTemplateInstantiator(Func<string, Type, object?>? loadAsset = null) { _loadAsset = loadAsset ?? LoadAsset; }

    /// <summary>The copy below the parent (a transform or an object); null, with the fault logged, when the template cannot be built.</summary>
    public object? Instantiate(ObjectTemplate template, object? parent)
    {
        Transform? under = parent switch
        {
            Transform t => t,
            GameObject g => g.transform,
            _ => null,
        };
        try
        {
            return TemplateBuilder.Instantiate(template.Root, template.name, under, _loadAsset);
        }
        catch (InvalidDataException e)
        {
            ResourceHost.Current.Log.Error(e.Message);
            return null;
        }
    }

    private static object? LoadAsset(string name, Type type)
    {
        var loaded = (AppFacade.Instance.ResMgr as ResourceManager)?.Load(name, type, false);
        return loaded is not null && type.IsInstanceOfType(loaded) ? loaded : null;
    }
}
