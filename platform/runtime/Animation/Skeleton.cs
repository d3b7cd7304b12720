namespace Platform;

/// <summary>The bones of a model: names, parents and rest offsets, in an order where a parent comes before its children.</summary>
public sealed class Skeleton : IAsset
{
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);

    public Skeleton(string name, string[] boneNames, int[] parents, Vector3[] restPositions)
    {
        if (boneNames.Length != parents.Length || boneNames.Length != restPositions.Length)
            throw new ArgumentException("bone names, parents and rest positions must have one entry per bone");
        this.name = name;
        BoneNames = boneNames;
        Parents = parents;
        RestPositions = restPositions;
        for (int i = 0; i < boneNames.Length; i++)
        {
            if (parents[i] >= i) throw new ArgumentException($"bone '{boneNames[i]}' must come after its parent");
            if (!_index.TryAdd(boneNames[i], i)) throw new ArgumentException($"bone '{boneNames[i]}' is named twice");
        }
    }

    public string name { get; }

    public string[] BoneNames { get; }

    /// <summary>Parent bone index per bone; -1 for the root.</summary>
    public int[] Parents { get; }

    /// <summary>Each bone's position relative to its parent in the rest pose (rest rotations are the identity).</summary>
    public Vector3[] RestPositions { get; }

    public int BoneCount => BoneNames.Length;

    /// <summary>The bone's index, or -1 when the skeleton has no bone of that name.</summary>
    public int IndexOf(string boneName) => _index.TryGetValue(boneName, out int i) ? i : -1;
}
