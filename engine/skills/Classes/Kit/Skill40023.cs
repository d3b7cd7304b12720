namespace Vantor.Engine;

/// <summary>StellKing: when a back stands near a ball holder who casts, every ready owner of his side answers.</summary>
public class Skill40023 : Skill
{
    public Skill40023(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        addRatio = row.GetAddValue();
        buff = NewBuff(BuffEnds.OnAttack, SkillValue.AddRatio);
    }
}
