namespace Pelko;

/// <summary>The ball carrier's goal for one stage: its type, the other player it is about, and the skills and duel
/// shown when it is achieved.</summary>
public class BallerGoal
{
    public BallerGoalType goalType = BallerGoalType.Break;
    public PlayerCalculator? relevantPlayer;
    public List<SkillData> atkSkillList = new();
    public List<SkillData> defSkillList = new();
    public VersusData? versusData;
}
