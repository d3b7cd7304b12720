using Platform;

/// <summary>Insertions and deletions of the recycling scrollers: the views stay where they are and the indexes behind
/// the change move by one.</summary>
internal static class ScrollerEdits
{
    /// <summary>Makes room for a new item before <paramref name="index"/>: the count grows first (a view's index decides
    /// whether it shows), then the views at and behind it move on by one. Beyond the end it writes the error line and
    /// changes nothing.</summary>
    public static bool Insert<T>(List<T> views, int index, ref int dataCount) where T : IScrollerView
    {
        if (index > dataCount)
        {
            Debug.LogError("添加错误:" + index);
            return false;
        }
        dataCount++;
        foreach (var v in views)
            if (v.Index >= index) v.Index = v.Index + 1;
        return true;
    }

    /// <summary>Takes the item at <paramref name="index"/> out: its view is destroyed and the views behind it move up by
    /// one; <paramref name="highest"/> is the highest index a view showed before. Outside the data it writes the error
    /// line and changes nothing.</summary>
    public static bool Delete<T>(List<T> views, int index, int dataCount, out int highest) where T : IScrollerView
    {
        highest = -1;
        if (index < 0 || index > dataCount - 1)
        {
            Debug.LogError("删除错误:" + index);
            return false;
        }
        for (int i = views.Count - 1; i >= 0; i--)
        {
            var v = views[i];
            highest = Math.Max(highest, v.Index);
            if (v.Index == index)
            {
                views.RemoveAt(i);
                EngineObject.DestroyImmediate(v.gameObject);
            }
            else if (v.Index > index) v.Index = v.Index - 1;
        }
        return true;
    }
}
