using System.Text;
using Pelko;

namespace App.Commands;

/// <summary>The one-line JSON result of a replayed match that both replay commands print: whether it ended, the score,
/// the shoot-out, every event, the statistics and both formations.</summary>
internal static class ReplaySummary
{
    public static string Json(bool finished, Stadium stadium, string events, string statistics, string home, string away)
    {
        var sb = new StringBuilder("{\"finished\":");
        sb.Append(finished ? "true" : "false");
        sb.Append(",\"score\":[").Append(stadium.GetScore(TeamEnum.Home)).Append(',')
            .Append(stadium.GetScore(TeamEnum.Away)).Append(']');
        sb.Append(",\"penaltyScore\":").Append(stadium.GetPenaltyScore());
        sb.Append(",\"events\":").Append(events);
        sb.Append(",\"statistics\":").Append(statistics);
        sb.Append(",\"formations\":{\"home\":").Append(home).Append(",\"away\":").Append(away).Append("}}");
        return sb.ToString();
    }
}
