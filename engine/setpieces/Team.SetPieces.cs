using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// The takers' picks of a team-mate at a restart: every player of the side may be drawn, those on the emphasised
// flank twenty times as often.
public partial class Team
{
    // The picks' buffer, one for every side on the thread: one restart asks at a time, and it is empty again after.
    [ThreadStatic] private static List<Player>? threadRestartCandidates;

    /// <summary>One player of the side (the taker included), weighted towards the emphasised flank.</summary>
    public Player? RandomSelectOneAthlete() => AnimationConfig.playerWeightedRandom(tactics.attackEmphasisDetail, athletesAll);

    /// <summary>One player whose slot is in the roles and who stands at least 5 m from the spot; none, without a draw, when nobody does.</summary>
    public Player? randomSelectAthlete(int[] roles, Vector2 position)
    {
        var restartCandidates = threadRestartCandidates ??= new List<Player>(11);
        restartCandidates.Clear();
        for (int i = 0; i < athletesAll.Count; i++)
        {
            var p = athletesAll[i];
            if (Array.IndexOf(roles, p.role) >= 0 && ZMath.cmpf(ZMath.sqrdist(p.Position, position), 25f) >= 0)
                restartCandidates.Add(p);
        }
        var pick = AnimationConfig.playerWeightedRandom(tactics.attackEmphasisDetail, restartCandidates);
        restartCandidates.Clear();
        return pick;
    }
}
