namespace Platform;

/// <summary>The walkable ground of an area for the walkers (<see cref="NavMeshAgent"/>): a navigation mesh built from the
/// obstacles in the world, and the path search across it.</summary>
/// <remarks>The mesh is built when first asked for a path, and again when obstacles have come or gone since. A
/// destination that no walker can reach (inside an obstacle, or cut off) gives the nearest point it can reach.</remarks>
public sealed class NavMeshSurface : MonoBehaviour
{
    private NavGrid? _grid;
    private int _builtAt = -1;
    private readonly List<int> _cells = new();
    private readonly List<Vector2> _corners = new();
    private readonly List<GameObject> _roots = new();

    /// <summary>The area covered, as world x and z from <see cref="min"/> to <see cref="max"/>.</summary>
    public Vector2 min { get; set; } = new(-50f, -50f);

    public Vector2 max { get; set; } = new(50f, 50f);

    /// <summary>The side of a cell of the mesh, in world units.</summary>
    public float cellSize { get; set; } = 0.25f;

    /// <summary>How far a walker's body reaches from its centre: obstacles are grown by it.</summary>
    public float agentRadius { get; set; } = 0.4f;

    /// <summary>The surface the walkers of the current world use, or none.</summary>
    public static NavMeshSurface? Active => GameObject.FindObjectOfType<NavMeshSurface>();

    /// <summary>Builds the mesh again from the obstacles now in the world.</summary>
    public void BuildNavMesh()
    {
        var grid = new NavGrid(min.x, min.y, max.x, max.y, cellSize);
        Span<Vector2> box = stackalloc Vector2[4];
        _roots.Clear();
        World.Current.CollectRoots(_roots);
        foreach (var root in _roots)
            foreach (var o in root.GetComponentsInChildren<NavMeshObstacle>())
            {
                if (!o.isActiveAndEnabled) continue;
                if (o.shape == NavMeshObstacle.Shape.Box)
                {
                    o.BoxCorners(box);
                    // The footprint turned over (a mirrored object) runs clockwise: the inside test needs it the other way.
                    if ((box[1].x - box[0].x) * (box[2].y - box[0].y) - (box[1].y - box[0].y) * (box[2].x - box[0].x) < 0f)
                        (box[1], box[3]) = (box[3], box[1]);
                    grid.BlockPolygon(box, agentRadius);
                }
                else
                {
                    var (c, r) = o.Circle();
                    grid.BlockCircle(c, r + agentRadius);
                }
            }
        _roots.Clear();
        grid.LabelAreas();
        _grid = grid;
        _builtAt = NavMeshObstacle.Changes;
    }

    private NavGrid Grid
    {
        get
        {
            if (_grid == null || _builtAt != NavMeshObstacle.Changes) BuildNavMesh();
            return _grid!;
        }
    }

    /// <summary>Whether a walker's centre may stand at the point.</summary>
    public bool IsWalkable(Vector3 p) => Grid.IsFree(new Vector2(p.x, p.z));

    /// <summary>The path from <paramref name="from"/> towards <paramref name="to"/> as corners on the ground (at the
    /// height of <paramref name="from"/>), the start first and the reached end last: <paramref name="to"/> itself, or the
    /// nearest point that can be reached from the start. False when the start has no walkable ground near it.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var grid = Grid;
        var a = new Vector2(from.x, from.z);
        var b = new Vector2(to.x, to.z);
        int start = grid.Nearest(a, 0);
        if (start < 0) return false;
        int area = grid.AreaOf(start);
        int goal = grid.Nearest(b, area);
        if (goal < 0 || !grid.Search(start, goal, _cells)) return false;
        // The end is the point asked for when it stands on the same free ground, else the reachable cell nearest to it.
        Vector2 end = grid.IndexOf(b) == goal ? b : grid.Centre(goal);
        grid.Corners(a, end, _cells, _corners);
        foreach (var c in _corners) corners.Add(new Vector3(c.x, from.y, c.y));
        return true;
    }
}
