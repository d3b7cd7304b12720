namespace Vantor.Engine;

/// <summary>Handing with its handling factor read from the effect-ratio column.</summary>
public class Skill40025 : Skill40004
{
    public Skill40025(SkillLevelData row)
        : base(row)
    {
        addSaveConfig = row.GetAddRatio();
        getTip = TipOf("防守+", row.addValue);
    }
}
