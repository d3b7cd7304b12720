namespace ReplayContentGen;

/// <summary>One scripted passage of play of a sample match; the writer derives the rest of the round.</summary>
public sealed class RoundScript
{
    /// <summary>Round types.</summary>
    public const int Normal = 0, LeftCorner = 1, FreeKick = 2, Penalty = 3, RightCorner = 5;

    /// <summary>How the attack ends.</summary>
    public const int Stealed = 0, Rescue = 1, Goal = 2, Saved = 3, ShootAside = 4, Void = 5;

    /// <summary>Period that ends after the round.</summary>
    public const int NoPeriodEnd = 0, FirstHalf = 1, SecondHalf = 2, ExFirstHalf = 3, ExSecondHalf = 4,
        PenaltyEnd = 5, MatchEnd = 6;

    public int Type { get; init; } = Normal;

    /// <summary>Attacking side: 1 home, 2 away.</summary>
    public required int Attack { get; init; }

    public int Finish { get; init; } = Stealed;

    /// <summary>The key attackers' position ids in the order of the attack; the last one finishes it.</summary>
    public int[] Chain { get; init; } = Array.Empty<int>();

    /// <summary>Chain indices whose attacker has no direct opponent (written as -1).</summary>
    public int[] Unmarked { get; init; } = Array.Empty<int>();

    public bool Assist { get; init; }
    public int PeriodEnd { get; init; } = NoPeriodEnd;
    public bool Last { get; init; }

    /// <summary>Added time in seconds, sent with the round.</summary>
    public float Allowance { get; init; }

    public bool HomeAllIn { get; init; }
    public bool AwayAllIn { get; init; }
    public InstructionScript[] Instructions { get; init; } = Array.Empty<InstructionScript>();
    public DuelScript[] Duels { get; init; } = Array.Empty<DuelScript>();
    public SkillScript[] Skills { get; init; } = Array.Empty<SkillScript>();

    /// <summary>New duty lists from this round on, or null.</summary>
    public string[][]? HomeDuties { get; init; }
    public string[][]? AwayDuties { get; init; }

    /// <summary>Shoot-out kicks [side, shooter's position id, 1 scored / 0 missed] in kick order.</summary>
    public int[][]? Kicks { get; init; }
}
