using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The second component on each player model: turns his body towards what an action focuses on through the base
/// layer's blend trees, and plays gestures on the upper-body layer.</summary>
public sealed class PlayerUpperBodyExecutor : MonoBehaviour
{
    public int id;
    public Animator anim = null!;
    public PlayerUpperBodyLayerHandler upperBodyLayerHandler = null!;
    public PlayerBaseLayerBlendTreeHandler blendTreeHandler = null!;
    private bool _inited;

    public void Init(int displayId, IDisplayMatch match)
    {
        id = displayId;
        anim = GetComponent<Animator>() ?? throw new InvalidOperationException($"player model '{name}' has no animator");
        upperBodyLayerHandler = new PlayerUpperBodyLayerHandler(id, anim, transform);
        blendTreeHandler = new PlayerBaseLayerBlendTreeHandler(id, anim, transform, match, upperBodyLayerHandler);
        _inited = true;
    }

    public void UpdateFunction()
    {
        if (!_inited) return;
        if (upperBodyLayerHandler.IsWorking()) upperBodyLayerHandler.UpdateFunction();
        else if (blendTreeHandler.IsWorking()) blendTreeHandler.UpdateFunction();
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    public void OnNewActionStart(in ActionCue action)
    {
        if (_inited) blendTreeHandler.OnNewActionStart(action);
    }

    /// <summary>The kick-off and the restart of play reset every handler.</summary>
    public void OnMatchEvent(MatchStateType matchEvent)
    {
        if (!_inited || matchEvent is not (MatchStateType.NontimedKickOff or MatchStateType.NormalPlayOn)) return;
        ResetAllHandler();
    }

    public void ResetAllHandler()
    {
        upperBodyLayerHandler.Reset();
        blendTreeHandler.Reset();
    }
}
