using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The match report of a key frame, rebuilt in full from the match: both sides' twelve values, the events and the result.</summary>
public static class MatchReport
{
    public static ReportData Build(Match m)
    {
        int possession = m.playerTeam.getPossession();
        var report = new ReportData
        {
            matchId = m.matchId,
            statistics = new StatisticsData
            {
                atk = m.playerTeam.reportValues(possession),
                def = m.opponentTeam.reportValues(100 - possession),
                goal = EventsOf(m.goalList),
                assist = EventsOf(m.assistsList),
                steal = EventsOf(m.stealList),
            },
            result = Result(m),
        };
        return report;
    }

    /// <summary>The scores, shoot-out scores and quest conditions: the part of a report that does not count events.</summary>
    public static MatchResultData Result(Match m)
    {
        var result = new MatchResultData
        {
            atkScore = m.playerTeam.score,
            defScore = m.opponentTeam.score,
            atkPenaltyScore = m.playerTeam.shootOutScore,
            defPenaltyScore = m.opponentTeam.shootOutScore,
        };
        if (!string.IsNullOrEmpty(m.questConditionId))
            result.condition = new ConditionData { id = m.questConditionId, conditionStatusDataList = GetConditionStatusData(m.questConditions) };
        return result;
    }

    /// <summary>One {id, status} per quest condition in list order; an empty list without conditions.</summary>
    public static List<ConditionStatusData> GetConditionStatusData(List<Condition>? conditions)
    {
        var list = new List<ConditionStatusData>();
        if (conditions == null) return list;
        foreach (var c in conditions) list.Add(new ConditionStatusData { id = c.id, status = c.status });
        return list;
    }

    private static List<int[]> EventsOf(List<StatisticsInfo> list)
    {
        var events = new List<int[]>(list.Count);
        foreach (var info in list) events.Add(info.toReportEvent());
        return events;
    }
}
