/*
 * Copies the current keyboard and mouse state from Raylib into the frame it is given, keeping
 * nothing itself. Poll sets every mapped key and button as held or not, then the pointer and
 * wheel, and last empties Raylib's queue of typed characters into the frame.
 */
using Raylib_cs;

namespace Platform.Rendering;

/// <summary>The window's keyboard and mouse as the world's input source.</summary>
internal sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// Keys paired one by one; letters, digits and function keys are mapped by offset in Poll.
    /// </summary>
    private static readonly (KeyboardKey Key, KeyCode Code)[] Keys =
    {
        (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Delete, KeyCode.Delete),
        (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.LeftControl, KeyCode.LeftControl),
    };

    public void Poll(InputFrame frame)
    {
        foreach (var (key, code) in Keys) frame.SetHeld(code, Raylib.IsKeyDown(key));
        // The offsets here and in the next two loops rely on both enums numbering these keys
        // consecutively.
        for (int i = 0; i < 26; i++) frame.SetHeld(KeyCode.A + i, Raylib.IsKeyDown(KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) frame.SetHeld(KeyCode.Alpha0 + i, Raylib.IsKeyDown(KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) frame.SetHeld(KeyCode.F1 + i, Raylib.IsKeyDown(KeyboardKey.F1 + i));
        frame.SetHeld(KeyCode.Mouse0, Raylib.IsMouseButtonDown(MouseButton.Left));
        frame.SetHeld(KeyCode.Mouse1, Raylib.IsMouseButtonDown(MouseButton.Right));
        frame.SetHeld(KeyCode.Mouse2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        var m = Raylib.GetMousePosition();
        // Raylib measures y down from the top; the frame gets it measured up from the bottom, so
        // 20 in a window 720 high becomes 700.
        frame.MousePosition = new Vector2(m.X, Raylib.GetScreenHeight() - m.Y);
        frame.ScrollDelta = Raylib.GetMouseWheelMove();
        // Typed characters as the keyboard layout gives them (held keys repeat here too).
        for (int cp = Raylib.GetCharPressed(); cp > 0; cp = Raylib.GetCharPressed())
        {
            // Code points from 0x10000 up do not fit one char and are passed as a string holding a
            // surrogate pair.
            if (cp < 0x10000) frame.Type((char)cp);
            else frame.Type(char.ConvertFromUtf32(cp));
        }
    }
}
