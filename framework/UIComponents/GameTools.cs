using Platform;

/// <summary>Creates a child from an object template: the recycling lists make their items with it.</summary>
public static class GameTools
{
    /// <summary>A new copy of the template; under the parent (local placement, the parent's layer) when both are given, else at the top of the scene.</summary>
    public static GameObject? AddChild(Transform? parent, ObjectTemplate? prefab)
    {
        if (prefab == null) return null;
        GameObject? go = TemplateCopies.Instantiate(prefab, null);
        if (go == null || parent == null) return go;
        go.transform.SetParent(parent, false);
        go.layer = parent.gameObject.layer;
        return go;
    }
}
