/*
 * Arranges children in equal cells in two steps per axis: first it reports the space the grid
 * needs, then it sizes and places the children. LayoutRebuilder drives this as horizontal input,
 * horizontal set, vertical input, vertical set, and the order matters. The horizontal input step
 * refills the child list that the later steps read, and the vertical steps read a width that the
 * horizontal set step has already settled. The horizontal set step only sizes the cells; positions
 * on both axes wait for the vertical one, when width and height are both known.
 */
namespace Platform.UI;

/// <summary>Places its children in a grid of equal cells, filling rows (or columns) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The values are decoded by arithmetic in SetCells: value % 2 is 1 for the right side and
    /// value / 2 is 1 for the lower side, so renumbering them would move the grid's start.
    /// </summary>
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }

    public enum Axis { Horizontal = 0, Vertical = 1 }

    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    public Corner startCorner { get; set; } = Corner.UpperLeft;
    public Axis startAxis { get; set; } = Axis.Horizontal;
    public Vector2 cellSize { get; set; } = new(100f, 100f);
    public Vector2 spacing { get; set; } = Vector2.zero;
    public Constraint constraint { get; set; } = Constraint.Flexible;

    private int _constraintCount = 2;

    public int constraintCount
    {
        get => _constraintCount;
        // At least 1, because the count is used as a divisor.
        set => _constraintCount = Math.Max(1, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        // Must come first: the base method rebuilds rectChildren, which is counted here and read
        // again by the later steps.
        base.CalculateLayoutInputHorizontal();
        int n = rectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                // Rounds up to whole columns, so 7 children in 3 rows need 3. The small
                // subtraction keeps a float error just above a whole number from adding a column.
                minColumns = preferredColumns = (int)Math.Ceiling(n / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 7 children have a root of about 2.65, hence 3
                // columns.
                preferredColumns = (int)Math.Ceiling(Math.Sqrt(n));
                break;
        }
        // Every column is counted with a gap and the last gap is taken off: 3 columns of 100 with
        // spacing 10 and no padding give 330 - 10 = 320. The flexible size of -1 means no opinion,
        // so LayoutUtility skips it.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.x + spacing.x) * minColumns - spacing.x,
            padding.horizontal + (cellSize.x + spacing.x) * preferredColumns - spacing.x, -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int n = rectChildren.Count;
        int minRows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minRows = (int)Math.Ceiling(n / (float)_constraintCount - 0.001f);
                break;
            case Constraint.FixedRowCount:
                minRows = _constraintCount;
                break;
            default:
                float width = rectTransform.rect.width;
                // One spacing is added because the last column has no gap after it: a width of 320
                // with cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps an exact
                // fit from rounding down to 2.
                int cellCountX = Math.Max(1, (int)Math.Floor((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
                minRows = (int)Math.Ceiling(n / (float)cellCountX);
                break;
        }
        float minSpace = padding.vertical + (cellSize.y + spacing.y) * minRows - spacing.y;
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);

    public override void SetLayoutVertical() => SetCells(1);

    private void SetCells(int axis)
    {
        var children = rectChildren;
        int n = children.Count;
        if (axis == 0)
        {
            for (int i = 0; i < n; i++)
            {
                var c = children[i];
                c.anchorMin = new Vector2(0f, 1f);
                c.anchorMax = new Vector2(0f, 1f);
                c.sizeDelta = cellSize;
            }
            return;
        }
        // Reached only on the vertical step, which sets positions on both axes.
        float width = rectTransform.rect.width, height = rectTransform.rect.height;
        int cellCountX, cellCountY;
        if (constraint == Constraint.FixedColumnCount)
        {
            cellCountX = _constraintCount;
            // Integer division rounded up, so 7 children in 3 columns take 2 + 1 = 3 rows.
            cellCountY = n > cellCountX ? n / cellCountX + (n % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            cellCountY = _constraintCount;
            cellCountX = n > cellCountY ? n / cellCountY + (n % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // A cell without positive pitch never fills the width, so the count is unbounded here
            // and is cut to the number of children below.
            cellCountX = cellSize.x + spacing.x <= 0f ? int.MaxValue
                : Math.Max(1, (int)Math.Floor((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
            cellCountY = cellSize.y + spacing.y <= 0f ? int.MaxValue
                : Math.Max(1, (int)Math.Floor((height - padding.vertical + spacing.y + 0.001f) / (cellSize.y + spacing.y)));
        }
        int cornerX = (int)startCorner % 2, cornerY = (int)startCorner / 2;
        int perMain, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perMain = cellCountX;
            // Cuts the counts to what the children really occupy, so that alignment moves the used
            // block: 2 children in a width for 5 columns count as 2.
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, n));
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)Math.Ceiling(n / (float)perMain)));
        }
        else
        {
            perMain = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, n));
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)Math.Ceiling(n / (float)perMain)));
        }
        float reqX = actualX * cellSize.x + (actualX - 1) * spacing.x;
        float reqY = actualY * cellSize.y + (actualY - 1) * spacing.y;
        float startX = GetStartOffset(0, reqX), startY = GetStartOffset(1, reqY);
        for (int i = 0; i < n; i++)
        {
            int px, py;
            // With 3 cells per row, child 4 lands in column 1 of row 1, counting from 0.
            if (startAxis == Axis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Starting from the right or from below mirrors the position inside the used block:
            // with 3 columns, column 0 becomes 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            SetChildAlongAxis(children[i], 0, startX + (cellSize.x + spacing.x) * px, cellSize.x);
            SetChildAlongAxis(children[i], 1, startY + (cellSize.y + spacing.y) * py, cellSize.y);
        }
    }
}
