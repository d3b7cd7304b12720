using Vantor.Share;

namespace Vantor.Display;

/// <summary>What a player's action executor tells the rest of the match display: new actions, ball contacts and the restart of play.</summary>
/// <remarks>In the match scene the player's ball handler, the display's record of the ball holder, the save reach and
/// the display events listen; a preview has no one to tell.</remarks>
public interface IPlayerActionListener
{
    void OnNewActionStart(int id, in ActionCue action, bool startFromStop);

    void OnFirstTouchBall(int id, in ActionCue action);

    void OnLastTouchBall(int id, in ActionCue action);

    /// <summary>Every released key frame, before the executor handles it.</summary>
    void OnMatchEvent(int id, MatchStateType matchEvent, MatchStateType previous);

    /// <summary>Normal play restarts with this player's action at the key frame's time (after the model was put at its start).</summary>
    void OnNormalPlayOnReset(int id, in ActionCue action, MatchStateType previous, bool previousWasDeadBall);

    void OnReset(int id);
}
