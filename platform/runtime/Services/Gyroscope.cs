namespace Platform;

/// <summary>The device's tilt sensor: whether the device has one, whether it is switched on, and its attitude.</summary>
/// <remarks>A desktop has none; a test may give the frame's input one and turn it.</remarks>
public sealed class Gyroscope
{
    /// <summary>Whether the device has a gyroscope.</summary>
    public bool supported { get; set; }

    public bool enabled { get; set; }

    /// <summary>The device's orientation in space.</summary>
    public Quaternion attitude { get; set; } = Quaternion.identity;
}
