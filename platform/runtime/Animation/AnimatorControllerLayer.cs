namespace Platform;

/// <summary>One layer of a controller: its states, the state it starts in and the bones it may move.</summary>
/// <remarks>The first layer poses the whole body; later layers override the bones of their mask while their state has a motion.</remarks>
public sealed class AnimatorControllerLayer
{
    private readonly Dictionary<int, int> _byHash = new();

    public AnimatorControllerLayer(string name, AnimatorState[] states, string defaultState, bool[]? mask = null)
    {
        this.name = name;
        this.states = states;
        this.mask = mask;
        for (int i = 0; i < states.Length; i++)
        {
            if (!_byHash.TryAdd(states[i].fullPathHash, i) || !_byHash.TryAdd(states[i].nameHash, i))
                throw new ArgumentException($"layer '{name}' holds the state '{states[i].name}' twice (or two names share a hash)");
        }
        defaultStateIndex = IndexOf(AnimatorHash.StringToHash(defaultState));
        if (defaultStateIndex < 0) throw new ArgumentException($"layer '{name}' has no default state '{defaultState}'");
    }

    public string name { get; }

    public AnimatorState[] states { get; }

    /// <summary>Bones this layer moves (null: all).</summary>
    public bool[]? mask { get; }

    public int defaultStateIndex { get; }

    /// <summary>Moves taken from whatever state plays when their trigger is set, tried before the playing state's own.</summary>
    public AnimatorTransition[] anyStateTransitions { get; internal set; } = Array.Empty<AnimatorTransition>();

    /// <summary>The state with this full-path or short-name hash, or -1.</summary>
    public int IndexOf(int hash) => _byHash.TryGetValue(hash, out int i) ? i : -1;
}
