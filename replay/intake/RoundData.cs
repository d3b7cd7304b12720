namespace Pelko;

/// <summary>One round of a server-decided match: the set-up round 0, or one passage of play with its outcome,
/// key duels, instructions and the statistics after it.</summary>
public class RoundData
{
    public int roundIndex;
    public TeamData? home;
    public TeamData? away;
    public int[]? homeSwitchCount;
    public int[]? awaySwitchCount;
    public TeamEnum atk;
    public TeamEnum def;
    public int hAllIn;
    public int aAllIn;
    public float preformTime;
    public bool lastRound;
    public LastStage lastStage = LastStage.Common;
    public FinishedType finishedType;
    public int firstKeyPlayer = -1;
    public bool notRender = true;
    public bool hasAssit;
    public int firstKeyDefender = -1;
    public int recvRegion;
    public int shootRegion;
    public int secondKeyPlayer = -1;
    public int secondKeyDefender = -1;
    public int passRegion;
    /// <summary>Key duels [attacker slot, defender slot]; the round's final duel on top.</summary>
    public Stack<int[]> keyPlayers = new();
    public List<int[]>? homeTactics;
    public List<int[]>? awayTactics;
    public List<string[]>? homeDuty;
    public List<string[]>? awayDuty;
    public MatchConfig matchConfig;
    public List<int[]>? penalty;
    public List<VersusData> versusDatas = new();
    public List<SkillData> skills = new();
    public float control;
    public RoundFinishedType roundFinishedType;
    public RoundType roundType;
    public float[]? homeStatistics;
    public float[]? awayStatistics;
    public PlayerStatistics[]? homePlayersStatistics;
    public PlayerStatistics[]? awayPlayersStatistics;
    public Instruction[]? instructions;
    public Dictionary<string, List<Instruction>> instructionsDic = new();
    public float startTime;
    public float endTime;
    public float allowanceTime;

    public int RoundIndex
    {
        get => roundIndex;
        set => roundIndex = value;
    }
}
