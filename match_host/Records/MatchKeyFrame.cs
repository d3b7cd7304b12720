using System.Globalization;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>A change of the match state, with the situation and the full report as of that change.</summary>
public struct MatchKeyFrame
{
    public float Time;
    public MatchStateType MatchEvent;
    public MatchInfo MatchInfo;
    /// <summary>Left null by the frame output.</summary>
    public string? MatchStatsJson;
    public ReportData? reportData;

    /// <summary>Every state but open play, game over and the preparation of the kick-off stops the ball (an invalid state included).</summary>
    public readonly bool IsDeadBallEvent() =>
        MatchEvent is not (MatchStateType.NormalPlayOn or MatchStateType.GameOver or MatchStateType.PrepareToKickOff);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Time: {0}, MatchEvent: {1}, MatchInfo: {2} , StatsJson:[{3}]", Time, MatchEvent, MatchInfo, MatchStatsJson);
}
