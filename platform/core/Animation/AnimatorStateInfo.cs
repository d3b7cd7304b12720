namespace Platform;

/// <summary>What an animator reports about the state a layer plays: its hashes, progress and length.</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(int fullPathHash, int shortNameHash, float normalizedTime, float length, float speed, bool loop)
    {
        this.fullPathHash = fullPathHash;
        this.shortNameHash = shortNameHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>Hash of the layer's name, a dot and the state's name ("Base Layer.Y01").</summary>
    public int fullPathHash { get; }

    /// <summary>Hash of the state's own name ("Y01").</summary>
    public int shortNameHash { get; }

    /// <summary>The same as <see cref="fullPathHash"/>.</summary>
    public int nameHash => fullPathHash;

    /// <summary>Progress in plays of the state: 0.5 halfway through the first play, 1.5 halfway through the second.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one play at speed 1.</summary>
    public float length { get; }

    public float speed { get; }

    public bool loop { get; }

    /// <summary>True when the name (full path or short name) is this state's.</summary>
    public bool IsName(string name)
    {
        int h = AnimatorHash.StringToHash(name);
        return h == fullPathHash || h == shortNameHash;
    }
}
