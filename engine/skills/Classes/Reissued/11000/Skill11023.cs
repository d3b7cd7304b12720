namespace Vantor.Engine;

/// <summary>Metronome re-issued under the id 11023: the class of 10023.</summary>
public class Skill11023 : Skill10023
{
    public Skill11023(SkillLevelData row)
        : base(row)
    {
    }
}
