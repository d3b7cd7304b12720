using Platform;
using Platform.Tweening;

/// <summary>Tweened moves of the hub camera to a place, with a call when the move ends.</summary>
public sealed class MovingCamera : MonoBehaviour
{
    public Action? CompleteCb;
    public float Speed = 1f;
    public Vector3 targetPos;
    public Vector3 targetRotation;
    public bool NeedRotation = true;
    private Tween? _move, _turn;

    public void MoveTo() => MoveTo(NeedRotation);

    /// <summary>Moves to <see cref="targetPos"/> (and turns to <see cref="targetRotation"/> when asked) over <see cref="Speed"/> seconds.</summary>
    public void MoveTo(bool rotate)
    {
        Kill();
        _move = transform.TweenMove(targetPos, Speed).OnComplete(() =>
        {
            var cb = CompleteCb;
            cb?.Invoke();
            CompleteCb = null;
        });
        if (rotate) _turn = transform.TweenRotate(targetRotation, Speed);
    }

    /// <summary>Stops where the camera is; the script is not called.</summary>
    public void StopTween()
    {
        Kill();
        CompleteCb = null;
    }

    private void Kill()
    {
        _move?.Kill();
        _turn?.Kill();
        _move = _turn = null;
    }
}
