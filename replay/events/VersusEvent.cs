/*
 * Packs both sides of a duel into one argument object when built; Process changes nothing, since
 * the scripts get the payload as JSON through ToldEvent.
 */
namespace Pelko;

/// <summary>A duel between an attacker and a defender with the properties compared.</summary>
public class VersusEvent : ToldEvent
{
    public VersusEvent(float time, float gameTime, TeamEnum atkTeam, string atkPlayer, List<VersusProperty> atkProperties, TeamEnum defTeam, string defPlayer, List<VersusProperty> defProperties, int chance)
    {
        Init(time, EventType.Versus, atkTeam, gameTime);
        // Only the attacker goes into playerIds, matching the attacking team given to Init; the
        // defender's id travels inside the argument object.
        args!.playerIds = new string?[] { atkPlayer };
        args.args.Add(new VersusOuterInfo
        {
            atkTeam = (int)atkTeam,
            atkPlayerId = atkPlayer,
            atkPropertyList = atkProperties,
            defTeam = (int)defTeam,
            defPlayerId = defPlayer,
            defPropertyList = defProperties,
            chance = chance,
        });
    }

    public override void Process(Match match) { }
}
