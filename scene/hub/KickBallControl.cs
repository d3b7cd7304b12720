using Platform;

/// <summary>The hub's kicking game: a kicked ball slides at a fixed speed on the flat plane, shrinks each frame as it
/// travels, and stops at the first trigger zone it touches, reporting the zone.</summary>
public sealed class KickBallControl : MonoBehaviour
{
    public Rigidbody2D? r1;
    public float scaleRatio = 0.008f;
    public float initSpeed = 5f;
    public float initScale = 1.3f;
    public float minScale = 0.3f;
    public Vector2 initPosition;
    public bool triggerStop = true;
    public Action<string, GameObject>? onKickBall;
    public bool moveState;

    private Rigidbody2D? Body => r1 ??= GetComponent<Rigidbody2D>();

    protected override void Start() => transform.localScale = new Vector3(initScale, initScale, initScale);

    public void KickBall(Vector2 dir)
    {
        if (Body != null) Body.velocity = dir.normalized * initSpeed;
        moveState = true;
    }

    public void StopBall()
    {
        if (Body != null) Body.velocity = Vector2.zero;
        moveState = false;
    }

    public void ResetBall()
    {
        transform.localPosition = new Vector3(initPosition.x, initPosition.y, 0f);
        transform.localScale = new Vector3(initScale, initScale, initScale);
        StopBall();
    }

    protected override void Update()
    {
        if (!moveState) return;
        Vector3 s = transform.localScale;
        var next = new Vector3(s.x - scaleRatio, s.y - scaleRatio, s.z - scaleRatio);
        if (next.x >= minScale && next.y >= minScale && next.z >= minScale) transform.localScale = next;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Touched(other.gameObject);

    /// <summary>A zone touched the ball: reported, and the ball stops when it stops at zones.</summary>
    public void Touched(GameObject other)
    {
        Debug.Log(other.name);
        if (triggerStop) StopBall();
        onKickBall?.Invoke(other.name, other);
    }
}
