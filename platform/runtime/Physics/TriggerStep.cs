namespace Platform;

/// <summary>The trigger zones of one world: after each fixed step, every pair of shapes of which at least one is a
/// trigger and that overlap now (after the flat bodies have slid by their velocity) but did not before is reported as an entry, and every pair that no longer overlaps
/// (or whose shape went inactive) as an exit, to the behaviours of both objects.</summary>
internal sealed class TriggerStep
{
    public readonly List<Collider> Colliders = new();
    public readonly List<Collider2D> Colliders2D = new();
    public readonly List<Rigidbody2D> Bodies2D = new();

    private readonly List<(Collider a, Collider b)> _inside = new();
    private readonly List<(Collider a, Collider b)> _now = new();
    private readonly List<(Collider2D a, Collider2D b)> _inside2D = new();
    private readonly List<(Collider2D a, Collider2D b)> _now2D = new();
    private readonly List<MonoBehaviour> _receivers = new();

    public void Run()
    {
        for (int i = 0; i < Bodies2D.Count; i++)
            if (Bodies2D[i].isActiveAndEnabled) Bodies2D[i].Integrate(Time.fixedDeltaTime);
        if (Colliders.Count > 1 || _inside.Count > 0) Run3D();
        if (Colliders2D.Count > 1 || _inside2D.Count > 0) Run2D();
    }

    private static bool Live(Behaviour c) => !c.IsDestroyed && c.isActiveAndEnabled;

    private void Run3D()
    {
        _now.Clear();
        for (int i = 0; i < Colliders.Count; i++)
        {
            Collider a = Colliders[i];
            if (!Live(a)) continue;
            for (int j = i + 1; j < Colliders.Count; j++)
            {
                Collider b = Colliders[j];
                if ((!a.isTrigger && !b.isTrigger) || !Live(b) || a.gameObject == b.gameObject) continue;
                if (Collider.Overlap(a, b)) _now.Add((a, b));
            }
        }
        for (int i = _inside.Count - 1; i >= 0; i--)
        {
            var p = _inside[i];
            if (_now.Contains(p)) continue;
            _inside.RemoveAt(i);
            Send(p.a.gameObject, p.b, enter: false);
            Send(p.b.gameObject, p.a, enter: false);
        }
        foreach (var p in _now)
        {
            if (_inside.Contains(p)) continue;
            _inside.Add(p);
            Send(p.a.gameObject, p.b, enter: true);
            Send(p.b.gameObject, p.a, enter: true);
        }
    }

    private void Run2D()
    {
        _now2D.Clear();
        for (int i = 0; i < Colliders2D.Count; i++)
        {
            Collider2D a = Colliders2D[i];
            if (!Live(a)) continue;
            for (int j = i + 1; j < Colliders2D.Count; j++)
            {
                Collider2D b = Colliders2D[j];
                if ((!a.isTrigger && !b.isTrigger) || !Live(b) || a.gameObject == b.gameObject) continue;
                if (a.Overlaps(b)) _now2D.Add((a, b));
            }
        }
        for (int i = _inside2D.Count - 1; i >= 0; i--)
        {
            var p = _inside2D[i];
            if (_now2D.Contains(p)) continue;
            _inside2D.RemoveAt(i);
            Send2D(p.a.gameObject, p.b, enter: false);
            Send2D(p.b.gameObject, p.a, enter: false);
        }
        foreach (var p in _now2D)
        {
            if (_inside2D.Contains(p)) continue;
            _inside2D.Add(p);
            Send2D(p.a.gameObject, p.b, enter: true);
            Send2D(p.b.gameObject, p.a, enter: true);
        }
    }

    private void Send(GameObject to, Collider other, bool enter)
    {
        if (to.IsDestroyed) return;
        _receivers.Clear();
        to.GetComponents(_receivers);
        foreach (MonoBehaviour m in _receivers)
        {
            if (m.IsDestroyed || !m.isActiveAndEnabled) continue;
            if (enter) World.Current.Invoke(m, b => b.CallTriggerEnter(other));
            else World.Current.Invoke(m, b => b.CallTriggerExit(other));
        }
        _receivers.Clear();
    }

    private void Send2D(GameObject to, Collider2D other, bool enter)
    {
        if (to.IsDestroyed) return;
        _receivers.Clear();
        to.GetComponents(_receivers);
        foreach (MonoBehaviour m in _receivers)
        {
            if (m.IsDestroyed || !m.isActiveAndEnabled) continue;
            if (enter) World.Current.Invoke(m, b => b.CallTriggerEnter2D(other));
            else World.Current.Invoke(m, b => b.CallTriggerExit2D(other));
        }
        _receivers.Clear();
    }
}
