namespace ReplayContentGen;

/// <summary>A skill shown in a round: who uses it, whom it affects, and at which moment (ac).</summary>
public sealed record SkillScript(
    int Ac, string Sid, int SubjectPos, int SubjectTeam, int ObjectTeam, int[] Objects,
    int SubjectShine = 1, int SubjectColor = 1, int ObjectShine = 0, int ObjectColor = 0, bool SidAsNumber = false)
{
    /// <summary>Moments: round start, the scoring shot, a pass, a duel.</summary>
    public const int AtStart = 0, OnShot = 100, OnPass = 200, InDuel = 300;
}
