namespace Platform;

/// <summary>A shared animation controller: a skeleton's layers of states and the parameters that steer them.</summary>
public sealed class RuntimeAnimatorController : IAsset
{
    private readonly Dictionary<int, int> _parameterIndex = new();

    private readonly int[] _bodyPartBones;

    /// <param name="bodyParts">the bone that stands for each body part a target matching may move (none: the model's root).</param>
    public RuntimeAnimatorController(string name, Skeleton skeleton, AnimatorControllerLayer[] layers, AnimatorControllerParameter[] parameters,
        IReadOnlyDictionary<AvatarTarget, int>? bodyParts = null)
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
                if (state.motion is BlendMotion blend) Steer(state, blend);
        _bodyPartBones = new int[Enum.GetValues<AvatarTarget>().Length];
        Array.Fill(_bodyPartBones, -1);
        if (bodyParts != null)
            foreach (var (part, bone) in bodyParts)
            {
                if (bone < 0 || bone >= skeleton.BoneCount) throw new ArgumentException($"controller '{name}': the body part {part} names no bone of the skeleton");
                _bodyPartBones[(int)part] = bone;
            }
        var clips = new List<AnimationClip>();
        foreach (var layer in layers)
            foreach (var state in layer.states)
                if (state.motion is { } motion) Collect(motion, clips);
        animationClips = clips.ToArray();
    }

    // Finds the parameter of a blend and of every blend inside it.
    private void Steer(AnimatorState state, BlendMotion blend)
    {
        int index = ParameterIndex(AnimatorHash.StringToHash(blend.Parameter));
        if (index < 0)
            throw new ArgumentException($"state '{state.name}' is steered by '{blend.Parameter}', which the controller does not declare");
        // The blend keeps the index of its parameter: a blend shared by controllers must find it at one place in each.
        if (blend.ParameterIndex >= 0 && blend.ParameterIndex != index)
            throw new ArgumentException($"blend '{blend.name}' is steered by '{blend.Parameter}' at another place of another controller's parameters; give each controller its own blend");
        blend.ParameterIndex = index;
        foreach (var child in blend.Children)
            if (child is BlendMotion inner) Steer(state, inner);
    }

    private static void Collect(Motion motion, List<AnimationClip> clips)
    {
        if (motion is AnimationClip clip && !clips.Contains(clip)) clips.Add(clip);
        if (motion is BlendMotion blend)
            foreach (var child in blend.Children) Collect(child, clips);
    }

    /// <summary>Every clip the controller's states play, once each, in the order the states name them.</summary>
    public AnimationClip[] animationClips { get; }

    /// <summary>The skeleton's bone that stands for a body part, or -1 (the model's root).</summary>
    public int BoneOf(AvatarTarget part) => (int)part >= 0 && (int)part < _bodyPartBones.Length ? _bodyPartBones[(int)part] : -1;

    public string name { get; }

    public Skeleton skeleton { get; }

    public AnimatorControllerLayer[] layers { get; }

    public AnimatorControllerParameter[] parameters { get; }

    /// <summary>The parameter with this name hash, or -1.</summary>
    public int ParameterIndex(int nameHash) => _parameterIndex.TryGetValue(nameHash, out int i) ? i : -1;
}
