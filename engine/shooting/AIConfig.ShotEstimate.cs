using Vantor.Share;

namespace Vantor.Engine;

// A shot's chances: the keeper and the defenders within 3 m weighed against the shooter.
public static partial class AIConfig
{
    /// <summary>Weighs the keeper against the shooter, with the distance and the defenders within 3 m, into the shot's chances.</summary>
    /// <remarks>The skill and buff terms of either side are not weighed yet: every such term is neutral here.</remarks>
    public static CandidateShootIntercept getCandidateShootIntercepts(Player shooter, DPSAction shot)
    {
        var keeper = shooter.enemyTeam.getAthleteOfRole(25);
        float s0 = shooter.getAbilities().shoot;
        float b = keeper is null ? 0f : 0.4f * keeper.getAbilitiesSum();
        bool openPlay = shooter.match.frozenType is not (FrozenType.CenterDirectFreeKick or FrozenType.PenaltyKick);

        float notBlocked = 1f;
        if (openPlay)
        {
            var near = shooter.findEnemyAthletesInCircle(shooter.Position, 3f);
            for (int i = 0; i < near.Count; i++)
            {
                var d = near[i];
                if (d == keeper) continue;
                var da = d.getAbilities();
                float a = calcDefenseSuccessProbability(s0 > 0f ? 0.25f * (da.steal + da.intercept) / s0 : 4f);
                d.influenceRate = a;
                notBlocked *= 1f - MathF.Min(a, 0.99f);
            }
        }

        float save = shooter.match.isInPenaltyShootOut
            ? (b + s0 > 0f ? (b / (b + s0)) * (b / (b + s0)) : 0f)
            : calcDefenseSuccessProbability(s0 > 0f ? b / s0 : 4f);
        save = MathF.Min(save, 1f);
        if (keeper is not null) keeper.saveRate = save;
        float distance = MathF.Min(1.3f - 0.02f * ZMath.dist(shooter.Position, shooter.enemyTeam.goal.center), 1f);
        float goal = Math.Clamp(distance * (1f - save) * notBlocked, 0.01f, 0.99f);
        float bounce = 1f - calcDefenseSuccessProbability(s0 > 0f ? b / s0 : 4f);
        return new CandidateShootIntercept(keeper, goal, bounce, 0f);
    }
}
