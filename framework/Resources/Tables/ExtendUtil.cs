using Platform;

/// <summary>Small helpers: counting active children and testing a text for any of a list of keys.</summary>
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
}
