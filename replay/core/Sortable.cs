namespace Pelko;

/// <summary>Anything placed on the match's timelines: its events and action cues.</summary>
public abstract class Sortable
{
    protected float time;

    public float Time
    {
        get => time;
        set => time = value;
    }
}
