using System.Runtime.CompilerServices;

namespace Platform.BehaviorTree;

/// <summary>The one who runs a behaviour tree: loads trees by name, picks the current one and ticks it once per call.</summary>
/// <remarks>
/// When a tick ends with a running leaf, the agent keeps the path of child indices to it, and the next tick
/// enters the same children straight away: nodes before the leaf on its path are not run again. Once the
/// resumed leaf answers, its parents carry on after it within that tick. A tick that ends with success or
/// failure makes the next one start at the root. Ticking allocates nothing.
/// </remarks>
public class Agent
{
    private BehaviorWorkspace _workspace;
    private readonly List<BehaviorTree> _loaded = new();
    private int[] _path = new int[32];
    private int _pathLength;
    private bool _hasRunning;
    private bool _resuming;

    public Agent() : this(BehaviorWorkspace.Shared) { }

    public Agent(BehaviorWorkspace workspace) => _workspace = workspace ?? throw new ArgumentNullException(nameof(workspace));

    public bool IsActive { get; private set; } = true;

    /// <summary>Makes the agent as a new one on that workspace would be, keeping only the room it has grown.</summary>
    protected void Renew(BehaviorWorkspace workspace)
    {
        _workspace = workspace ?? throw new ArgumentNullException(nameof(workspace));
        _loaded.Clear();
        Array.Clear(_path);
        _pathLength = 0;
        _hasRunning = false;
        _resuming = false;
        IsActive = true;
        CurrentTree = null;
    }

    /// <summary>The tree that <see cref="btexec"/> ticks, or none.</summary>
    public BehaviorTree? CurrentTree { get; private set; }

    /// <summary>Whether the last tick ended with a running leaf that the next tick resumes.</summary>
    public bool IsResumePending => _hasRunning;

    public void Activate() => IsActive = true;

    /// <summary>Stops the agent; whatever leaf was running is abandoned.</summary>
    public void Deactivate()
    {
        IsActive = false;
        AbandonRunning();
    }

    /// <summary>Loads a tree by name; a tree that cannot be loaded is logged and the answer is false.</summary>
    public bool btload(string treeName)
    {
        if (_workspace.TryLoad(treeName, out var tree, out var missing))
        {
            if (!_loaded.Contains(tree!))
                _loaded.Add(tree!);
            return true;
        }
        Debug.LogError(missing == treeName
            ? $"Behaviour tree \"{treeName}\" cannot be loaded: no such tree"
            : $"Behaviour tree \"{treeName}\" cannot be loaded: it refers to \"{missing}\", which does not exist");
        return false;
    }

    /// <summary>Makes a loaded tree current; false when no tree of that name was loaded.</summary>
    public bool btsetcurrent(string treeName)
    {
        for (int i = 0; i < _loaded.Count; i++)
        {
            if (_loaded[i].Name == treeName)
            {
                CurrentTree = _loaded[i];
                AbandonRunning();
                return true;
            }
        }
        return false;
    }

    /// <summary>One tick of the current tree; without a current tree, or while deactivated, nothing runs.</summary>
    public virtual BehaviorStatus btexec()
    {
        if (CurrentTree is null || !IsActive)
            return BehaviorStatus.Invalid;
        _resuming = _hasRunning;
        var status = CurrentTree.Root.Tick(this, 0);
        _resuming = false;
        _hasRunning = status == BehaviorStatus.Running;
        return status;
    }

    private void AbandonRunning()
    {
        _hasRunning = false;
        _resuming = false;
        _pathLength = 0;
    }

    /// <summary>Whether this tick is still on its way to the leaf it resumes.</summary>
    internal bool IsResuming
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _resuming;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int ResumeIndexAt(int depth) => _resuming && depth < _pathLength ? _path[depth] : 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void ReachedLeaf() => _resuming = false;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void RecordRunningLeaf(int depth)
    {
        if (depth > _path.Length)
            GrowPath(depth);
        _pathLength = depth;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void RecordRunning(int depth, int childIndex)
    {
        if (depth >= _path.Length)
            GrowPath(depth + 1);
        _path[depth] = childIndex;
    }

    // Out of the recording calls, which every composite on a running leaf's path makes.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void GrowPath(int length) => Array.Resize(ref _path, Math.Max(length, _path.Length * 2));
}
