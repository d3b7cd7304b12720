namespace Pelko;

/// <summary>Anything placed on a replay timeline: movement commands and match events.</summary>
public abstract class Sortable
{
    protected float time;

    public float Time
    {
        get => time;
        set => time = value;
    }
}
