/*
 * Times 64 flight predictions per benchmark call, so a reported figure covers the whole loop: one
 * benchmark computes flights to varied targets, the other samples the single flight launched in
 * setup.
 */
using BenchmarkDotNet.Attributes;
using Platform;
using Vantor.Engine;

namespace Bench;

/// <summary>The ball's flight prediction, which the players' pass and interception planning calls many times a tick.</summary>
[MemoryDiagnoser]
public class BallFlightBenchmark
{
    private Ball ball = null!;
    private readonly Vector2[] targets = new Vector2[64];

    [GlobalSetup]
    public void Setup()
    {
        ball = new Ball(new Match());
        // Spreads targets from (-30, -50) at i = 0 to (33, 44.5) at i = 63.
        for (int i = 0; i < targets.Length; i++)
            targets[i] = new Vector2(-30f + i, -50f + i * 1.5f);
        ball.flyTo(0f, new Vector2(0, 0), 1.5f, new Vector2(20, 30), 18f, FlyType.High, "Pass");
    }

    [Benchmark]
    public float PredictFlyTo()
    {
        float sum = 0f;
        for (int i = 0; i < targets.Length; i++)
            sum += Ball.predictFlyTo(0f, new Vector2(0, 0), 3f, targets[i], 12.5f, FlyType.Ground).flyDuration;
        // Returning the sum keeps the JIT from dropping the predictions as dead code.
        return sum;
    }

    [Benchmark]
    public float PredictPositionAndHeight()
    {
        float sum = 0f;
        for (int i = 0; i < 64; i++)
        {
            // Runs from 0 to about 6.3.
            float t = i * 0.1f;
            sum += ball.PredictPosition(t).x + ball.PredictHeight(t);
        }
        return sum;
    }
}
