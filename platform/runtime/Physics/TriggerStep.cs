namespace Platform;

/// <summary>The trigger zones of one world: after each fixed step, every pair of shapes of which at least one is a
/// trigger and that overlap now (after the flat bodies have slid by their velocity) but did not before is reported as
/// an entry, and every pair that no longer overlaps (or whose shape went inactive) as an exit, to the behaviours of
/// both objects.</summary>
internal sealed class TriggerStep
{
    public readonly List<Collider> Colliders = new();
    public readonly List<Collider2D> Colliders2D = new();
    public readonly List<Rigidbody2D> Bodies2D = new();

    private readonly Pairs<Collider> _pairs3D = new(static c => c.isTrigger, static (a, b) => Collider.Overlap(a, b),
        static (m, other, enter) => { if (enter) m.CallTriggerEnter(other); else m.CallTriggerExit(other); });
    private readonly Pairs<Collider2D> _pairs2D = new(static c => c.isTrigger, static (a, b) => a.Overlaps(b),
        static (m, other, enter) => { if (enter) m.CallTriggerEnter2D(other); else m.CallTriggerExit2D(other); });

    public void Run()
    {
        for (int i = 0; i < Bodies2D.Count; i++)
            if (Bodies2D[i].isActiveAndEnabled) Bodies2D[i].Integrate(Time.fixedDeltaTime);
        _pairs3D.Run(Colliders);
        _pairs2D.Run(Colliders2D);
    }

    /// <summary>The overlapping pairs of one kind of shape, and the entries and exits since the last step.</summary>
    private sealed class Pairs<T> where T : Behaviour
    {
        private readonly Func<T, bool> _trigger;
        private readonly Func<T, T, bool> _overlap;
        private readonly Action<MonoBehaviour, T, bool> _tell;
        private readonly List<(T a, T b)> _inside = new();
        private readonly List<(T a, T b)> _now = new();
        private readonly List<MonoBehaviour> _receivers = new();

        public Pairs(Func<T, bool> trigger, Func<T, T, bool> overlap, Action<MonoBehaviour, T, bool> tell)
        {
            _trigger = trigger;
            _overlap = overlap;
            _tell = tell;
        }

        private static bool Live(T c) => !c.IsDestroyed && c.isActiveAndEnabled;

        public void Run(List<T> shapes)
        {
            if (shapes.Count < 2 && _inside.Count == 0) return;
            _now.Clear();
            for (int i = 0; i < shapes.Count; i++)
            {
                T a = shapes[i];
                if (!Live(a)) continue;
                for (int j = i + 1; j < shapes.Count; j++)
                {
                    T b = shapes[j];
                    if ((!_trigger(a) && !_trigger(b)) || !Live(b) || a.gameObject == b.gameObject) continue;
                    if (_overlap(a, b)) _now.Add((a, b));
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

        private void Send(GameObject to, T other, bool enter)
        {
            if (to.IsDestroyed) return;
            _receivers.Clear();
            to.GetComponents(_receivers);
            foreach (MonoBehaviour m in _receivers)
            {
                if (m.IsDestroyed || !m.isActiveAndEnabled) continue;
                World.Current.Invoke(m, b => _tell(b, other, enter));
            }
            _receivers.Clear();
        }
    }
}
