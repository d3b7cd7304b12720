namespace Pelko;

/// <summary>Plays the replay clock as late as the 3D view: every fixed step it buffers the host's clock and, once full,
/// hands the host's clock callback the value buffered 59 steps earlier.</summary>
public class TimeCollect3d : MovingEntity
{
    protected override void Start() => base.Start();

    public override void EntityUpdate()
    {
        Stadium? stadium = EngineStart.StaticStadium;
        if (stadium == null) return;
        SetTimeFrame(stadium.Time);
        base.EntityUpdate();
    }
}
