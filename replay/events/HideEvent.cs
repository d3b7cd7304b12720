namespace Pelko;

/// <summary>Hides the views and stops playback from moving players and ball.</summary>
public class HideEvent : Event
{
    public HideEvent(float time, float gameTime) => Init(time, EventType.EntitiesHide, 0, gameTime);

    public override void Process(Match match)
    {
        if (match.CurrenFactory == null) return;
        match.DisplayStateChanged = true;
        match.AnimationOff();
    }
}
