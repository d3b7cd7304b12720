/*
 * Tells a pass as commentary, with an empty id between passer and receiver, so the receiver is
 * third.
 */
namespace Pelko;

/// <summary>A pass from one player to another.</summary>
public class PassEvent : CommentaryEvent
{
    public PassType passType;

    public PassEvent(PassType passType, string? passer, string? receiver, TeamEnum team, float time, float gameTime)
    {
        this.passType = passType;
        Init(time, EventType.Pass, team, gameTime);
        args!.playerIds = new[] { passer, "", receiver };
        // A direct pass shares the long pass's lines, 150000 to 150005; a short one draws from
        // 100000 to 100012.
        args.args.Add(passType == PassType.ShortPass ? 100000 + Pick(13) : 150000 + Pick(6));
    }

    public override void Process(Match match) { }
}
