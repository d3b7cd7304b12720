namespace Vantor.Engine;

/// <summary>Diving re-issued under the id 11028: the class of 10028.</summary>
public class Skill11028 : Skill10028
{
    public Skill11028(SkillLevelData row)
        : base(row)
    {
    }
}
