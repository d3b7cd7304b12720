namespace Vantor.Engine;

/// <summary>Free kicks taken, assists or passes of the player's team, by players of the named role slots.</summary>
public class Condition2 : Condition
{
    public Condition2()
    {
        checkCondition = Check;
    }

    private void Check(Match match)
    {
        ActionNormalType? kind = subType switch
        {
            1 => ActionNormalType.Freekcik,
            2 => ActionNormalType.Assis,
            3 => ActionNormalType.Pass,
            _ => null,
        };
        if (kind is { } k)
            count = match.playerTeam.getActionNormalCountByActionNoal(k, conditionRoles);
        SetResult(count >= targetCount);
    }
}
