namespace Platform;

/// <summary>A walker that goes to its destination along a path round the obstacles of the world's navigation surface
/// (<see cref="NavMeshSurface"/>), or in a straight line where there is none: it turns to face its way, moves at
/// <see cref="speed"/> each frame and stops at <see cref="stoppingDistance"/> from the destination.</summary>
/// <remarks>A new destination's path is worked out at the walker's next frame (<see cref="pathPending"/> until then);
/// a destination it cannot reach becomes the nearest point it can. Walking allocates nothing.</remarks>
public sealed class NavMeshAgent : MonoBehaviour
{
    private readonly List<Vector3> _corners = new();
    private int _next;
    private bool _hasPath;
    private bool _pending;
    private Vector3 _destination;

    public float speed { get; set; } = 3.5f;

    public float stoppingDistance { get; set; }

    /// <summary>Turns the walker's object to face its way.</summary>
    public bool updateRotation { get; set; } = true;

    /// <summary>The path to a new destination is still being worked out.</summary>
    public bool pathPending => _pending;

    public bool hasPath => _hasPath;

    /// <summary>Where the walker goes: the point asked for, or, once the path is known, the nearest point it can reach.</summary>
    public Vector3 destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>The corners of the path still ahead, the next one first (none while the path is pending).</summary>
    public int RemainingCorners => _pending || !_hasPath ? 0 : _corners.Count - _next;

    /// <summary>A corner of the path still ahead (0 is the next one).</summary>
    public Vector3 Corner(int i) => _corners[_next + i];

    /// <summary>The velocity of the last step (zero when standing); setting it to zero stops this frame's step.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>The ground distance left along the path (straight to the destination while the path is pending); 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath) return 0f;
            Vector3 p = transform.position;
            if (_pending || _next >= _corners.Count) return Ground(_destination - p);
            float d = Ground(_corners[_next] - p);
            for (int i = _next + 1; i < _corners.Count; i++) d += Ground(_corners[i] - _corners[i - 1]);
            return d;
        }
    }

    private static float Ground(Vector3 d)
    {
        d.y = 0f;
        return d.magnitude;
    }

    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        _hasPath = true;
        _pending = true;
        _corners.Clear();
        _next = 0;
        return true;
    }

    /// <summary>Forgets the path; the walker stands.</summary>
    public void ResetPath()
    {
        _hasPath = false;
        _pending = false;
        _corners.Clear();
        _next = 0;
        velocity = Vector3.zero;
    }

    private void WorkOutPath()
    {
        _pending = false;
        Vector3 here = transform.position;
        var surface = NavMeshSurface.Active;
        if (surface == null || !surface.CalculatePath(here, _destination, _corners))
        {
            _corners.Clear();
            _corners.Add(here);
            _corners.Add(new Vector3(_destination.x, here.y, _destination.z));
        }
        // The first corner is where the walker stands.
        _next = 1;
        _destination = _corners[^1];
    }

    protected override void Update()
    {
        if (!_hasPath)
        {
            velocity = Vector3.zero;
            return;
        }
        if (_pending) WorkOutPath();
        float left = remainingDistance - stoppingDistance;
        if (left <= 0f)
        {
            velocity = Vector3.zero;
            return;
        }
        float step = Math.Min(speed * Time.deltaTime, left);
        Vector3 start = transform.position, p = start;
        Vector3 dir = Vector3.zero;
        while (step > 0f && _next < _corners.Count)
        {
            Vector3 d = _corners[_next] - p;
            d.y = 0f;
            float length = d.magnitude;
            if (length > 0f) dir = d / length;
            if (length <= step)
            {
                p = new Vector3(_corners[_next].x, p.y, _corners[_next].z);
                step -= length;
                _next++;
            }
            else
            {
                p += dir * step;
                step = 0f;
            }
        }
        transform.position = p;
        Vector3 moved = p - start;
        velocity = Time.deltaTime > 0f ? moved / Time.deltaTime : Vector3.zero;
        if (updateRotation && dir.sqrMagnitude > 0f) transform.rotation = Quaternion.LookRotation(dir, Vector3.up);
    }
}
