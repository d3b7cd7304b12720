namespace Platform;

/// <summary>The transform of a UI element: a rectangle placed by anchors in its parent's rectangle.</summary>
/// <remarks>
/// UI space has y upwards. The anchors are fractions of the parent's rectangle; the rectangle's size is the
/// anchors' span plus <see cref="sizeDelta"/>, and its pivot sits at <see cref="anchoredPosition"/> from the
/// point between the anchors that the pivot selects. Rotation is not applied to UI layout.
/// </remarks>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; } = Vector2.zero;
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set
        {
            var offset = value - offsetMin;
            sizeDelta -= offset;
            anchoredPosition += Vector2.Scale(offset, Vector2.one - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDelta, Vector2.one - pivot);
        set
        {
            var offset = value - offsetMax;
            sizeDelta += offset;
            anchoredPosition += Vector2.Scale(offset, pivot);
        }
    }

    /// <summary>The size of the rectangle as laid out in its parent.</summary>
    public Vector2 size
    {
        get
        {
            if (parent is RectTransform p)
            {
                var ps = p.size;
                return Vector2.Scale(anchorMax - anchorMin, ps) + sizeDelta;
            }
            return sizeDelta;
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-pivot.x * s.x, -pivot.y * s.y, s.x, s.y);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        var parentSize = parent is RectTransform p ? p.size : Vector2.zero;
        var sd = sizeDelta;
        if (axis == 0) sd.x = value - (anchorMax.x - anchorMin.x) * parentSize.x;
        else sd.y = value - (anchorMax.y - anchorMin.y) * parentSize.y;
        sizeDelta = sd;
    }

    /// <summary>Makes the rectangle fill its parent exactly.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.zero;
        anchorMax = Vector2.one;
        sizeDelta = Vector2.zero;
        anchoredPosition = Vector2.zero;
    }

    /// <summary>The rectangle in the space of the canvas at the top of its UI hierarchy (y up).</summary>
    public Rect GetCanvasRect()
    {
        Place(out var pivotPos, out var scale, out var s);
        var w = s.x * scale.x;
        var h = s.y * scale.y;
        return new Rect(pivotPos.x - pivot.x * w, pivotPos.y - pivot.y * h, w, h);
    }

    /// <summary>The pivot's position, the accumulated scale and the own size, all in canvas space.</summary>
    internal void Place(out Vector2 pivotPos, out Vector2 scale, out Vector2 ownSize)
    {
        ownSize = size;
        if (parent is RectTransform p)
        {
            p.Place(out var parentPivot, out var parentScale, out var parentSize);
            var pmin = new Vector2(-p.pivot.x * parentSize.x, -p.pivot.y * parentSize.y);
            var amin = pmin + Vector2.Scale(anchorMin, parentSize);
            var amax = pmin + Vector2.Scale(anchorMax, parentSize);
            var anchorRef = new Vector2(amin.x + (amax.x - amin.x) * pivot.x, amin.y + (amax.y - amin.y) * pivot.y);
            var local = anchorRef + anchoredPosition;
            pivotPos = parentPivot + Vector2.Scale(local, parentScale);
            scale = Vector2.Scale(parentScale, new Vector2(localScale.x, localScale.y));
        }
        else
        {
            // A root rectangle (a canvas) is placed with its lower-left corner at the origin.
            scale = new Vector2(localScale.x, localScale.y);
            pivotPos = new Vector2(pivot.x * ownSize.x * scale.x, pivot.y * ownSize.y * scale.y);
        }
    }
}
