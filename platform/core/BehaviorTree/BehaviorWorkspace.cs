namespace Platform.BehaviorTree;

/// <summary>Where agents find trees by name: a source that builds a tree for a name, and the trees built so far.</summary>
/// <remarks>
/// A tree is built once and shared by every agent that loads it. <see cref="Shared"/> is the workspace of the
/// calling thread, which the game sets up before a match and cleans up after it: matches played on several
/// threads at once each keep their own.
/// </remarks>
public sealed class BehaviorWorkspace
{
    private readonly Dictionary<string, BehaviorTree> _trees = new(StringComparer.Ordinal);
    private Func<string, BehaviorTree?>? _source;

    [ThreadStatic]
    private static BehaviorWorkspace? s_shared;

    /// <summary>The workspace agents use unless they are given another: one per thread.</summary>
    public static BehaviorWorkspace Shared => s_shared ??= new();

    /// <summary>Takes trees from code compiled into the game: the source builds the tree of a name, or none.</summary>
    public void UseCompiledTrees(Func<string, BehaviorTree?> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!ReferenceEquals(source, _source))
            _trees.Clear();
        _source = source;
    }

    /// <summary>Forgets the source and every tree built from it.</summary>
    public void Cleanup()
    {
        _trees.Clear();
        _source = null;
    }

    /// <summary>The tree of that name with its references bound, or none when it or a tree it references cannot be built.</summary>
    public BehaviorTree? Find(string name) => TryLoad(name, out var tree, out _) ? tree : null;

    /// <summary>Like <see cref="Find"/>, also naming the tree that was missing.</summary>
    public bool TryLoad(string name, out BehaviorTree? tree, out string? missing)
    {
        if (_trees.TryGetValue(name, out tree))
        {
            missing = null;
            return true;
        }
        try
        {
            tree = _source?.Invoke(name);
        }
        catch (Exception e)
        {
            // A tree whose code cannot be built is as missing as one that does not exist.
            Debug.LogError($"Behaviour tree \"{name}\" cannot be built: {e.Message}");
            tree = null;
        }
        if (tree is null)
        {
            missing = name;
            return false;
        }
        // Stored before its references are bound, so a tree that refers back to itself finds it.
        _trees[name] = tree;
        if (!tree.Root.Resolve(this, out missing))
        {
            _trees.Remove(name);
            tree = null;
            return false;
        }
        return true;
    }
}
