/*
 * Draws one of six lines, 1500000 to 1500005, when built, and writes the knock into the player's
 * data when processed.
 */
namespace Pelko;

/// <summary>A player takes a knock.</summary>
public class HurtEvent : PlayerStatusEvent
{
    public HurtEvent(TeamEnum team, float time, float gameTime, string? player)
        : base(EventType.Hurt, team, player, time, gameTime, 1500000 + Pick(6)) { }

    public override void Process(Match match) => PlayerOf(match).PlayerData.Hurt = Hurt.Hurt;
}
