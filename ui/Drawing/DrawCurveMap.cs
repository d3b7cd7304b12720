using Platform;
using Platform.UI;

/// <summary>Draws a thick dotted curve through the points of the <see cref="CurveMeshHelper"/> beside it: quadratic Bézier segments, one square of side 2 × <see cref="width"/> per dot.</summary>
/// <remarks>The first point of the curve carries no dot; each segment's dots run from just after its start to its end.</remarks>
public sealed class DrawCurveMap : Image
{
    public CurveMeshHelper? cmh;

    public List<Vector3> bezierPoints = new();

    /// <summary>Half the side of each dot.</summary>
    public int width = 4;

    public int num = 1000;

    protected override void Start()
    {
        bezierPoints ??= new List<Vector3>();
        cmh = GetComponent<CurveMeshHelper>();
    }

    /// <summary>Appends the dots of one segment: the curve points at t = k / count, k from 1 to count.</summary>
    public void SetBezierInfo(Vector3 startPos, Vector3 endPos, Vector3 controlPos, int segmentNum)
    {
        for (int k = 1; k <= segmentNum; k++)
        {
            float t = k / (float)segmentNum;
            float u = 1f - t;
            bezierPoints.Add(startPos * (u * u) + controlPos * (2f * t * u) + endPos * (t * t));
        }
    }

    public Vector3 GetAControlPoint(Vector3 s, Vector3 e) => (s + e) / 2f;

    /// <summary>The dots of a segment: its length through the control point (in x and y) over the helper's spacing, at least 1.</summary>
    public int GetNum(Vector3 s, Vector3 e, Vector3 c)
    {
        float a = new Vector2(c.x - s.x, c.y - s.y).magnitude + new Vector2(e.x - c.x, e.y - c.y).magnitude;
        int spacing = cmh != null && cmh.width > 0 ? cmh.width : 1;
        return Math.Max(1, (int)MathF.Floor(a / spacing));
    }

    protected override void OnPopulateMesh(UIMeshBuilder mesh, Rect r)
    {
        if (cmh == null) cmh = GetComponent<CurveMeshHelper>();
        bezierPoints.Clear();
        if (cmh == null || cmh.Points.Count < 2) return;
        var pts = cmh.Points;
        for (int i = 0; i + 1 < pts.Count; i++)
        {
            if (pts[i] == null || pts[i + 1] == null) continue;
            var s = pts[i].localPosition;
            var e = pts[i + 1].localPosition;
            var c = i < cmh.Controls.Count && cmh.Controls[i] != null ? cmh.Controls[i].localPosition : GetAControlPoint(s, e);
            SetBezierInfo(s, e, c, GetNum(s, e, c));
        }
        var col = color;
        float w = width;
        Rect uv = sprite is { } sp && sp.rect.width > 0f && sp.rect.height > 0f ? sp.rect : new Rect(0f, 0f, 1f, 1f);
        foreach (var p in bezierPoints)
        {
            // Corners (-w, -w), (-w, w), (w, w), (w, -w) with texture corners (0, 0), (0, 1), (1, 1), (1, 0); z one forward of the point.
            float z = p.z + 1f;
            var a = new UIVertex(new Vector3(p.x - w, p.y - w, z), col, new Vector2(uv.xMin, uv.yMax));
            var b = new UIVertex(new Vector3(p.x - w, p.y + w, z), col, new Vector2(uv.xMin, uv.yMin));
            var c = new UIVertex(new Vector3(p.x + w, p.y + w, z), col, new Vector2(uv.xMax, uv.yMin));
            var d = new UIVertex(new Vector3(p.x + w, p.y - w, z), col, new Vector2(uv.xMax, uv.yMax));
            mesh.AddTriangle(a, b, c);
            mesh.AddTriangle(c, d, a);
        }
    }
}
