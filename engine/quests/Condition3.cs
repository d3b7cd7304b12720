namespace Vantor.Engine;

/// <summary>Goals of the player's team whose shot skill is of the condition's kind.</summary>
public class Condition3 : Condition
{
    public Condition3()
    {
        checkCondition = Check;
    }

    private void Check(Match match)
    {
        count = match.playerTeam.getShootSkillGoalCount(skillSuperType);
        SetResult(count >= targetCount);
    }
}
