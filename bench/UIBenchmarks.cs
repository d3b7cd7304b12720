using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Tests.UI;
using Platform.Tweening;

namespace Bench;

/// <summary>A frame of a screen of 200 widgets: the world's step (tweens, layout, pointer) and the UI's triangles as the window draws them.</summary>
[MemoryDiagnoser]
public class UIFrameBenchmark
{
    WidgetScreen m_screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_screen = new WidgetScreen();
        for (int i = 0; i < 60; i++) m_screen.Step();
    }

    [Benchmark(Description = "frame of a 200-widget screen")]
    public void Frame() => m_screen.Step();
}

/// <summary>One step of 1,000 running tweens on the manual clock: moves of transforms, fades of colours and plain numbers, with eases and yo-yo loops.</summary>
[MemoryDiagnoser]
public class TweenStepBenchmark
{
    public const int Count = 1000;

    readonly float[] m_values = new float[Count];

    [GlobalSetup]
    public void Setup()
    {
        new World().MakeCurrent();
        Tweens.autoUpdate = false;
        var eases = new[] { Ease.Linear, Ease.OutQuad, Ease.InOutSine, Ease.OutBack, Ease.OutBounce, Ease.InOutCubic };
        for (int i = 0; i < Count; i++)
        {
            Tweener t;
            switch (i % 3)
            {
                case 0:
                    t = new GameObject("t" + i).transform.TweenLocalMove(new Vector3(i, 100f, 0f), 1f + i % 7 * 0.25f);
                    break;
                case 1:
                    var c = Color.white;
                    t = Tweens.To(() => c, v => c = v, new Color(1f, 0f, 0f, 0f), 2f);
                    break;
                default:
                    int k = i;
                    t = Tweens.To(() => m_values[k], v => m_values[k] = v, 1f, 0.5f + i % 5 * 0.5f);
                    break;
            }
            t.SetEase(eases[i % eases.Length]).SetLoops(-1, LoopType.Yoyo).SetDelay(i % 4 * 0.1f);
        }
        for (int i = 0; i < 30; i++) Tweens.ManualUpdate(1f / 30f, 1f / 30f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Tweens.KillAll();
        Tweens.autoUpdate = true;
    }

    [Benchmark(Description = "step of 1,000 tweens")]
    public void Step() => Tweens.ManualUpdate(1f / 30f, 1f / 30f);
}
