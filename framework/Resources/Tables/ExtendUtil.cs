using Platform;

/// <summary>Small helpers: copies of objects, counting active children and testing a text for any of a list of keys.</summary>
public static class ExtendUtil
{
    public static int GetActiveChildCount(Transform r)
    {
        int n = 0;
        for (int i = 0; i < r.childCount; i++)
            if (r.GetChild(i).gameObject.activeInHierarchy) n++;
        return n;
    }

    public static bool IsContainThisKey(string str, string key) => str.Contains(key, StringComparison.Ordinal);

    /// <summary>Whether the text contains at least one of the keys; false for an empty list.</summary>
    public static bool IsContainThisKey(string str, string[] keys)
    {
        foreach (string k in keys)
            if (str.Contains(k, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>A copy of the object's tree (see <see cref="EngineObject.Instantiate{T}(T)"/>), where the original is in the world.</summary>
    public static GameObject CloneThis(GameObject obj) => EngineObject.Instantiate(obj);

    /// <summary>A copy below the parent, keeping the original's local values; its active state is the original's.</summary>
    public static GameObject CloneThis(GameObject obj, Transform parent) => EngineObject.Instantiate(obj, parent, false);

    /// <summary>A copy below the parent, then placed at the world position.</summary>
    public static GameObject CloneThis(GameObject obj, Transform parent, Vector3 pos)
    {
        GameObject go = CloneThis(obj, parent);
        go.transform.position = pos;
        return go;
    }

    /// <summary>A copy below the parent, then given the local position and local scale.</summary>
    public static GameObject CloneThis(GameObject obj, Transform parent, Vector3 pos, Vector3 scale)
    {
        GameObject go = CloneThis(obj, parent);
        go.transform.localPosition = pos;
        go.transform.localScale = scale;
        return go;
    }
}
