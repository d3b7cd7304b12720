using System.Globalization;
using Platform;

namespace Vantor.Display;

/// <summary>One movement sample of a player: when, where on the pitch and which way his body faces.</summary>
public struct Frame
{
    public bool isNormalPlayOnStart;
    public float time;
    public Vector2 position;
    /// <summary>The body direction on the pitch (x, y); zero means no rotation.</summary>
    public Vector2 rotation;

    public readonly Vector3 GetPosition() => new(position.x, 0f, position.y);

    public readonly Quaternion GetRotation() =>
        rotation == Vector2.zero ? Quaternion.identity : Quaternion.LookRotation(new Vector3(rotation.x, 0f, rotation.y), Vector3.up);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[ position: {0}, rotation: {1}, time: {2} ]", GetPosition(), rotation, time);
}
