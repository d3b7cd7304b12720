namespace Vantor.Engine;

/// <summary>Goals of one way (free kick, penalty, volley, header, ...) by the player's team, by distance and scorer.</summary>
public class Condition1 : Condition
{
    public Condition1()
    {
        checkCondition = Check;
    }

    private void Check(Match match)
    {
        GoalWayType? way = subType switch
        {
            1 => GoalWayType.centerDirectFreeKick,
            2 => GoalWayType.penaltyKick,
            3 => GoalWayType.volleyShoot,
            4 => GoalWayType.header,
            5 => GoalWayType.catchCornerKick,
            6 => GoalWayType.catchWingDirectFreeKick,
            7 => GoalWayType.normal,
            _ => null,
        };
        if (way is { } w)
            count = match.playerTeam.getGoalCountByGoalWay(w, distance, conditionRoles);
        SetResult(count >= targetCount);
    }
}
