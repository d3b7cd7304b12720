namespace Platform;

/// <summary>A walker that goes to its destination in a straight line over the ground (the hub's open plaza needs no
/// path search): it turns to face its way, moves at <see cref="speed"/> each frame and stops at
/// <see cref="stoppingDistance"/> from the destination.</summary>
public sealed class NavMeshAgent : MonoBehaviour
{
    private bool _hasPath;
    private Vector3 _destination;

    public float speed { get; set; } = 3.5f;

    public float stoppingDistance { get; set; }

    /// <summary>Turns the walker's object to face its way.</summary>
    public bool updateRotation { get; set; } = true;

    /// <summary>A straight path is ready at once: never pending.</summary>
    public bool pathPending => false;

    public bool hasPath => _hasPath;

    public Vector3 destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>The velocity of the last step (zero when standing); setting it to zero stops this frame's step.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>The ground distance left to the destination; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath) return 0f;
            Vector3 d = _destination - transform.position;
            d.y = 0f;
            return d.magnitude;
        }
    }

    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        _hasPath = true;
        return true;
    }

    /// <summary>Forgets the path; the walker stands.</summary>
    public void ResetPath()
    {
        _hasPath = false;
        velocity = Vector3.zero;
    }

    protected override void Update()
    {
        if (!_hasPath)
        {
            velocity = Vector3.zero;
            return;
        }
        float left = remainingDistance - stoppingDistance;
        if (left <= 0f)
        {
            velocity = Vector3.zero;
            return;
        }
        Vector3 d = _destination - transform.position;
        d.y = 0f;
        Vector3 dir = d.normalized;
        float step = Math.Min(speed * Time.deltaTime, left);
        transform.position += dir * step;
        velocity = Time.deltaTime > 0f ? dir * (step / Time.deltaTime) : Vector3.zero;
        if (updateRotation && dir.sqrMagnitude > 0f) transform.rotation = Quaternion.LookRotation(dir, Vector3.up);
    }
}
