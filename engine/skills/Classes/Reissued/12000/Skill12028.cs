namespace Vantor.Engine;

/// <summary>Diving re-issued under the id 12028: the class of 10028.</summary>
public class Skill12028 : Skill10028
{
    public Skill12028(SkillLevelData row)
        : base(row)
    {
    }
}
