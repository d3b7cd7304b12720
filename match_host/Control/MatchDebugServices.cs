using Vantor.Share;
using Vantor.Utils;

namespace Vantor.Display;

/// <summary>The developer services behind the match debug panel: the forced end's report and the match-log records and replies.</summary>
/// <remarks>The operations that reach these are compiled into debug builds only; release builds carry no way to force a result or to send match data away.</remarks>
internal static class MatchDebugServices
{
    public const string AddLogPath = "//matchLog/addMatchStrLog";
    public const string GetLogPath = "//matchLog/getMatchLogId?matchId=";
    public const string Uploaded = "数据上报成功！！";
    public const string UploadFailed = "数据上报失败！！";
    public const string NoDescription = "请输入比赛异常描述！！";
    public const string NoIdOrDescription = "请输入比赛ID和异常描述！！";
    public const string NoMatchData = "没有有效的比赛数据！！";
    public const string UploadBroken = "数据上报异常！！";
    public const string BadMatchId = "比赛ID无效！！";
    public const string NoDownload = "没有比赛数据！！";

    /// <summary>The forced result: a win by three, a loss by three or a draw; shots and shots on target follow the new scores.</summary>
    public static ReportData ForcedEnd(ReportData report, int status)
    {
        var r = report.result ??= new MatchResultData();
        switch (status)
        {
            case 1: r.atkScore = r.defScore + 3; break;
            case 2: r.defScore = r.atkScore + 3; break;
            case 3: r.defScore = r.atkScore; break;
        }
        MatchManager.SetScoreStatistics(report);
        return report;
    }

    /// <summary>The upload record's JSON text, or the refusal to report; refusals come before anything is sent.</summary>
    public static (string? body, string? refusal) UploadBody(string? matchId, string? matchStr, string? desc, bool fromPanel)
    {
        if (fromPanel)
        {
            if (string.IsNullOrEmpty(matchId) || string.IsNullOrEmpty(desc)) return (null, NoIdOrDescription);
        }
        else if (string.IsNullOrEmpty(desc)) return (null, NoDescription);
        if (string.IsNullOrEmpty(matchId) || string.IsNullOrEmpty(matchStr)) return (null, NoMatchData);
        string body = JsonUtils.Object2Json(new UploadData { matchId = matchId, matchStr = matchStr, desc = desc });
        return string.IsNullOrEmpty(body) ? (null, UploadBroken) : (body, null);
    }

    /// <summary>The record of a download reply; null for a failed request or a reply that reads as null.</summary>
    /// <exception cref="System.Text.Json.JsonException">The reply is not JSON.</exception>
    public static DownloadData? DownloadedMatch(bool ok, string reply) => ok ? JsonUtils.Json2Object<DownloadData?>(reply) : null;
}
