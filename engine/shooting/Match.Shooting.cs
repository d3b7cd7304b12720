using Platform;

namespace Vantor.Engine;

// The shot prepared in the tick, settled once every player has acted.
public partial class Match
{
    /// <summary>The first player who prepared a shot this tick has its outcome settled towards his chosen target.</summary>
    public void judgePreShoot()
    {
        var all = allAthletes();
        for (int i = 0; i < all.Count; i++)
        {
            var p = all[i];
            if (p.outputActionStatus?.name != "PreShoot" || p.chosenDPSAction is not { } chosen)
                continue;
            var evaluated = p.evaluateShoot(chosen.targetPosition, 0f, Vector2.zero, 0f, false, "PreShoot", true);
            p.chosenDPSAction = evaluated;
            p.outputActionStatus = RecordStock.Copy(evaluated);
            return;
        }
    }
}
