namespace Pelko;

/// <summary>A card or a knock for one player: commentary that changes the player's status, so the listeners are then
/// told to refresh the status too.</summary>
public abstract class PlayerStatusEvent : CommentaryEvent
{
    /// <param name="commentary">The commentary id of the event's text.</param>
    protected PlayerStatusEvent(EventType type, TeamEnum team, string? player, float time, float gameTime, int commentary)
    {
        Init(time, type, team, gameTime);
        args!.playerIds = One(player);
        args.args.Add(commentary);
    }

    public override void ExEvent(Match match) => match.Channel.Notify(EventType.UpdatePlayerStatus, args);

    /// <summary>Shows the card; a red one, or a second yellow, sends the player off.</summary>
    protected void Book(Match match, Card card)
    {
        PlayerOf(match).PlayerData.Card = card;
        if (card is Card.Red or Card.DoubleYellow) match.GetTeam(args!.teamId)!.SendOff(args.playerIds![0]!);
    }
}
