/*
 * Keeps items only for the rows that the scroll position brings into view. InitGridView must come
 * first: it stores the provider, collects the templates and anchors the content to the top. From
 * then on Refresh does the work, each frame from LateUpdate and at once after a change of count or
 * position: it sizes the content, hands back items out of sight, asks the provider for missing
 * cells and places everything shown. The provider usually gets its items from NewListViewItem,
 * which draws on the templates that Recycle gives items back to.
 */
using Platform.EventSystems;

namespace Platform.UI;

/// <summary>A recycling grid on a vertical scroll view: cells of one size in rows, only the rows in sight made (by the grid's provider) and reused.</summary>
public sealed class RecyclingGridView : UIBehaviour
{
    private readonly List<RecyclingListItem> _shown = new();
    /// <summary>
    /// Holds the surviving items during Refresh and is empty between calls; kept as a field so that
    /// no list is allocated each frame.
    /// </summary>
    private readonly List<RecyclingListItem> _scratch = new();
    private Dictionary<string, RecyclingTemplate>? _templates;
    /// <summary>
    /// Takes the grid, the item index, the row and the column. A null result leaves the cell empty,
    /// and the cell is asked for again on the next refresh.
    /// </summary>
    private Func<RecyclingGridView, int, int, int, RecyclingListItem?>? _provider;
    private int _count;

    /// <summary>Cell size in UI units; zero takes the first template's size.</summary>
    public Vector2 cellSize { get; set; }

    public Vector2 spacing { get; set; }

    public RectOffset padding { get; set; } = new();

    /// <summary>Cells per row; 0 fits as many as the view's width takes.</summary>
    public int fixedColumnCount { get; set; }

    /// <summary>
    /// Read only by the first InitGridView; templates added later are not picked up.
    /// </summary>
    public List<GameObject> itemTemplates { get; } = new();

    public int ItemTotalCount => _count;

    public ScrollRect? ScrollRect => GetComponent<ScrollRect>();

    public void InitGridView(int itemTotalCount, Func<RecyclingGridView, int, int, int, RecyclingListItem?> onGetItemByRowColumn)
    {
        _provider = onGetItemByRowColumn;
        var content = ScrollRect?.content ?? throw new InvalidOperationException($"'{name}' needs a scroll view with a content for its grid");
        // Templates are collected once, so calling InitGridView again changes the provider and
        // count but keeps them.
        if (_templates is null)
        {
            _templates = RecyclingTemplate.FromContent(content, content);
            // A template found in the content wins over a listed one of the same name.
            foreach (var t in itemTemplates)
                if (t is not null && !_templates.ContainsKey(t.name)) _templates[t.name] = new RecyclingTemplate(t.name, t, content);
            if (cellSize == Vector2.zero)
                foreach (var p in _templates.Values)
                {
                    cellSize = p.TemplateSize;
                    break;
                }
        }
        // With pivot and anchors at the top, the content's anchored y is the distance scrolled
        // down, which Refresh relies on.
        content.pivot = new Vector2(0.5f, 1f);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.anchoredPosition = Vector2.zero;
        _count = Math.Max(0, itemTotalCount);
        Refresh(true);
    }

    /// <summary>
    /// Null before InitGridView has run or when no template has the name.
    /// </summary>
    public RecyclingListItem? NewListViewItem(string itemPrefabName)
    {
        if (_templates is null || !_templates.TryGetValue(itemPrefabName, out var template)) return null;
        return template.Take();
    }

    public void SetListItemCount(int itemCount, bool resetPos = true)
    {
        _count = Math.Max(0, itemCount);
        // Without a reset the scroll position stays, and only the items are filled anew.
        if (resetPos && ScrollRect?.content is { } c)
        {
            c.anchoredPosition = Vector2.zero;
            ScrollRect!.StopMovement();
        }
        Refresh(true);
    }

    /// <summary>
    /// Hands back every shown item and asks the provider again, for when the data behind the cells
    /// has changed.
    /// </summary>
    public void RefreshAllShownItem() => Refresh(true);

    public int Columns
    {
        get
        {
            if (fixedColumnCount > 0) return fixedColumnCount;
            float w = (ScrollRect?.viewport ?? transform as RectTransform)?.rect.width ?? 0f;
            float pitch = cellSize.x + spacing.x;
            // The last column needs no gap after it, hence the added spacing: a width of 320 with
            // cells of 100 and spacing 10 gives 3. At least one column is returned even in a view
            // narrower than a cell.
            return pitch <= 0f ? 1 : Math.Max(1, (int)((w - padding.horizontal + spacing.x + 0.001f) / pitch));
        }
    }

    /// <summary>
    /// Rounds up, so 7 items in 3 columns give (7 + 2) / 3 = 3 rows.
    /// </summary>
    public int Rows => _count == 0 ? 0 : (_count + Columns - 1) / Columns;

