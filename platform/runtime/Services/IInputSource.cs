namespace Platform;

/// <summary>Where the keys, mouse and touches of each frame come from: the window, or a test's script.</summary>
public interface IInputSource
{
    /// <summary>Fills the frame with what is held now (keys stay held from the last frame until released).</summary>
    void Poll(InputFrame frame);
}
