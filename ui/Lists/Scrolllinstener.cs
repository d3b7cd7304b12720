using Platform;
using Platform.UI;

/// <summary>Calls the scripts when its scroll view reaches its start or its end; an elastic view first waits a delay once (none: it calls nothing).</summary>
public sealed class Scrolllinstener : MonoBehaviour
{
    private bool _waiting;
    private bool _atMin, _atMax;
    private ScrollRect? _scroll;

    public LuaFunction? MinCallback;
    public LuaFunction? MaxCallback;

    /// <summary>Seconds an elastic view waits before it calls.</summary>
    public float delay = 0.3f;

    /// <summary>Whether the start is the top (vertical) or the left.</summary>
    public bool vertical = true;

    protected override void Start()
    {
        _scroll = GetComponent<ScrollRect>();
        _scroll?.onValueChanged.AddListener(Changed);
    }

    private void Changed(Vector2 p)
    {
        float v = vertical ? p.y : p.x;
        // The start of a vertical view is its top (1).
        bool atMin = vertical ? v >= 0.999f : v <= 0.001f;
        bool atMax = vertical ? v <= 0.001f : v >= 0.999f;
        if (atMin && !_atMin) Reached(MinCallback);
        if (atMax && !_atMax) Reached(MaxCallback);
        _atMin = atMin;
        _atMax = atMax;
    }

    private void Reached(LuaFunction? f)
    {
        if (_scroll is { movementType: ScrollRect.MovementType.Elastic })
        {
            if (delay <= 0f || _waiting) return;
            _waiting = true;
            StartCoroutine(Later(f));
            return;
        }
        if (f != null && f.IsAlive) f.Invoke();
    }

    private System.Collections.IEnumerator Later(LuaFunction? f)
    {
        yield return new WaitForSeconds(delay);
        _waiting = false;
        if (f != null && f.IsAlive) f.Invoke();
    }
}
