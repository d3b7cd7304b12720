namespace Platform;

/// <summary>A shared animation controller: a skeleton's layers of states and the parameters that steer them.</summary>
public sealed class RuntimeAnimatorController : IAsset
{
    private readonly Dictionary<int, int> _parameterIndex = new();

    public RuntimeAnimatorController(string name, Skeleton skeleton, AnimatorControllerLayer[] layers, AnimatorControllerParameter[] parameters)
    {
        if (layers.Length == 0) throw new ArgumentException($"controller '{name}' has no layer");
        this.name = name;
        this.skeleton = skeleton;
        this.layers = layers;
        this.parameters = parameters;
        for (int i = 0; i < parameters.Length; i++)
            if (!_parameterIndex.TryAdd(parameters[i].nameHash, i))
                throw new ArgumentException($"controller '{name}' declares the parameter '{parameters[i].name}' twice");
        foreach (var layer in layers)
            foreach (var state in layer.states)
                if (state.motion is BlendMotion blend)
                {
                    state.BlendParameter = ParameterIndex(AnimatorHash.StringToHash(blend.Parameter));
                    if (state.BlendParameter < 0)
                        throw new ArgumentException($"state '{state.name}' is steered by '{blend.Parameter}', which the controller does not declare");
                }
    }

    public string name { get; }

    public Skeleton skeleton { get; }

    public AnimatorControllerLayer[] layers { get; }

    public AnimatorControllerParameter[] parameters { get; }

    /// <summary>The parameter with this name hash, or -1.</summary>
    public int ParameterIndex(int nameHash) => _parameterIndex.TryGetValue(nameHash, out int i) ? i : -1;
}
