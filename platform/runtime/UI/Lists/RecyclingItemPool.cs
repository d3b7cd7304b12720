namespace Platform.UI;

/// <summary>The item objects of one template of a recycling view: made on demand below the content, numbered from 0, kept for reuse.</summary>
internal sealed class RecyclingItemPool
{
    private readonly GameObject _template;
    private readonly RectTransform _parent;
    private readonly Stack<RecyclingListItem> _free = new();
    private int _made;

    public RecyclingItemPool(string name, GameObject template, RectTransform parent)
    {
        Name = name;
        _template = template;
        _parent = parent;
        // The template itself is a model and never shows.
        template.SetActive(false);
    }

    public string Name { get; }

    /// <summary>The template's size, as items are sized before their script sizes them.</summary>
    public Vector2 TemplateSize => _template.transform is RectTransform rt ? rt.rect.size : new Vector2(100f, 100f);

    public RecyclingListItem Take()
    {
        while (_free.Count > 0)
        {
            var reused = _free.Pop();
            if (reused.IsDestroyed) continue;
            reused.gameObject.SetActive(true);
            return reused;
        }
        var go = EngineObject.Instantiate(_template, _parent, false);
        go.name = Name + _made;
        var item = go.GetComponent<RecyclingListItem>() ?? go.AddComponent<RecyclingListItem>();
        item.ItemId = _made++;
        item.ItemPrefabName = Name;
        go.SetActive(true);
        return item;
    }

    public void Give(RecyclingListItem item)
    {
        if (item.IsDestroyed) return;
        item.ItemIndex = -1;
        item.Padding = -1f;
        item.gameObject.SetActive(false);
        _free.Push(item);
    }

    /// <summary>Finds the templates of a content: its children named as templates, or all its children carrying a list item.</summary>
    public static Dictionary<string, RecyclingItemPool> FromContent(RectTransform content, RectTransform parent)
    {
        var pools = new Dictionary<string, RecyclingItemPool>(StringComparer.Ordinal);
        for (int i = 0; i < content.childCount; i++)
        {
            var c = content.GetChild(i).gameObject;
            if (c.GetComponent<RecyclingListItem>() is null && !c.name.StartsWith("ItemPrefab", StringComparison.Ordinal)) continue;
            pools.TryAdd(c.name, new RecyclingItemPool(c.name, c, parent));
        }
        return pools;
    }
}
