namespace Vantor.Display;

/// <summary>One gesture on a player's upper body: a state of the upper-body layer and the share of it after which the layer
/// returns to idle.</summary>
public struct UpperBodyLayerAction
{
    public string actionName;
    public float transitionPercent;
}
