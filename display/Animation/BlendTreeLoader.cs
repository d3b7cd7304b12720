/*
 * Keeps the blend-tree rows in table order in one shared instance, made by the first GetInstance
 * call. The constructor checks the rows before that instance is stored, so a failed load caches
 * nothing and the next call reads the table again.
 */
namespace Vantor.Display;

/// <summary>The blend-tree table of the players' controller; loaded once per process on first use.</summary>
public sealed class BlendTreeLoader
{
    public const string BASE_LAYER_BLEND_TREE_CONFIG_PATH = "Patch/config/BlendTreeConfig";

    private static BlendTreeLoader? instance;

    private readonly List<BlendTree> blendTrees = new();

    private BlendTreeLoader(BlendTreeConfig config)
    {
        if (config.bts is null) throw new AnimationTableException(BASE_LAYER_BLEND_TREE_CONFIG_PATH, "no list 'bts'");
        foreach (var bt in config.bts)
        {
            // AnimationHashMap builds its state hashes and parameter entries from these two names,
            // so neither may be missing.
            if (string.IsNullOrEmpty(bt.stateName) || string.IsNullOrEmpty(bt.parameterName))
                throw new AnimationTableException(BASE_LAYER_BLEND_TREE_CONFIG_PATH, $"blend tree {bt.id} needs a state name and a parameter name");
            blendTrees.Add(bt);
        }
    }

    /// <exception cref="AnimationTableException">The table is missing or malformed.</exception>
    public static BlendTreeLoader GetInstance() =>
        instance ??= new BlendTreeLoader(AnimationTables.Read<BlendTreeConfig>(BASE_LAYER_BLEND_TREE_CONFIG_PATH));

    /// <summary>
    /// The loader's own list, not a copy.
    /// </summary>
    public List<BlendTree> GetAllBlendTrees() => blendTrees;

    internal static void Reset() => instance = null;
}
