namespace Platform.Tweening;

/// <summary>The running tweens of the current world, stepped once a frame in the order they were made.</summary>
internal sealed class TweenManager
{
    private readonly List<Tween> _active = new();
    private int _removedPending;

    public int Count => _active.Count - _removedPending;

    public List<Tween> Active => _active;

    public void Add(Tween t) => _active.Add(t);

    /// <summary>Notes a tween that left the list (killed, or taken into a sequence); the list is compacted after the step.</summary>
    public void Removed(Tween t) => _removedPending++;

    public void Update(float scaled, float unscaled)
    {
        int n = _active.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _active[i];
            if (t.State == Tween.Phase.Killed || t.Sequenced) continue;
            // One tween that fails (its start reading a value that is gone) must not hold up the tweens after it:
            // it is logged and killed.
            try { t.Advance(t.DeltaOf(scaled, unscaled)); }
            catch (Exception e)
            {
                Debug.LogException(e);
                t.Kill();
            }
        }
        Compact();
    }

    public void Compact()
    {
        if (_removedPending == 0) return;
        int w = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.State == Tween.Phase.Killed || t.Sequenced) continue;
            _active[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
        _removedPending = 0;
    }

    /// <summary>Forgets every tween without calling back (a new world).</summary>
    public void Clear()
    {
        _active.Clear();
        _removedPending = 0;
    }
}
