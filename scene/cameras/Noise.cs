using Platform;

/// <summary>Smooth noise in [−1, 1] that drifts at a speed: two-dimensional Perlin noise along a diagonal from a random start.</summary>
public sealed class Noise
{
    public Vector2 seed;
    public float speed;

    public Noise(float speed, Random? random = null)
    {
        var r = random ?? Random.Shared;
        seed = new Vector2((float)r.NextDouble(), (float)r.NextDouble());
        this.speed = speed;
    }

    public float Next(float dt)
    {
        seed += new Vector2(1f, 1f) * (speed * dt);
        return 2f * Mathf.PerlinNoise(seed.x, seed.y) - 1f;
    }
}
