namespace Platform;

/// <summary>A move of a layer to another state: taken when its trigger parameter is set, or once the playing state
/// has reached its exit time (both when both are given), with a cross-fade of a share of the target state's length.</summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(int destinationState, int triggerParameter, float exitTime, float duration)
    {
        this.destinationState = destinationState;
        this.triggerParameter = triggerParameter;
        this.exitTime = exitTime;
        this.duration = duration;
    }

    /// <summary>Index of the state in its layer.</summary>
    public int destinationState { get; }

    /// <summary>Index of the controller parameter that must be set; -1 for none.</summary>
    public int triggerParameter { get; }

    /// <summary>Normalised time of the playing state after which the move may be taken; negative for none.</summary>
    public float exitTime { get; }

    public bool hasExitTime => exitTime >= 0f;

    public float duration { get; }
}
