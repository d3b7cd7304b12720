using Platform;

namespace App.Client;

/// <summary>A drag of a scripted run: the button goes down at (X1, Y1) in frame <c>Frame</c>, the pointer moves evenly to (X2, Y2) over <c>Frames</c> frames and the button comes up there in the frame after; window pixels from the top-left.</summary>
public readonly record struct PointerDrag(int X1, int Y1, int X2, int Y2, int Frame, int Frames);

/// <summary>The pointer of a scripted run: clicks and drags at given frames (window pixels from the top-left), clicks on UI
/// objects named by their path, else the window's own keyboard and mouse.</summary>
internal sealed class ClickInput : IInputSource
{
    private readonly IReadOnlyList<(int X, int Y, int Frame)> _clicks;
    private readonly IReadOnlyList<PointerDrag> _drags;
    private int _frame;
    private Vector2? _held;

    public ClickInput(IReadOnlyList<(int X, int Y, int Frame)> clicks, IReadOnlyList<PointerDrag>? drags = null)
    {
        _clicks = clicks;
        _drags = drags ?? Array.Empty<PointerDrag>();
    }

    /// <summary>The pointer of a run with these options' clicks, clicks on objects and drags.</summary>
    public ClickInput(WindowOptions options) : this(options.Clicks, options.Drags) => ClickOns = options.ClickOns;

    /// <summary>The window's input, when there is a window.</summary>
    public IInputSource? Window { get; set; }

    /// <summary>Clicks on UI objects by their path below "CanvasRoot", each in its frame.</summary>
    public IReadOnlyList<(string Path, int Frame)> ClickOns { get; init; } = Array.Empty<(string, int)>();

    /// <summary>Why a click could not be made ("--click-on PATH@FRAME: ...", "--click X,Y@FRAME: ..."); the run is asked to quit then.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether the run needs this input: it has clicks, clicks on objects or drags.</summary>
    public bool HasWork => _clicks.Count > 0 || _drags.Count > 0 || ClickOns.Count > 0;

    public void Poll(InputFrame frame)
    {
        _frame++;
        Window?.Poll(frame);
        int width = World.Current.Device.ScreenWidth, height = World.Current.Device.ScreenHeight;
        // A click is the button held for one frame at the point, then let go there.
        if (_held is { } at)
        {
            frame.MousePosition = at;
            frame.SetHeld(KeyCode.Mouse0, false);
            _held = null;
        }
        foreach (var c in _clicks)
        {
            if (c.Frame != _frame || Failure != null) continue;
            // A point past the window's edge clicks nothing: the run fails, naming it, rather than going on as if it had.
            if (width > 0 && height > 0 && (c.X >= width || c.Y >= height))
            {
                Failure = $"--click {c.X},{c.Y}@{c.Frame}: the point lies outside the {width} by {height} window";
                World.Current.RequestQuit();
                continue;
            }
            var p = new Vector2(c.X, height - c.Y);
            frame.MousePosition = p;
            frame.SetHeld(KeyCode.Mouse0, true);
            _held = p;
        }
        foreach (var (path, when) in ClickOns)
        {
            if (when != _frame || Failure != null) continue;
            if (UIObjectClick.Locate(path, out string fault) is { } p)
            {
                frame.MousePosition = p;
                frame.SetHeld(KeyCode.Mouse0, true);
                _held = p;
            }
            else
            {
                Failure = $"--click-on {path}@{when}: {fault}";
                World.Current.RequestQuit();
            }
        }
        for (int i = 0; i < _drags.Count; i++)
        {
            var d = _drags[i];
            int step = _frame - d.Frame;
            if (step < 0 || step > d.Frames + 1) continue;
            float t = Math.Min(1f, step / (float)d.Frames);
            frame.MousePosition = new Vector2(d.X1 + (d.X2 - d.X1) * t, height - (d.Y1 + (d.Y2 - d.Y1) * t));
            frame.SetHeld(KeyCode.Mouse0, step <= d.Frames);
        }
    }
}
