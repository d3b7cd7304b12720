namespace Platform;

/// <summary>What an animation state plays: a sampled clip or a blend of clips.</summary>
public abstract class Motion : IAsset
{
    protected Motion(string name) => this.name = name;

    public string name { get; }

    /// <summary>Seconds of one play.</summary>
    public abstract float length { get; }
}
