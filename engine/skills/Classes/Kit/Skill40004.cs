namespace Vantor.Engine;

/// <summary>Handing: a goalkeeper's kit skill whose sure hands make a catch of a save more likely.</summary>
public class Skill40004 : Skill
{
    public Skill40004(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addSaveConfig = row.GetAddValue();
    }
}
