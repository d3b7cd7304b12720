namespace Vantor.Engine;

/// <summary>HandingEx1 under the id 60006.</summary>
public class Skill60006 : HandingEx1
{
    public Skill60006(SkillLevelData row)
        : base(row)
    {
    }
}
