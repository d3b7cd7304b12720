/*
 * Keeps the root list and loaded flag that SceneRegistry changes as it loads and unloads scenes.
 */
namespace Platform.SceneManagement;

/// <summary>One loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    internal Scene(string name, int handle)
    {
        this.name = name;
        this.handle = handle;
    }

    public string name { get; }

    /// <summary>
    /// 0 for the persistent set; the registry numbers other scenes upward from 1.
    /// </summary>
    public int handle { get; }

    public bool isLoaded { get; internal set; }

    public int rootCount => Roots.Count;

    public GameObject[] GetRootGameObjects()
    {
        var list = new List<GameObject>(Roots.Count);
        // Destroyed roots still listed are skipped, so the array can be shorter than rootCount.
        foreach (var g in Roots) if (!g.IsDestroyed) list.Add(g);
        return list.ToArray();
    }

    public override string ToString() => name;
}
