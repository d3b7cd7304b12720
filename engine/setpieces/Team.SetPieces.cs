using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// The takers' picks of a team-mate at a restart: every player of the side may be drawn, those on the emphasised
// flank twenty times as often.
public partial class Team
{
    // Reused by the picks: one restart asks at a time, on the engine thread.
    private readonly List<Player> restartCandidates = new(11);

    /// <summary>One player of the side (the taker included), weighted towards the emphasised flank.</summary>
    public Player? RandomSelectOneAthlete() => AnimationConfig.playerWeightedRandom(tactics.attackEmphasisDetail, athletesAll);

    /// <summary>One player whose slot is in the roles and who stands at least 5 m from the spot; none, without a draw, when nobody does.</summary>
    public Player? randomSelectAthlete(int[] roles, Vector2 position)
    {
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
