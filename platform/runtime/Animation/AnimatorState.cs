namespace Platform;

/// <summary>One state of a layer: the motion it plays, how long one play lasts and how its time maps onto the motion.</summary>
/// <remarks>
/// A state's own time runs in plays (normalised time). The motion is read at a phase that rises with it:
/// piecewise linearly through the warp points (so that, say, a kick's contact lands on the frame the
/// state's table names), times the number of motion cycles one play covers.
/// </remarks>
public sealed class AnimatorState
{
    private readonly float[] _warpFrom;
    private readonly float[] _warpTo;

    /// <param name="warp">pairs (state normalised time, motion normalised time) strictly inside (0, 1); null for none.</param>
    public AnimatorState(string name, string layerName, Motion? motion, float length, bool loop, float cycles = 1f, (float From, float To)[]? warp = null, float speed = 1f)
    {
        this.name = name;
        this.motion = motion;
        this.length = length > 0f ? length : motion?.length ?? 0f;
        this.loop = loop;
        this.cycles = cycles > 0f ? cycles : 1f;
        this.speed = speed;
        nameHash = AnimatorHash.StringToHash(name);
        fullPathHash = AnimatorHash.StringToHash(layerName + "." + name);
        int n = warp?.Length ?? 0;
        _warpFrom = new float[n + 2];
        _warpTo = new float[n + 2];
        _warpFrom[n + 1] = _warpTo[n + 1] = 1f;
        for (int i = 0; i < n; i++)
        {
            var (from, to) = warp![i];
            if (!(from > _warpFrom[i]) || !(from < 1f) || !(to > _warpTo[i]) || !(to < 1f))
                throw new ArgumentException($"state '{name}': warp points must rise strictly inside (0, 1)");
            _warpFrom[i + 1] = from;
            _warpTo[i + 1] = to;
        }
    }

    public string name { get; }

    /// <summary>Hash of the short name.</summary>
    public int nameHash { get; }

    /// <summary>Hash of the layer's name, a dot and the state's name.</summary>
    public int fullPathHash { get; }

    /// <summary>Null for a state that poses nothing (an upper-body layer's idle state).</summary>
    public Motion? motion { get; }

    /// <summary>Seconds of one play at speed 1.</summary>
    public float length { get; }

    public bool loop { get; }

    public float cycles { get; }

    public float speed { get; }

    /// <summary>The moves out of this state, tried in order.</summary>
    public AnimatorTransition[] transitions { get; internal set; } = Array.Empty<AnimatorTransition>();

    /// <summary>The motion's phase (in motion plays) at a state normalised time.</summary>
    public float Phase(float normalizedTime)
    {
        float u = loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        int i = 1;
        while (i < _warpFrom.Length - 1 && u > _warpFrom[i]) i++;
        float a = _warpFrom[i - 1], b = _warpFrom[i];
        float w = b > a ? (u - a) / (b - a) : 0f;
        return (_warpTo[i - 1] + (_warpTo[i] - _warpTo[i - 1]) * w) * cycles;
    }
}
