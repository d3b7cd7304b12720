namespace Pelko;

/// <summary>Shows the views and lets playback move players and ball.</summary>
public class DisplayEvent : Event
{
    public DisplayEvent(float time, TeamEnum atk, float gameTime) => Init(time, EventType.EntitiesShow, atk, gameTime);

    public override void Process(Match match)
    {
        if (match.CurrenFactory == null) return;
        match.DisplayStateChanged = true;
        match.AnimationOn();
    }
}
