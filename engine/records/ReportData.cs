namespace Vantor.Share;

/// <summary>The match report handed to the scripts: statistics, events and result.</summary>
public class ReportData
{
    public string? matchId;
    public StatisticsData? statistics;
    public MatchResultData? result;
}
