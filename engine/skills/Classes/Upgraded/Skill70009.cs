namespace Vantor.Engine;

/// <summary>PowerfulShootEx1: a goal or a save of his powerful shot may silence every skill of the keeper.</summary>
public class Skill70009 : Skill10027
{
    public Skill70009(SkillLevelData row)
        : base(row)
    {
        // Read crosswise on purpose: the goal chance is the ex1 column, the save chance the ex2 column.
        ex1ProbabilityGoal = row.GetEx1Probability();
        ex1ProbabilitySave = row.GetEx2Probability();
        ex1BuffGoal = NewBuff(BuffEnds.TimeIsUp, remark: "mark", persistent: true, duration: 30f);
        ex1BuffSave = NewBuff(BuffEnds.TimeIsUp, remark: "mark", persistent: true, duration: 30f);
    }
}
