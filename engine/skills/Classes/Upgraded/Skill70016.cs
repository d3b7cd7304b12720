namespace Vantor.Engine;

/// <summary>PowerfulHeaderEx3: a ready upgrade that doubles into the header's shot strength.</summary>
public class Skill70016 : Skill10002
{
    public Skill70016(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
    }
}
