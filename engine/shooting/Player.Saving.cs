namespace Vantor.Engine;

// The keeper's answer to a shot.
public partial class Player
{
    /// <summary>Prepares the keeper's answer to a shot; the ball keeps the flight the shot planned.</summary>
    /// <remarks>No save clip is chosen yet: the keeper meets the ball at the planned point and time.</remarks>
    public void selectSaveAnimation(BallAction shot, float strikeHeight)
    {
        shot.outputFlyDuration = shot.flyDuration;
        shot.savePositionHeight = strikeHeight;
    }
}
