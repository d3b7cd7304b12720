/*
 * Start stores the rest position and builds two noises per axis, a wide slow one and a small fast
 * one; Update then overwrites the position each frame with their weighted sum.
 */
using Platform;

/// <summary>A slow hand-held sway of a camera about its start position, in world x and y.</summary>
public sealed class CameraShake : MonoBehaviour
{
    public Transform? myTransform;
    public Vector3 initPos;
    /// <summary>
    /// The speeds are read only in Start, the radii every frame.
    /// </summary>
    public float bigRadius = 3f, bigSpeed = 0.5f, smallRadius = 0.5f, smallSpeed = 2f;
    public Noise? noiseBigX, noiseBigY, noiseSmallX, noiseSmallY;

    protected override void Start()
    {
        myTransform = transform;
        initPos = myTransform.position;
        (noiseBigX, noiseBigY, noiseSmallX, noiseSmallY) = (new Noise(bigSpeed), new Noise(bigSpeed), new Noise(smallSpeed), new Noise(smallSpeed));
    }

    protected override void Update()
    {
        if (myTransform == null) return;
        float dt = Time.deltaTime;
        // Adding to initPos rather than the current position keeps the sway from accumulating; the
        // default radii limit each axis to about 3 + 0.5 = 3.5 units.
        myTransform.position = initPos + new Vector3(
            noiseBigX!.Next(dt) * bigRadius + noiseSmallX!.Next(dt) * smallRadius,
            noiseBigY!.Next(dt) * bigRadius + noiseSmallY!.Next(dt) * smallRadius, 0f);
    }
}
