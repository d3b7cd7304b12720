namespace Platform.Tweening;

/// <summary>Tweens and calls on one timeline: appended one after another, joined to run together, inserted at a time.</summary>
/// <remarks>The tweens in a sequence are driven by it (not on their own); killing the sequence kills them.</remarks>
public sealed class Sequence : Tween
{
    private readonly struct Item
    {
        public readonly Tween? Tween;
        public readonly TweenCallback? Callback;
        public readonly float Start;

        public Item(Tween? tween, TweenCallback? callback, float start)
        {
            Tween = tween;
            Callback = callback;
            Start = start;
        }

        public float Length => Tween is null ? 0f : Tween.delay + Tween.Duration(true);
    }

    private readonly List<Item> _items = new();
    private float _lastStart;
    private float _position;

    internal Sequence()
    {
        easeType = Ease.Linear;
    }

    private void Place(Tween t, float at)
    {
        if (t.Sequenced || t.State == Phase.Killed) return;
        t.Sequenced = true;
        Tweens.Manager.Removed(t);
        _items.Add(new Item(t, null, at));
        duration = Math.Max(duration, at + t.delay + (float.IsInfinity(t.Duration(true)) ? t.duration : t.Duration(true)));
    }

    /// <summary>Adds the tween after everything so far.</summary>
    public Sequence Append(Tween t)
    {
        _lastStart = duration;
        Place(t, duration);
        return this;
    }

    /// <summary>Adds the tween to run together with the one appended last.</summary>
    public Sequence Join(Tween t)
    {
        Place(t, _lastStart);
        return this;
    }

    /// <summary>Adds the tween at a time of the sequence.</summary>
    public Sequence Insert(float atPosition, Tween t)
    {
        Place(t, Math.Max(0f, atPosition));
        return this;
    }

    /// <summary>Adds the tween before everything, moving everything on by its length.</summary>
    public Sequence Prepend(Tween t)
    {
        if (t.Sequenced || t.State == Phase.Killed) return this;
        float len = t.delay + t.Duration(true);
        for (int i = 0; i < _items.Count; i++) _items[i] = new Item(_items[i].Tween, _items[i].Callback, _items[i].Start + len);
        duration += len;
        _lastStart += len;
        t.Sequenced = true;
        Tweens.Manager.Removed(t);
        _items.Insert(0, new Item(t, null, 0f));
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        duration += Math.Max(0f, interval);
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        float d = Math.Max(0f, interval);
        for (int i = 0; i < _items.Count; i++) _items[i] = new Item(_items[i].Tween, _items[i].Callback, _items[i].Start + d);
        duration += d;
        return this;
    }

    public Sequence AppendCallback(TweenCallback callback)
    {
        _items.Add(new Item(null, callback, duration));
        return this;
    }

    public Sequence InsertCallback(float atPosition, TweenCallback callback)
    {
        float at = Math.Max(0f, atPosition);
        _items.Add(new Item(null, callback, at));
        duration = Math.Max(duration, at);
        return this;
    }

    protected override void Startup() => _position = -1f;

    protected override void ApplyEased(float eased)
    {
        float pos = eased * duration;
        float from = _position;
        for (int i = 0; i < _items.Count; i++)
        {
            var it = _items[i];
            if (it.Callback is { } cb)
            {
                // A call runs when the timeline passes its time going forwards.
                if ((from < it.Start || (from < 0f && it.Start == 0f)) && pos >= it.Start) Call(cb);
                continue;
            }
            var t = it.Tween!;
            if (t.State == Phase.Killed) continue;
            float local = pos - it.Start;
            if (local < 0f && !t.Started) continue;
            t.GotoInSequence(Math.Max(0f, local));
        }
        _position = pos;
    }

    protected override void Increment() => _position = -1f;

    private protected override void OnKilled() => KillChildren();

    private void KillChildren()
    {
        for (int i = 0; i < _items.Count; i++)
            if (_items[i].Tween is { } t && t.State != Phase.Killed) t.Kill();
    }
}
