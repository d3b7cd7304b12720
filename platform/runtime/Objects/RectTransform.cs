namespace Platform;

/// <summary>The transform of a UI element: a rectangle placed by anchors in its parent's rectangle.</summary>
/// <remarks>
/// UI space has y upwards. The anchors are fractions of the parent's rectangle; the rectangle's size is the
/// anchors' span plus <see cref="sizeDelta"/>, and its pivot sits at <see cref="anchoredPosition"/> from the
/// point between the anchors that the pivot selects. The local position is derived from those, so moving the
/// anchored position moves the object in the world and setting a world position moves its anchored position.
/// A rectangle without a rectangle parent (a canvas) has its anchored position as its local position. On an
/// overlay canvas world units are screen pixels, origin at the lower left.
/// </remarks>
public sealed class RectTransform : Transform
{
    private Vector2 _anchoredPosition = Vector2.zero;
    private float _z;

    /// <summary>Called when a layout controller must apply its driven values again (kept for the scripts' callback type).</summary>
    public delegate void ReapplyDrivenProperties(RectTransform driven);

    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => _anchoredPosition = value;
    }

    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The anchored position with the depth of the local position.</summary>
    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition.x, _anchoredPosition.y, _z);
        set
        {
            _anchoredPosition = new Vector2(value.x, value.y);
            _z = value.z;
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            var r = AnchorReference();
            return new Vector3(r.x + _anchoredPosition.x, r.y + _anchoredPosition.y, _z);
        }
        set
        {
            var r = AnchorReference();
            _anchoredPosition = new Vector2(value.x - r.x, value.y - r.y);
            _z = value.z;
        }
    }

    /// <summary>The point of the parent's rectangle (relative to the parent's pivot) that the anchored position starts from.</summary>
    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.zero;
        var ps = p.size;
        var pp = p.pivot;
        float minX = -pp.x * ps.x, minY = -pp.y * ps.y;
        float aMinX = minX + anchorMin.x * ps.x, aMaxX = minX + anchorMax.x * ps.x;
        float aMinY = minY + anchorMin.y * ps.y, aMaxY = minY + anchorMax.y * ps.y;
        var pv = pivot;
        return new Vector2(aMinX + (aMaxX - aMinX) * pv.x, aMinY + (aMaxY - aMinY) * pv.y);
    }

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
                return new Vector2((anchorMax.x - anchorMin.x) * ps.x + sizeDelta.x, (anchorMax.y - anchorMin.y) * ps.y + sizeDelta.y);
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

    /// <summary>The two axes of a rectangle.</summary>
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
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

    public void SetSizeWithCurrentAnchors(Axis axis, float value) => SetSizeWithCurrentAnchors((int)axis, value);

    /// <summary>Makes the rectangle fill its parent exactly.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.zero;
        anchorMax = Vector2.one;
        sizeDelta = Vector2.zero;
        anchoredPosition = Vector2.zero;
    }

    /// <summary>The four corners in the world (lower left, upper left, upper right, lower right).</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>The four corners in the rectangle's own space.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The rectangle in the space of the canvas at the top of its UI hierarchy (y up), ignoring rotation.</summary>
    /// <remarks>On a screen-sized canvas these are screen pixels.</remarks>
    public Rect GetCanvasRect()
    {
        var pos = position;
        var s = lossyScale;
        var r = rect;
        float x0 = pos.x + r.xMin * s.x, x1 = pos.x + r.xMax * s.x;
        float y0 = pos.y + r.yMin * s.y, y1 = pos.y + r.yMax * s.y;
        return Rect.MinMaxRect(Math.Min(x0, x1), Math.Min(y0, y1), Math.Max(x0, x1), Math.Max(y0, y1));
    }

    /// <summary>The pivot's position, the accumulated scale and the own size, all in world (canvas) space.</summary>
    internal void Place(out Vector2 pivotPos, out Vector2 scale, out Vector2 ownSize)
    {
        ownSize = size;
        var p = position;
        var s = lossyScale;
        pivotPos = new Vector2(p.x, p.y);
        scale = new Vector2(s.x, s.y);
    }

    /// <summary>Kept for the engine's API: layouts here are applied every frame, nothing waits for this.</summary>
    public void ForceUpdateRectTransforms() { }
}
