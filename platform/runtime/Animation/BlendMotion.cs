namespace Platform;

/// <summary>A one-dimensional blend of clips steered by a float parameter: each clip plays alone at its threshold.</summary>
public sealed class BlendMotion : Motion
{
    public BlendMotion(string name, string parameter, AnimationClip[] clips, float[] thresholds) : base(name)
    {
        if (clips.Length == 0 || clips.Length != thresholds.Length)
            throw new ArgumentException($"blend '{name}' needs one threshold per clip and at least one clip");
        for (int i = 1; i < thresholds.Length; i++)
            if (!(thresholds[i] > thresholds[i - 1])) throw new ArgumentException($"blend '{name}' thresholds must rise");
        Parameter = parameter;
        Clips = clips;
        Thresholds = thresholds;
    }

    public string Parameter { get; }

    public AnimationClip[] Clips { get; }

    public float[] Thresholds { get; }

    public override float length => Clips[0].length;

    /// <summary>The two neighbouring clips around a parameter value and the weight of the upper one.</summary>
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
