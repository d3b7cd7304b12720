using Platform;

namespace App.Commands;

/// <summary>Records the measured length of every drawn frame after a warm-up, for the preview's timing run.</summary>
public sealed class FrameTimer : MonoBehaviour
{
    public const int WarmUpFrames = 30;

    private readonly List<float> _frames = new(4096);
    private int _seen;

    protected override void Update()
    {
        if (++_seen > WarmUpFrames) _frames.Add(Time.unscaledDeltaTime);
    }

    /// <summary>Two lines: what was timed with <see cref="Report"/>, then where a drawn frame's time went.</summary>
    public void Write(TextWriter w, string what, Platform.Rendering.WindowHost host)
    {
        var (frame, scene, ui, present) = host.TimeSpent;
        int n = Math.Max(1, host.FramesDrawn);
        w.WriteLine(what + " at 1280x720, 22 players: " + Report());
        w.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "  per frame: world {0:0.00} ms, 3D scene {1:0.00} ms, UI {2:0.00} ms, present {3:0.00} ms", frame / n, scene / n, ui / n, present / n));
    }

    /// <summary>"frames N, mean M ms, median D ms, p95 P ms, worst W ms, F fps" over the recorded frames.</summary>
    public string Report()
    {
        if (_frames.Count == 0) return "no frames recorded after the warm-up";
        var sorted = _frames.OrderBy(f => f).ToArray();
        double mean = sorted.Average();
        double p95 = sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.95) - 1)];
        return string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "frames {0}, mean {1:0.00} ms, median {5:0.00} ms, p95 {2:0.00} ms, worst {3:0.00} ms, {4:0.0} fps",
            sorted.Length, mean * 1000, p95 * 1000, sorted[^1] * 1000, 1.0 / mean, sorted[sorted.Length / 2] * 1000);
    }
}
