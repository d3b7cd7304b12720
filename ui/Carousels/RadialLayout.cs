using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>A layout group that places its children on a circle (or an arc), and lets the player turn the circle by dragging while the children stay upright.</summary>
public sealed class RadialLayout : LayoutGroup, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float fDistance;
    public float MinAngle;
    public float MaxAngle;
    public float StartAngle;
    public Camera? m_eventCamera;
    public Vector2 m_localPos;
    public float m_curAngle;

    protected override void OnEnable() => CalculateRadial();

    public override void CalculateLayoutInputHorizontal() => CalculateRadial();

    public override void CalculateLayoutInputVertical() => CalculateRadial();

    public override void SetLayoutHorizontal() { }

    public override void SetLayoutVertical() { }

    /// <summary>Every child, active or not, on the circle from <see cref="StartAngle"/> in equal steps over the arc.</summary>
    private void CalculateRadial()
    {
        var t = transform;
        int n = t.childCount;
        if (n == 0) return;
        float step = (MaxAngle - MinAngle) / n;
        float a = StartAngle;
        for (int i = 0; i < n; i++)
        {
            if (t.GetChild(i) is not RectTransform child) continue;
            float r = a * MathF.PI / 180f;
            // Anchored at the centre first: moving the anchors afterwards would carry the child off its place.
            child.pivot = child.anchorMin = child.anchorMax = new Vector2(0.5f, 0.5f);
            child.localPosition = new Vector3(MathF.Cos(r), MathF.Sin(r), 0f) * fDistance;
            a += step;
        }
    }

    public void StartLerp(float angle)
    {
        Debug.Log("angle======" + angle.ToString(System.Globalization.CultureInfo.InvariantCulture));
        m_curAngle += angle * 360f;
        StartAngle = m_curAngle;
    }

    /// <summary>The mouse's direction from the layout's centre as a fraction of a turn.</summary>
    public float GetAngleFromMousePoint()
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, (Vector2)Input.mousePosition, m_eventCamera, out m_localPos);
        return (MathF.Atan2(-m_localPos.y, m_localPos.x) * 180f / MathF.PI + 180f) / 360f;
    }

    public float calcPos(Vector2 p1, Vector2 p2)
    {
        var d = p2 - p1;
        return MathF.Atan2(d.y, d.x) * 180f / MathF.PI + 180f;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        Debug.Log("OnBeginDrag======" + eventData);
        m_localPos = eventData.position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        Debug.Log("OnDrag======" + eventData);
        var c = RectTransformUtility.WorldToScreenPoint(eventData.pressEventCamera, transform.position);
        var a = c - eventData.position;
        var b = a - eventData.delta;
        float turn = SignedAngle(a, b);
        transform.rotation = transform.rotation * Quaternion.AngleAxis(turn, Vector3.forward);
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            child.rotation = child.rotation * Quaternion.AngleAxis(-turn, Vector3.forward);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Debug.Log("OnEndDrag======" + eventData);
        Debug.Log("calcPos======" + calcPos(eventData.position, m_localPos).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static float SignedAngle(Vector2 from, Vector2 to)
    {
        if (from.sqrMagnitude == 0f || to.sqrMagnitude == 0f) return 0f;
        return (MathF.Atan2(to.y, to.x) - MathF.Atan2(from.y, from.x)) * 180f / MathF.PI;
    }
}
