namespace Platform.UI;

/// <summary>One template of a recycling view and the pool of its items: made below the content, named after the template
/// and their number, each carrying a <see cref="RecyclingListItem"/> with that number.</summary>
internal sealed class RecyclingTemplate
{
    private readonly GameObject _template;
    private readonly RecyclingPool<RecyclingListItem> _items;

    public RecyclingTemplate(string name, GameObject template, RectTransform parent)
    {
        Name = name;
        _template = template;
        // The template itself is a model and never shows.
        template.SetActive(false);
        _items = new RecyclingPool<RecyclingListItem>(number =>
        {
            var go = EngineObject.Instantiate(template, parent, false);
            go.name = name + number;
            var item = go.GetComponent<RecyclingListItem>() ?? go.AddComponent<RecyclingListItem>();
            item.ItemId = number;
            item.ItemPrefabName = name;
            return item;
        });
    }

    public string Name { get; }

    /// <summary>The template's size, as items are sized before their script sizes them.</summary>
    public Vector2 TemplateSize => _template.transform is RectTransform rt ? rt.rect.size : new Vector2(100f, 100f);

    public RecyclingListItem Take()
    {
        var item = _items.Take();
        item.gameObject.SetActive(true);
        return item;
    }

    public void Give(RecyclingListItem item)
    {
        if (item.IsDestroyed) return;
        item.ItemIndex = -1;
        item.Padding = -1f;
        item.gameObject.SetActive(false);
        _items.Give(item);
    }

    /// <summary>Finds the templates of a content: its children named as templates, or all its children carrying a list item.</summary>
    public static Dictionary<string, RecyclingTemplate> FromContent(RectTransform content, RectTransform parent)
    {
        var templates = new Dictionary<string, RecyclingTemplate>(StringComparer.Ordinal);
        for (int i = 0; i < content.childCount; i++)
        {
            var c = content.GetChild(i).gameObject;
            if (c.GetComponent<RecyclingListItem>() is null && !c.name.StartsWith("ItemPrefab", StringComparison.Ordinal)) continue;
            templates.TryAdd(c.name, new RecyclingTemplate(c.name, c, parent));
        }
        return templates;
    }
}
