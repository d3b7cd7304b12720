namespace Vantor.Share;

/// <summary>The description of one real-time match as the scripts hand it over: both teams, seed, special start and tutorial.</summary>
public class MatchData
{
    public string? matchId;
    public int battleType;
    public int weather;
    public int matchType;
    public int randSeed;
    public int home;
    public bool isReplay;
    public TeamData? player;
    public TeamData? opponent;
    public int playerScore;
    public int opponentScore;
    public bool penalty;
    public bool extraTime;
    public int tacticsFactor;
    public int tacticsAi;
    public int guideId;
    public int skipType;
    public ConditionData? condition;
    public SpecialData? special;
    public GuideMockData? mock;
}
