using Platform;

namespace Vantor.Display;

/// <summary>What the presentation's handlers ask of the match display around them: the other models, the ball,
/// the goals, the ball holder's actions, the direction of play, the display speed and the ball's match events.</summary>
/// <remarks>The match display hub answers in the match scene; the preview and the tests answer for themselves.</remarks>
public interface IDisplayMatch
{
    /// <summary>A player's model by display id, or null.</summary>
    Transform? GetPlayerTransform(int id);

    string GetPlayerNameById(int id);

    /// <summary>The "Bone_ball" child of a player's model, or null.</summary>
    Transform? GetBallBone(int id);

    /// <summary>The ball's present display position.</summary>
    Vector3 GetBallPosition();

    /// <summary>The goal that the side of a display id attacks (the zero point while the directions are unknown).</summary>
    Vector3 GetOppositeGoalGate(int id);

    /// <summary>The ball holder's current and next player action kinds (0 without a valid holder).</summary>
    int GetBallHandlerCurrentActionType();

    int GetBallHandlerNextActionType();

    /// <summary>The side in possession attacks the goal at z = -55.</summary>
    bool IsFromDownToUp();

    /// <summary>Slows the display to a share of its present speed, and restores it.</summary>
    void SlowTimeScale(float scale);

    void RevertTimeScale();

    /// <summary>A ball movement begins, and one runs this frame (for the camera director).</summary>
    void OnBallActionStart(in BallSegment segment);

    void CheckBroadcastSpotSwitch(in BallSegment segment);
}
