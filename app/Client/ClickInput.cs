using Platform;

namespace App.Client;

/// <summary>The pointer of a scripted run: clicks at given frames (window pixels from the top-left), else the window's own keyboard and mouse.</summary>
internal sealed class ClickInput : IInputSource
{
    private readonly IReadOnlyList<(int X, int Y, int Frame)> _clicks;
    private int _frame;
    private Vector2? _held;

    public ClickInput(IReadOnlyList<(int X, int Y, int Frame)> clicks) => _clicks = clicks;

    /// <summary>The window's input, when there is a window.</summary>
    public IInputSource? Window { get; set; }

    public void Poll(InputFrame frame)
    {
        _frame++;
        Window?.Poll(frame);
        int height = World.Current.Device.ScreenHeight;
        // A click is the button held for one frame at the point, then let go there.
        if (_held is { } at)
        {
            frame.MousePosition = at;
            frame.SetHeld(KeyCode.Mouse0, false);
            _held = null;
        }
        foreach (var c in _clicks)
        {
            if (c.Frame != _frame) continue;
            var p = new Vector2(c.X, height - c.Y);
            frame.MousePosition = p;
            frame.SetHeld(KeyCode.Mouse0, true);
            _held = p;
        }
    }
}