    /// <summary>Scrolls so that the item's row starts at the vertical offset from the view's top (the horizontal offset is kept for a grid that scrolls both ways).</summary>
    public void MovePanelToItemByIndex(int itemIndex, float offsetX = 0f, float offsetY = 0f)
    {
        if (_count == 0) return;
        int i = Math.Clamp(itemIndex, 0, _count - 1);
        MovePanelToItemByRowColumn(i / Columns, i % Columns, offsetX, offsetY);
    }

    public void MovePanelToItemByRowColumn(int row, int column, float offsetX = 0f, float offsetY = 0f)
    {
        if (ScrollRect?.content is not { } content) return;
        // Row 5 with a pitch of 110, no padding and an offset of 20 scrolls to 530, which leaves
        // the row 20 below the top edge.
        float y = padding.top + Math.Max(0, row) * (cellSize.y + spacing.y) - offsetY;
        float view = (ScrollRect!.viewport ?? (RectTransform)transform).rect.height;
        // The furthest scroll that still fills the view; 0 when the content is shorter than the
        // view.
        float max = Math.Max(0f, ContentHeight() - view);
        content.anchoredPosition = new Vector2(content.anchoredPosition.x, Math.Clamp(y, 0f, max));
        ScrollRect.StopMovement();
        // Fills the new position now instead of waiting for LateUpdate.
        Refresh(false);
    }

    /// <summary>
    /// Gaps lie only between rows: 3 rows of 100 with spacing 10 make 320 plus padding.
    /// </summary>
    private float ContentHeight() => Rows == 0 ? 0f : padding.vertical + Rows * cellSize.y + (Rows - 1) * spacing.y;

    /// <summary>
    /// An item whose template is not known is only hidden.
    /// </summary>
    private void Recycle(RecyclingListItem item)
    {
        if (_templates is not null && _templates.TryGetValue(item.ItemPrefabName, out var template)) template.Give(item);
        else item.gameObject.SetActive(false);
    }

    /// <summary>
    /// With refill true even items still in sight are handed back and requested anew; with false
    /// they are kept and only missing cells are requested.
    /// </summary>
    private void Refresh(bool refill)
    {
        if (_provider is null || ScrollRect?.content is not { } content) return;
        var sd = content.sizeDelta;
        content.sizeDelta = new Vector2(sd.x, ContentHeight());
        float view = (ScrollRect!.viewport ?? (RectTransform)transform).rect.height;
        float from = content.anchoredPosition.y, to = from + view;
        float pitch = cellSize.y + spacing.y;
        int cols = Columns;
        // Scrolled by 250 in a view of 200 with a pitch of 110 and no padding, rows 2 to 4 are in
        // sight. The limits cover scrolling past either end, and without a positive pitch every
        // row counts as in sight.
        int firstRow = pitch <= 0f ? 0 : Math.Max(0, (int)((from - padding.top) / pitch));
        int lastRow = pitch <= 0f ? Rows - 1 : Math.Min(Rows - 1, (int)((to - padding.top) / pitch));
        _scratch.Clear();
        foreach (var it in _shown)
        {
            // The row is worked out from the index with the current column count, so a change in
            // columns is taken into account.
            bool inSight = it.ItemIndex >= 0 && it.ItemIndex < _count && it.ItemIndex / cols >= firstRow && it.ItemIndex / cols <= lastRow;
            // Handing back happens before the provider is called, so that returned items can serve
            // the new cells.
            if (!inSight || refill) Recycle(it);
            else _scratch.Add(it);
        }
        _shown.Clear();
        _shown.AddRange(_scratch);
        _scratch.Clear();
        for (int row = firstRow; row <= lastRow; row++)
            for (int col = 0; col < cols; col++)
            {
                int index = row * cols + col;
                // The last row may be only partly filled.
                if (index >= _count) break;
                bool has = false;
                foreach (var s in _shown)
                    if (s.ItemIndex == index) { has = true; break; }
                if (has) continue;
                var item = _provider(this, index, row, col);
                if (item is null || item.IsDestroyed) continue;
                // Set after the provider returns, so the provider should use its arguments and not
                // these properties.
                item.ItemIndex = index;
                item.Row = row;
                item.Column = col;
                _shown.Add(item);
            }
        // Kept items are placed again too, so changes to cell size, spacing, padding or columns
        // show without a refill.
        foreach (var it in _shown) Place(it, cols);
    }

    private void Place(RecyclingListItem item, int cols)
    {
        var rt = item.CachedRectTransform;
        int row = item.ItemIndex / cols, col = item.ItemIndex % cols;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.sizeDelta = cellSize;
        // The y axis points up, so rows go negative, and the pivot shifts the point inside the
        // cell: row 1 with a height of 100, spacing 10, no padding and a centred pivot sits at
        // -110 - 50 = -160.
        rt.anchoredPosition = new Vector2(
            padding.left + col * (cellSize.x + spacing.x) + cellSize.x * rt.pivot.x,
            -(padding.top + row * (cellSize.y + spacing.y)) - cellSize.y * (1f - rt.pivot.y));
    }

    protected override void LateUpdate()
    {
        // Scrolling is noticed here by reading the content's position each frame; no scroll event
        // is needed.
        if (_provider is not null) Refresh(false);
    }
}
