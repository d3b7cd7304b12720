using Platform;

namespace App.Client;

/// <summary>Keys of a scripted run: each pressed in its frame (from 1) and let go in the next, else the window's own input.</summary>
internal sealed class KeyPressInput : IInputSource
{
    private readonly IReadOnlyList<(KeyCode Key, int Frame)> _keys;
    private int _frame;

    public KeyPressInput(IReadOnlyList<(KeyCode Key, int Frame)> keys, IInputSource? window)
    {
        _keys = keys;
        Window = window;
    }

    public IInputSource? Window { get; }

    public void Poll(InputFrame frame)
    {
        _frame++;
        Window?.Poll(frame);
        foreach (var (key, at) in _keys)
        {
            if (at == _frame) frame.SetHeld(key, true);
            else if (at == _frame - 1) frame.SetHeld(key, false);
        }
    }
}
