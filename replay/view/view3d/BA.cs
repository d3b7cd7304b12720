using Platform;

namespace Pelko;

/// <summary>The ball bridge: it stands in the engine's ball view for the 2D ball, forwards the engine's calls to it, and
/// feeds the 3D ball a frame per playback update; the 2D ball and its shadow are then moved by the 3D ball's playback.</summary>
public sealed class BA : BallModel
{
    public PelkoBall ba;
    public MovingEntity? ba3d;

    public BA(PelkoBall token)
    {
        ba = token;
        token.ThreeDBa = this;
    }

    public MovingEntity? _p3dObj => ba3d ??= StadiumManager.Instance?.GetTheBall();

    public override void Init()
    {
        ba.Init();
        var ball = _p3dObj;
        if (ball == null) return;
        ball.ClearCache();
        ball.Transform2D = ba.BallObject?.transform;
        ball.TransformShadow = ba.ShadowObject?.transform;
        var host = ba.Host;
        if (host == null) return;
        ball.Movingfactor = new Vector3(host.MovingfactorX, host.MovingfactorY, 1f);
        ball.OffsiteFactor = new Vector3(host.OffsiteFactorX, host.OffsiteFactorY, 1f);
    }

    public override void Display() => ba.Display();

    public override void Idle() => ba.Idle();

    public override void Update()
    {
        var ball = _p3dObj;
        if (ball == null || !EngineDataMgr.Instance.IsGameShow) return;
        ReadPosition(out float x, out float y, out float z);
        ball.SetFrame(new Vector3(x, z, GameConfig.FootBallFieldWidth - y), false, false, null, null, null, GetScaling(), true);
    }

    public override void Destroy()
    {
        ba.Destroy();
        ba3d = null;
    }
}
