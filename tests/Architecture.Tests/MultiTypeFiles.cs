namespace Architecture.Tests;

/// <summary>The files that hold more than one public top-level type, with how many each holds. Nothing is added
/// here: a new type gets its own file. When a move takes types out of a file, lower its count (the rules test says
/// so), and remove its line once one is left.</summary>
public static class MultiTypeFiles
{
    public static readonly (string Path, int Types)[] Entries =
    {
        ("bench/UIBenchmarks.cs", 2),
        ("engine/core/Match/Reuse.cs", 2),
        ("engine/players/Motion/SignedAngle.cs", 2),
        ("engine/setpieces/SidePieceTable.cs", 3),
        ("engine/skills/Model/Buff.cs", 2),
        ("engine/skills/Model/SkillCastCounts.cs", 3),
    };

    public static readonly IReadOnlyDictionary<string, int> Allowed = Entries.ToDictionary(e => e.Path, e => e.Types, StringComparer.Ordinal);
}
