namespace Vantor.Engine;

// What the player's own decisions ask of his clip queue.
public partial class Player
{
    /// <summary>The speed of the clip he is playing; 0 while he plays none.</summary>
    internal float currentClipSpeed() => currentAnimation?.speed ?? 0f;

    /// <summary>Whether clips wait in his queue.</summary>
    internal bool hasQueuedClips() => animationQueue.Count > 0;

    /// <summary>Whether the ball leaves his foot at that time: the last-touch frame of the clip at the head of his queue.</summary>
    /// <remarks>The caller makes sure the queue is not empty.</remarks>
    public bool isBallOut(float currentTime)
    {
        var head = animationQueue[0];
        float d = head.animationInfo.lastTouch * Constants.TIME_STEP - (currentTime - head.startTime);
        return Vantor.Share.ZMath.cmpf(d, 0f) == 0;
    }

    /// <summary>Whether the ball leaves his foot one tick after that time (at the clip's first tick when it has no last touch).</summary>
    public bool isWillBallOut(float currentTime)
    {
        var head = animationQueue[0];
        int lastTouch = head.animationInfo.lastTouch;
        float d = lastTouch * Constants.TIME_STEP - (currentTime - head.startTime);
        return lastTouch >= 1
            ? Vantor.Share.ZMath.cmpf(d, 0.1f) == 0
            : Vantor.Share.ZMath.cmpf(d, lastTouch * Constants.TIME_STEP) == 0;
    }
}
