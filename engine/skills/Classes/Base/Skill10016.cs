namespace Vantor.Engine;

/// <summary>BlockOff: a defender near the shooter throws himself into the shot with his intercept and steal.</summary>
public class Skill10016 : Skill
{
    public Skill10016(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        interceptAndStealAddConfig = row.GetAddValue();
        getTip = TipOf("防守+", row.addValue);
    }
}
