using Platform;

namespace Vantor.Display;

/// <summary>One movement sample of a player as the presentation reads it: the host's movement frame with its time,
/// pitch position, body direction and whether it starts normal play.</summary>
public struct MovementSample
{
    public bool isNormalPlayOnStart;
    public float time;
    public Vector2 position;
    public Vector2 rotation;

    /// <summary>The 3D point (x, 0, y).</summary>
    public readonly Vector3 GetPosition() => new(position.x, 0, position.y);

    public readonly Quaternion GetRotation() => Rotation(rotation);

    /// <summary>The rotation facing along a body direction (x, 0, y); none for a direction equal to zero.</summary>
    public static Quaternion Rotation(Vector2 direction) =>
        direction.x * direction.x + direction.y * direction.y < 1e-10f ? Quaternion.identity : Quaternion.LookRotation(new Vector3(direction.x, 0, direction.y));
}
