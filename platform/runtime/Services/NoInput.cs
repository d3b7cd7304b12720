namespace Platform;

/// <summary>An input source where nothing is ever pressed (headless runs).</summary>
public sealed class NoInput : IInputSource
{
    public void Poll(InputFrame frame) { }
}
