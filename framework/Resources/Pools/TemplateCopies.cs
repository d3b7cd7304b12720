using Platform;

/// <summary>Copies of object templates placed in the scene through the platform's instantiation.</summary>
public static class TemplateCopies
{
    /// <summary>
    /// A new copy of the template below the parent at local position zero and local scale one, keeping the
    /// template's active state; null (and logged) when the template, the parent or the instantiation is missing.
    /// </summary>
    public static GameObject? CreatClone(ObjectTemplate? template, Transform? parent)
    {
        ResourceHost host = ResourceHost.Current;
        if (template == null || parent == null)
        {
            host.Log.Error("CreatClone: " + (template == null ? "the template is missing" : "the parent is missing"));
            return null;
        }
        if (Instantiate(template, parent) is not GameObject go) return null;
        go.transform.SetParent(parent, false);
        go.transform.localPosition = Vector3.zero;
        go.transform.localScale = Vector3.one;
        return go;
    }

    /// <summary>A copy of the template in the open scene (below the parent when given); null when nothing can instantiate.</summary>
    public static GameObject? Instantiate(ObjectTemplate template, Transform? parent)
    {
        ResourceHost host = ResourceHost.Current;
        if (host.Instantiator == null)
        {
            host.Log.Error($"template '{template.name}' cannot be copied: no template instantiation is set up");
            return null;
        }
        return host.Instantiator.Instantiate(template, parent) as GameObject;
    }
}
