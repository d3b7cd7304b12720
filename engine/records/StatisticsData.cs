namespace Vantor.Share;

/// <summary>Both teams' twelve statistics and the goal, assist and steal events of a report.</summary>
public class StatisticsData
{
    public List<int>? atk;
    public List<int>? def;
    public List<int[]>? goal;
    public List<int[]>? assist;
    public List<int[]>? steal;
}
