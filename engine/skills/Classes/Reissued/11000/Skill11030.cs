namespace Vantor.Engine;

/// <summary>Poacher re-issued under the id 11030: the class of 10030.</summary>
public class Skill11030 : Skill10030
{
    public Skill11030(SkillLevelData row)
        : base(row)
    {
    }
}
