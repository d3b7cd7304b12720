namespace Vantor.Engine;

/// <summary>Metronome re-issued under the id 12023: the class of 10023.</summary>
public class Skill12023 : Skill10023
{
    public Skill12023(SkillLevelData row)
        : base(row)
    {
    }
}
