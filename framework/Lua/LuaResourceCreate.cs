using Platform;

/// <summary>A small loading class for the scripts: a resource by path and type, or a copy of an object template.</summary>
public class LuaResourceCreate
{
    /// <summary>The resource at the path as the type, through the resource layer; null when there is none.</summary>
    public object? LoadResources(string path, Type type) =>
        (AppFacade.Instance.ResMgr as ResourceManager)?.Load(path, type, false);

    /// <summary>A new copy of the object template at the path; null when nothing, or something else, was loaded.</summary>
    public GameObject? InstantiatePrefab(string path) =>
        LoadResources(path, typeof(ObjectTemplate)) is ObjectTemplate template ? TemplateCopies.Instantiate(template, null) : null;
}
