namespace Vantor.Display;

/// <summary>A display component the match scene's scheduler drives: per frame, late in the frame and per fixed step.</summary>
public interface IBehaviorScheduler
{
    void UpdateFunction();
    void LateUpdateFunction();
    void FixedUpdateFunction();
}
