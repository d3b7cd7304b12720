/*
 * Announces the all-in to listeners and nothing more: processing it changes no match state.
 */
namespace Pelko;

/// <summary>A side goes all in.</summary>
public class AllinEvent : Event
{
    public AllinEvent(float time, float gameTime, TeamEnum team)
    {
        Init(time, EventType.Allin, team, gameTime);
    }

    public override void Process(Match match) { }
}
