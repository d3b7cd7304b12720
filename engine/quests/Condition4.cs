namespace Vantor.Engine;

/// <summary>Casts by the player's team of skills of the condition's kind.</summary>
public class Condition4 : Condition
{
    public Condition4()
    {
        checkCondition = Check;
    }

    private void Check(Match match)
    {
        count = match.playerTeam.getSkillCountBySuperType(skillSuperType);
        SetResult(count >= targetCount);
    }
}
