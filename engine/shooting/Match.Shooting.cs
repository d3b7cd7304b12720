using Platform;

namespace Vantor.Engine;

// The shot prepared in the tick, settled once every player has acted.
public partial class Match
{
    // Whether some player's shown status may be a prepared shot: set wherever a status that may be one is shown,
    // cleared by a look that finds none on either side. Without one the look finds nothing, so it is left out.
    public bool preShootMayBeShown { get; internal set; }

    /// <summary>The first player who prepared a shot this tick has its outcome settled towards his chosen target.</summary>
    /// <remarks>The attacking side is looked at first, then the defending side, as in <see cref="allAthletes"/>.</remarks>
    public void judgePreShoot()
    {
        if (!preShootMayBeShown)
            return;
        int attack = judgePreShoot(attackTeam.athletesAll);
        if (attack == Settled)
            return;
        int defense = judgePreShoot(defenseTeam.athletesAll);
        if (attack == NoneShown && defense == NoneShown)
            preShootMayBeShown = false;
    }

    private const int NoneShown = 0, ShownWithoutChoice = 1, Settled = 2;

    private static int judgePreShoot(List<Player> players)
    {
        int seen = NoneShown;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            if (p.outputActionStatus is not { } status || status.name != "PreShoot")
                continue;
            if (p.chosenDPSAction is not { } chosen)
            {
                seen = ShownWithoutChoice;
                continue;
            }
            var evaluated = p.evaluateShoot(chosen.targetPosition, 0f, Vector2.zero, 0f, false, "PreShoot", true);
            p.chosenDPSAction = evaluated;
            p.outputActionStatus = RecordStock.Copy(evaluated);
            return Settled;
        }
        return seen;
    }
}
