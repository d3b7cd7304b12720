namespace Platform;

/// <summary>The state queries of an animator, for code that must not depend on the runtime (the engine's helpers).</summary>
public interface IAnimatorStates
{
    bool IsInTransition(int layerIndex);

    AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex);

    /// <summary>The state a transition leads to; an all-zero record outside a transition.</summary>
    AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex);
}
