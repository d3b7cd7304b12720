/*
 * Holds the arithmetic shared by rows and columns: isVertical names the direction in which
 * children follow one another, axis the one being worked on. CalcAlongAxis stores the group's
 * total sizes for an axis, and SetChildrenAlongAxis reads them back to share out the actual size,
 * so it has to run second for the same axis. Along the direction of the children sizes add up;
 * across it the largest child decides. Both methods get each child's sizes from GetChildSizes, so
 * they agree on what a child asks for.
 */
namespace Platform.UI;

/// <summary>A row or a column of children with spacing; children may be sized by the group and stretched into free space.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    /// <summary>
    /// Gives every child a flexible share of at least 1, so that free space is divided even when no
    /// child asks for it.
    /// </summary>
    public bool childForceExpandWidth { get; set; } = true;
    public bool childForceExpandHeight { get; set; } = true;
    /// <summary>Whether the group sets its children's widths (else it only places them).</summary>
    public bool childControlWidth { get; set; }
    public bool childControlHeight { get; set; }
    /// <summary>
    /// Counts a child's local scale in the space it takes; the size written to the child stays
    /// unscaled.
    /// </summary>
    public bool childScaleWidth { get; set; }
    public bool childScaleHeight { get; set; }
    public bool reverseArrangement { get; set; }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        // Starting from the padding means a group without children still asks for its padding.
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True when the axis runs across the children: the height of a row or the width of a
        // column.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (useScale)
            {
                float s = axis == 0 ? child.localScale.x : child.localScale.y;
                min *= s; preferred *= s; flexible *= s;
            }
            if (alongOtherAxis)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                // Children of 50 and 70 with spacing 10 add up to 140 here; the gap after the last
                // one is removed below, leaving 130.
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // Keeps the preferred total at or above the minimum, as the interpolation in
        // SetChildrenAlongAxis needs.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float alignmentOnAxis = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        // Reversing changes only the order of the walk, so the last child gets the first place;
        // positions still grow from the left or top.
        int start = reverseArrangement ? children.Count - 1 : 0;
        int end = reverseArrangement ? -1 : children.Count;
        int step = reverseArrangement ? -1 : 1;
        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int i = start; i != end; i += step)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                float scale = useScale ? (axis == 0 ? child.localScale.x : child.localScale.y) : 1f;
                // A child with a flexible share fills the inner size, any other stops at its
                // preferred size, and neither goes below its minimum. With 200 inside, a minimum
                // of 50 and a preferred size of 80, that gives 200 or 80.
                float required = Mathf.Clamp(innerSize, min, flexible > 0f ? size : preferred);
                float startOffset = GetStartOffset(axis, required * scale);
                if (controlSize) SetChildAlongAxis(child, axis, startOffset, required);
                else
                {
                    float own = axis == 0 ? child.sizeDelta.x : child.sizeDelta.y;
                    // A child that keeps its own size is aligned inside its slot: a slot of 200, a
                    // child of 80 and centre alignment shift it by 60.
                    SetChildAlongAxis(child, axis, startOffset + (required - own) * alignmentOnAxis);
                }
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        float itemFlexibleMultiplier = 0f;
        // Space beyond the preferred total goes to the flexible shares, or, if there are none,
        // shifts the whole block by the alignment. With 400 available, 300 preferred and 2 shares,
        // each share is worth 50.
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            // GetStartOffset adds the padding itself, so it is taken out of the total first.
            if (GetTotalFlexibleSize(axis) == 0f) pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else itemFlexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        // How far children grow from minimum to preferred: a size of 250 between totals of 200 and
        // 300 gives 0.5. When the totals are equal it stays 0, which avoids dividing by zero.
        float minMaxLerp = 0f;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        for (int i = start; i != end; i += step)
        {
            var child = children[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float scale = useScale ? (axis == 0 ? child.localScale.x : child.localScale.y) : 1f;
            float childSize = Mathf.Lerp(min, preferred, minMaxLerp) + flexible * itemFlexibleMultiplier;
            if (controlSize) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                float own = axis == 0 ? child.sizeDelta.x : child.sizeDelta.y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignmentOnAxis);
            }
            // Advances by the slot, not by the child's own size, so children that are not resized
            // still spread out evenly.
            pos += childSize * scale + spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        // A child that the group does not size reports its current size as both minimum and
        // preferred, so its slot never shrinks below it.
        if (!controlSize)
        {
            min = axis == 0 ? child.sizeDelta.x : child.sizeDelta.y;
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to children that are not resized too: their slot grows while they keep their
        // size.
        if (forceExpand) flexible = Math.Max(flexible, 1f);
    }
}
