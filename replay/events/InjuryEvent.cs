/*
 * Stores the injury in the player's data; the separate injury flag that pins him is set by
 * CanNotMoveEvent.
 */
namespace Pelko;

/// <summary>A player is injured.</summary>
public class InjuryEvent : PlayerStatusEvent
{
    public InjuryEvent(TeamEnum team, string? player, float time, float gameTime)
        : base(EventType.Injury, team, player, time, gameTime, 1300000 + Pick(5)) { }

    public override void Process(Match match) => PlayerOf(match).PlayerData.Hurt = Hurt.Injury;
}
