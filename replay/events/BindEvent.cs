namespace Pelko;

/// <summary>Binds views to the players and the ball once, then (re)initialises them.</summary>
public class BindEvent : Event
{
    public BindEvent(float time) => this.time = time;

    public override void Process(Match match)
    {
        if (match.CurrenFactory == null) return;
        if (!match.AnimationInit)
        {
            match.BindModels();
            match.AnimationInit = true;
        }
        match.InitModels();
    }

    public override void DoEvent(Match match) { }
}
