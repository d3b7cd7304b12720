namespace ReplayContentGen;

/// <summary>An instruction of a round: substitution entry, tactics change, card, ...; data are ints or texts.</summary>
public sealed record InstructionScript(int Type, object[] Data, int Team)
{
    /// <summary>Instruction types as the rounds write them.</summary>
    public const int Switch = 0, Foul = 1, Yellow = 2, DoubleYellow = 3, Red = 4, Hurt = 5, Injury = 6, Tactics = 7;
}
