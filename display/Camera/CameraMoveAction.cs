using System.Globalization;
using Platform;

namespace Vantor.Display;

/// <summary>One planned move of the match camera: where its container starts and heads, where it looks, over how long, its roll and field of view.</summary>
public readonly struct CameraMoveAction
{
    public readonly Vector3 originPos;
    public readonly Vector3 destPos;
    public readonly Vector3 originLookAtPos;
    public readonly Vector3 destLookAtPos;
    public readonly float time;
    public readonly float rotationSpeed;
    public readonly float fov;

    public CameraMoveAction(Vector3 originPos, Vector3 destPos, Vector3 originLookAtPos, Vector3 destLookAtPos, float time, float rotationSpeed, float fov)
    {
        this.originPos = originPos;
        this.destPos = destPos;
        this.originLookAtPos = originLookAtPos;
        this.destLookAtPos = destLookAtPos;
        this.time = time;
        this.rotationSpeed = rotationSpeed;
        this.fov = fov;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[ originPos: {0}, destPos: {1}, originLookAtPos: {2}, destLookAtPos: {3}, time: {4}, rotationSpeed: {5}, fov: {6} ]",
        originPos, destPos, originLookAtPos, destLookAtPos, time, rotationSpeed, fov);
}
