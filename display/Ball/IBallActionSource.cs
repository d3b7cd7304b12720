namespace Vantor.Display;

/// <summary>What feeds the ball its actions: in the match scene the intake that turns released ball key points into ball actions.</summary>
public interface IBallActionSource
{
    /// <summary>Releases the key points that are due and submits their actions to the executor.</summary>
    void UpdateFunction();

    /// <summary>A key frame was handed to the ball at this engine time.</summary>
    void OnMatchEvent(float time);

    void ResetFunction();
}
