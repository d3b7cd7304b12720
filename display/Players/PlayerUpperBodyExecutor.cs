using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The second component on each player model: turns his body towards what an action focuses on through the base
/// layer's blend trees, plays gestures on the upper-body layer and turns his head to what he looks at.</summary>
/// <remarks>Registers with the match scene's hub under the display id of the model's name; the hub's scheduler runs it after the ball.</remarks>
public sealed class PlayerUpperBodyExecutor : MonoBehaviour, IPlayerUpperBodyExecutor
{
    public int id;
    public Animator anim = null!;
    public PlayerHeadIKHandler headIKHandler = null!;
    public PlayerUpperBodyLayerHandler upperBodyLayerHandler = null!;
    public PlayerBaseLayerBlendTreeHandler blendTreeHandler = null!;
    public PlayerActionExecutor? actionExe;
    private bool _inited;

    protected override void Awake()
    {
        id = MatchHub.GetPlayerIdByName(name);
        anim = GetComponent<Animator>() ?? throw new InvalidOperationException($"player model '{name}' has no animator");
        actionExe = GetComponent<PlayerActionExecutor>();
        headIKHandler = new PlayerHeadIKHandler(id, anim, transform);
        upperBodyLayerHandler = new PlayerUpperBodyLayerHandler(id, anim, transform);
        blendTreeHandler = new PlayerBaseLayerBlendTreeHandler(id, anim, transform, upperBodyLayerHandler);
        MatchHub.GetInstance()?.RegisterPlayerUpperBodyExecutor(id, this);
        _inited = true;
    }

    protected override void Start() => actionExe ??= GetComponent<PlayerActionExecutor>();

    public void UpdateFunction()
    {
        if (!_inited) return;
        if (upperBodyLayerHandler.IsWorking()) upperBodyLayerHandler.UpdateFunction();
        else if (blendTreeHandler.IsWorking()) blendTreeHandler.UpdateFunction();
    }

    public void LateUpdateFunction()
    {
        if (_inited && headIKHandler.HasCurrentIKAction()) headIKHandler.ApplyHeadIK();
    }

    protected override void OnAnimatorIK(int layerIndex)
    {
        if (_inited && headIKHandler.IsWorking()) headIKHandler.OnAnimatorIK();
    }

    public void FixedUpdateFunction() { }

    public void OnNewActionStart(in Action action)
    {
        if (_inited) blendTreeHandler.OnNewActionStart(action);
    }

    /// <summary>The first touch of a shot or a pass tells the scripts ("OnShoot", "OnPass").</summary>
    public void OnFirstTouchBall(in Action action) => PlayerUpperBodyUtils.OnFirstTouchBall(action);

    public void OnLastTouchBall(in Action action) { }

    /// <summary>The kick-off and the restart of play reset every handler.</summary>
    public void OnMatchEvent(MatchKeyFrame meFrame)
    {
        if (!_inited) return;
        upperBodyLayerHandler.OnMatchEvent(meFrame);
        headIKHandler.OnMatchEvent(meFrame);
        blendTreeHandler.OnMatchEvent(meFrame);
    }

    public void ResetAllHandler()
    {
        upperBodyLayerHandler.Reset();
        headIKHandler.Reset();
        blendTreeHandler.Reset();
    }

    public bool HasCurrentIKAction() => _inited && headIKHandler.HasCurrentIKAction();

    public HeadIKAction GetCurrentIKAction() => _inited ? headIKHandler.GetCurrentIKAction() : default;

    public void AddIKAction(HeadIKAction action)
    {
        if (_inited) headIKHandler.AddIKAction(action);
    }

    public void ClearAllIKActions()
    {
        if (_inited) headIKHandler.Reset();
    }

    public void AddUpperBodyLayerAction(UpperBodyLayerAction action)
    {
        if (_inited) upperBodyLayerHandler.AddAction(action);
    }

    public void StopUpperBodyLayerAction()
    {
        if (_inited) upperBodyLayerHandler.StopUpperBodyAction();
    }

    public bool IsDoingUpperBodyAction() => _inited && upperBodyLayerHandler.IsWorking();

    public void ResetBlendTreeHandler()
    {
        if (_inited) blendTreeHandler.Reset();
    }

    protected override void OnDestroy()
    {
        if (!_inited) return;
        headIKHandler.Clear();
        upperBodyLayerHandler.Clear();
        blendTreeHandler.Clear();
    }
}
