namespace Platform;

/// <summary>A one-dimensional blend of motions steered by a float parameter: each child plays alone at its threshold.</summary>
/// <remarks>A child may be a blend itself, steered by another parameter, so that two parameters can shape one state
/// (how fast a footballer runs inside how much he crouches). Every clip of the tree reads the state's own phase.</remarks>
public sealed class BlendMotion : Motion
{
    public BlendMotion(string name, string parameter, Motion[] children, float[] thresholds) : base(name)
    {
        if (children.Length == 0 || children.Length != thresholds.Length)
            throw new ArgumentException($"blend '{name}' needs one threshold per motion and at least one motion");
        for (int i = 1; i < thresholds.Length; i++)
            if (!(thresholds[i] > thresholds[i - 1])) throw new ArgumentException($"blend '{name}' thresholds must rise");
        foreach (var child in children)
            if (child is not (AnimationClip or BlendMotion)) throw new ArgumentException($"blend '{name}' holds a motion that is neither a clip nor a blend");
        Parameter = parameter;
        Children = children;
        Thresholds = thresholds;
    }

    public string Parameter { get; }

    /// <summary>The blended motions: clips, or blends of their own.</summary>
    public Motion[] Children { get; }

    public float[] Thresholds { get; }

    public override float length => Children[0].length;

    /// <summary>Index of the controller parameter that steers the blend, set when the controller is made; -1 before.</summary>
    internal int ParameterIndex = -1;

    /// <summary>The two neighbouring motions around a parameter value and the weight of the upper one.</summary>
    internal void Weights(float value, out int lower, out int upper, out float upperWeight)
    {
        var t = Thresholds;
        if (float.IsNaN(value) || value <= t[0]) { lower = upper = 0; upperWeight = 0f; return; }
        if (value >= t[^1]) { lower = upper = t.Length - 1; upperWeight = 0f; return; }
        int i = 1;
        while (value > t[i]) i++;
        lower = i - 1;
        upper = i;
        upperWeight = (value - t[i - 1]) / (t[i] - t[i - 1]);
    }
}
