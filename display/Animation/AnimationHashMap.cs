using Platform;

namespace Vantor.Display;

/// <summary>Names, duplicates and blend parameters of the players' animation states, by state hash.</summary>
/// <remarks>
/// Built once per process from the clip and blend-tree tables. The duplicate of a state is its copy whose
/// name ends in "_d": a clip that follows itself is played through the copy so that the animator sees a
/// new state. Hash 0 stands for an action without a clip, a bare movement.
/// </remarks>
public sealed class AnimationHashMap
{
    public const string BASE_LAYER_PREFIX = "Base Layer.";
    public const string UPPERBODY_LAYER_PREFIX = "UpperBody Layer.";
    public const int ZOMBIE_MOVE_NAME_HASH = 0;
    public const string ZOMBIE_MOVE = "Zombie Move";
    private const string Dup = "_d";

    public static readonly int IDLE_NAMEHASH = AnimatorHash.StringToHash(AnimationClipLoader.BASE_LAYER_IDLE);

    private static AnimationHashMap? instance;

    private readonly Dictionary<int, string> map = new();
    private readonly Dictionary<int, int> hashToDupHash = new();
    private readonly Dictionary<int, string> blendTreeParameterNames = new();

    private AnimationHashMap(List<BlendTree> blendTrees, Dictionary<int, AnimationClipAttribute> clips, List<string> upperBody)
    {
        Add(map, ZOMBIE_MOVE_NAME_HASH, ZOMBIE_MOVE, BlendTreeLoader.BASE_LAYER_BLEND_TREE_CONFIG_PATH);
        foreach (var bt in blendTrees)
        {
            int h = Hash(bt.stateName), d = DupHash(bt.stateName);
            const string table = BlendTreeLoader.BASE_LAYER_BLEND_TREE_CONFIG_PATH;
            Add(map, h, bt.stateName, table);
            Add(map, d, bt.stateName, table);
            Add(hashToDupHash, h, d, table);
            Add(blendTreeParameterNames, h, bt.parameterName, table);
            Add(blendTreeParameterNames, d, bt.parameterName, table);
        }
        foreach (var (k, clip) in clips)
        {
            // A blend-tree state of the same name takes precedence.
            if (map.ContainsKey(k)) continue;
            const string table = AnimationClipLoader.ANIMATION_CLIP_LIST_HOLDER_PATH;
            Add(map, k, clip.name, table);
            Add(map, DupHash(clip.name), clip.name, table);
            Add(hashToDupHash, k, DupHash(clip.name), table);
        }
        AddUpperBody(AnimationClipLoader.UPPER_BODY_LAYER_IDLE);
        foreach (var n in upperBody) AddUpperBody(n);
    }

    private void AddUpperBody(string n)
    {
        const string table = AnimationClipLoader.ANIMATION_CLIP_LIST_HOLDER_PATH;
        Add(map, UpperBodyHash(n), n, table);
        Add(map, UpperBodyDupHash(n), n, table);
        Add(hashToDupHash, UpperBodyHash(n), UpperBodyDupHash(n), table);
    }

    /// <summary>A strict add: a key given twice is a fault of the tables, and the map is not built.</summary>
    private static void Add<T>(Dictionary<int, T> into, int key, T value, string table)
    {
        if (!into.TryAdd(key, value))
            throw new AnimationTableException(table, $"the state '{value}' has the hash {key} of a state named before it");
    }

    /// <exception cref="AnimationTableException">A table is missing or malformed, or two states share a hash.</exception>
    public static AnimationHashMap GetInstance()
    {
        if (instance is not null) return instance;
        var blendTrees = BlendTreeLoader.GetInstance().GetAllBlendTrees();
        var clips = AnimationClipLoader.GetInstance();
        return instance = new AnimationHashMap(blendTrees, clips.GetBaseLayerClips(), clips.GetUpperBodyLayerClips());
    }

    public static int Hash(string name) => AnimatorHash.StringToHash(BASE_LAYER_PREFIX + name);
    public static int DupHash(string name) => AnimatorHash.StringToHash(BASE_LAYER_PREFIX + name + Dup);
    public static int UpperBodyHash(string name) => AnimatorHash.StringToHash(UPPERBODY_LAYER_PREFIX + name);
    public static int UpperBodyDupHash(string name) => AnimatorHash.StringToHash(UPPERBODY_LAYER_PREFIX + name + Dup);

    public bool IfExist(int nameHash) => map.ContainsKey(nameHash);

    public string? GetNameByHash(int nameHash)
    {
        if (map.TryGetValue(nameHash, out var name)) return name;
        Debug.LogErrorFormat("Name Hash [{0}] doesn't exist!", nameHash);
        return null;
    }

    public int GetDuplicateStateNameHashByOriginStateNameHash(int nameHash)
    {
        if (map.ContainsKey(nameHash) && hashToDupHash.TryGetValue(nameHash, out int dup)) return dup;
        if (!map.ContainsKey(nameHash)) Debug.LogErrorFormat("Name Hash [{0}] doesn't exist!", nameHash);
        return 0;
    }

    public bool IsBlendTree(int nameHash) => blendTreeParameterNames.ContainsKey(nameHash);

    public string? GetBlendTreeParameterName(int nameHash) => blendTreeParameterNames.TryGetValue(nameHash, out var p) ? p : null;

    /// <summary>Forgets the map and both tables (tests load their own).</summary>
    internal static void Reset()
    {
        instance = null;
        AnimationClipLoader.Reset();
        BlendTreeLoader.Reset();
    }
}
