using Platform;

/// <summary>The mouse axes of the frame: its movement since the last frame in axis units (pixels × 0.1).</summary>
internal static class InputAxis
{
    private const float PixelsToAxis = 0.1f;

    /// <summary>The horizontal axis ("Mouse X").</summary>
    public static float MouseX => Input.mousePositionDelta.x * PixelsToAxis;

    /// <summary>The vertical axis ("Mouse Y"), positive upwards.</summary>
    public static float MouseY => Input.mousePositionDelta.y * PixelsToAxis;
}
