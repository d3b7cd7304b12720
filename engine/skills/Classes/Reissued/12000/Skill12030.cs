namespace Vantor.Engine;

/// <summary>Poacher re-issued under the id 12030: the class of 10030.</summary>
public class Skill12030 : Skill10030
{
    public Skill12030(SkillLevelData row)
        : base(row)
    {
    }
}
