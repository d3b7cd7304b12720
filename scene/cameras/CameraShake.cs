using Platform;

/// <summary>A slow hand-held sway of a camera about its start position, in world x and y.</summary>
public sealed class CameraShake : MonoBehaviour
{
    public float bigRadius = 3f, bigSpeed = 0.5f, smallRadius = 0.5f, smallSpeed = 2f;
    public Vector3 initPos;
    private Noise? _bigX, _bigY, _smallX, _smallY;

    protected override void Start()
    {
        initPos = transform.position;
        (_bigX, _bigY, _smallX, _smallY) = (new Noise(bigSpeed), new Noise(bigSpeed), new Noise(smallSpeed), new Noise(smallSpeed));
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.position = initPos + new Vector3(
            _bigX!.Next(dt) * bigRadius + _smallX!.Next(dt) * smallRadius,
            _bigY!.Next(dt) * bigRadius + _smallY!.Next(dt) * smallRadius, 0f);
    }
}
