/*
 * Carries a shot as commentary: the constructor fills the payload with the shooter and 300001 for
 * a header or 300000 for other kinds, and Process changes nothing.
 */
namespace Pelko;

/// <summary>A shot at goal.</summary>
public class ShootEvent : CommentaryEvent
{
    public ShootType shootType;

    public ShootEvent(string? shooter, TeamEnum team, ShootType shootType, float time, float gameTime)
    {
        this.shootType = shootType;
        Init(time, EventType.Shoot, team, gameTime);
        args!.playerIds = new[] { shooter };
        args.args.Add(shootType == ShootType.Head ? 300001 : 300000);
    }

    public override void Process(Match match) { }
}
