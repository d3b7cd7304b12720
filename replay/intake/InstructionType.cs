namespace Pelko;

/// <summary>What a round's instruction does: substitutions, cards, knocks, tactics, skills.</summary>
public enum InstructionType
{
    Switch = 0,
    Foul = 1,
    Yellow = 2,
    DoubleYellow = 3,
    Red = 4,
    Hurt = 5,
    Injury = 6,
    Tactics = 7,
    Skill = 8,
}
