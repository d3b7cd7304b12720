using Platform;

namespace Pelko;

/// <summary>The 3D ball: it follows its frames and rolls forward while free, and lies still in a keeper's hands once captured.</summary>
public class Ball3d : MovingEntity
{
    public BallStates _ballState = BallStates.Free;

    public BallStates State => _ballState;

    public override void Init()
    {
        base.Init();
        _ballState = BallStates.Free;
    }

    /// <summary>A keeper holds the ball: it no longer follows its frames.</summary>
    public void Captured()
    {
        _ballState = BallStates.Captured;
        MoveAsFrame = false;
    }

    /// <summary>Back to the oldest buffered frame and under the coordinator again, free.</summary>
    public override void Reset()
    {
        base.Reset();
        if (StadiumManager.Instance != null) transform.SetParent(StadiumManager.Instance.transform, true);
        _ballState = BallStates.Free;
        MoveAsFrame = true;
    }

    public override void EntityUpdate()
    {
        base.EntityUpdate();
        if (!FrameRunning || _ballState != BallStates.Free) return;
        // It turns about the level axis across its travel, by the same angle whatever its speed.
        var v = TenthFrame.V3Pos - FirstFrame.V3Pos;
        var axis = new Vector3(v.z, 0f, -v.x);
        if (axis.sqrMagnitude < 1e-10f) return;
        transform.rotation = Quaternion.AngleAxis(GameConfig.BallRotateAngle, axis.normalized) * transform.rotation;
    }
}
