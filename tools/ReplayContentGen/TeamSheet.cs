namespace ReplayContentGen;

/// <summary>One side of a sample match as the set-up round sends it.</summary>
public sealed class TeamSheet
{
    /// <summary>The eleven on the pitch at kick-off.</summary>
    public required PlayerEntry[] Starters { get; init; }

    /// <summary>The substitutes, each with his bench slot.</summary>
    public required PlayerEntry[] Bench { get; init; }

    /// <summary>Tactic settings by tactic number.</summary>
    public required int[][] Tactics { get; init; }

    /// <summary>Substitution counters: allowed in all, still possible.</summary>
    public required int[] SwitchCount { get; init; }

    /// <summary>Duty lists of player ids (captain, penalties, free kicks, left and right corners).</summary>
    public required string[][] Duties { get; init; }
}
