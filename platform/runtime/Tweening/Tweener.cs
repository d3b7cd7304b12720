using Platform.Tweening.Core;

namespace Platform.Tweening;

/// <summary>A tween of one value from a start to an end, read and written through a getter and a setter.</summary>
public abstract class Tweener : Tween
{
    /// <summary>Whether values are rounded to whole units.</summary>
    public bool isSnapping;

    /// <summary>Whether the end is taken relative to the start.</summary>
    public bool isRelative;

    /// <summary>Whether the tween runs from its end value to the current one.</summary>
    public bool isFrom;

    public Tweener SetSnapping(bool snapping)
    {
        isSnapping = snapping;
        return this;
    }

    public Tweener SetRelative(bool relative = true)
    {
        isRelative = relative;
        return this;
    }

    /// <summary>Runs from the given end value to the current value instead.</summary>
    public Tweener From()
    {
        isFrom = true;
        return this;
    }

    /// <summary>Sets a new end value (and, when asked, takes the current value as the new start).</summary>
    public abstract Tweener ChangeEndValue(object newEndValue, bool snapStartValue = false);
}

/// <summary>A tweener of a value of type <typeparamref name="T"/>.</summary>
internal sealed class ValueTweener<T> : Tweener
{
    private readonly TweenGetter<T> _getter;
    private readonly TweenSetter<T> _setter;
    private T _start = default!;
    private T _end;
    private readonly T _endGiven;

    public ValueTweener(TweenGetter<T> getter, TweenSetter<T> setter, T end, float seconds)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _endGiven = end;
        // An unreadable time (NaN) is no time, as a negative one is: the tween ends at its first step rather
        // than never, writing NaN into its target every frame.
        duration = seconds > 0f ? seconds : 0f;
    }

    protected override void Startup()
    {
        var current = _getter();
        var end = isRelative ? TweenValues.Add(current, _endGiven) : _endGiven;
        if (isFrom)
        {
            _start = end;
            _end = current;
        }
        else
        {
            _start = current;
            _end = end;
        }
    }

    protected override void ApplyEased(float eased)
    {
        var v = TweenValues.Lerp(_start, _end, eased);
        if (isSnapping) v = TweenValues.Round(v);
        _setter(v);
    }

    protected override void Increment()
    {
        var change = TweenValues.Subtract(_end, _start);
        _start = _end;
        _end = TweenValues.Add(_end, change);
    }

    public override Tweener ChangeEndValue(object newEndValue, bool snapStartValue = false)
    {
        if (newEndValue is T e)
        {
            _end = e;
            if (snapStartValue && Started) _start = _getter();
        }
        return this;
    }
}
