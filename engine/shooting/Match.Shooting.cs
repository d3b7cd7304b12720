using Platform;

namespace Vantor.Engine;

// The shot prepared in the tick, settled once every player has acted.
public partial class Match
{
    /// <summary>The first player who prepared a shot this tick has its outcome settled towards his chosen target.</summary>
    /// <remarks>The attacking side is looked at first, then the defending side, as in <see cref="allAthletes"/>.</remarks>
    public void judgePreShoot()
    {
        if (!judgePreShoot(attackTeam.athletesAll))
            judgePreShoot(defenseTeam.athletesAll);
    }

    private static bool judgePreShoot(List<Player> players)
    {
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            if (p.outputActionStatus is not { } status || status.name != "PreShoot" || p.chosenDPSAction is not { } chosen)
                continue;
            var evaluated = p.evaluateShoot(chosen.targetPosition, 0f, Vector2.zero, 0f, false, "PreShoot", true);
            p.chosenDPSAction = evaluated;
            p.outputActionStatus = RecordStock.Copy(evaluated);
            return true;
        }
        return false;
    }
}
