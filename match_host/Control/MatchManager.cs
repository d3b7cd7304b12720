using Vantor.Display;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;
using Vantor.Utils;
using System.Runtime.CompilerServices;
using Random = System.Random;

/// <summary>The scripts' entry to a real-time match: the input, the listener, start, pause, speed, stop, skip, surrender, tactics changes, tutorial steps, and the named events and report back.</summary>
/// <remarks>
/// One match at a time; everything runs on the main thread. The engine thread reads only the input (once, when
/// it starts) and the tactics hand-over (before each step): a change stores a new list and only then raises
/// the changed flag, so the engine sees the new list whenever it sees the flag. The members marked
/// <see cref="NoScriptAttribute"/> are the host's and the display's; the rest is what the scripts call.
/// </remarks>
public class MatchManager
{
    /// <summary>Estimated goals for the rest of a stopped match: the stronger and the weaker side's.</summary>
    public struct CalcScoreResult
    {
        public int high;
        public int low;
    }

    /// <summary>An immediate skip before this much engine time adds estimated goals for the rest of the match.</summary>
    public const float EstimateBefore = 172f;

    private static readonly float[] stageTimes = { 0f, 90f, 180f, 210f, 240f, 240f };

    private static string? matchId;
#if DEBUG
    // The input's text, for the debug upload only (a release build has none): writing it out is a fresh
    // process's first and slowest use of the record writer.
    private static string? matchStr;
#endif
    private static MatchData? matchData;
    private static ReportData? reportData;
    private static OperationData? operationData;
    private static IMatchEventListener? eventFunc;
    private static bool isPlaying;
    private static bool isSkiping;
    private static bool isSpeed;
    private static volatile bool isTacticsChanged;
    private static float displayTimeOffset;
    private static int matchStage;
    private static int normalOnMatchStage;
    private static bool isGameOver;
    private static float timeScale = 1f;
    private static bool isFirstTime;
    private static bool isGuiding;

    // ---- the scripts' operations ----

    /// <summary>Reads the match input; false for an empty text or JSON null. A tutorial takes its seed and tactics from the tutorial table.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not a match input.</exception>
    public static bool CheckAndInitMatchData(string? json)
    {
        if (string.IsNullOrEmpty(json)) return false;
#if DEBUG
        matchStr = json;
#endif
        var data = JsonUtils.Json2Object<MatchData?>(json);
        matchData = data;
        if (data == null)
        {
            reportData = null;
            return false;
        }
        Prepare(data);
        return true;
    }

    /// <summary>Stores the value as the listener when it is a function (or a host's listener), else clears it.</summary>
    public static void RegisterEventListener(object? listener)
    {
        eventFunc = listener switch
        {
            LuaFunction f => new ScriptEventListener(f),
            IMatchEventListener l => l,
            _ => null,
        };
    }

    public static void RemoveEventListener() => eventFunc = null;

    public static void ResetMatch()
    {
        GameController.Reset();
        MatchHub.GetInstance()?.ResetMatch();
        isPlaying = isSkiping = isSpeed = false;
        isTacticsChanged = false;
        displayTimeOffset = 0f;
        matchStage = normalOnMatchStage = 0;
        isGameOver = false;
    }

    public static void StartMatch()
    {
        if (isPlaying) return;
        // Cleared before the thread starts: a change left from an earlier match must not reach this one's first step.
        isTacticsChanged = false;
        GameController.Start();
        var hub = MatchHub.GetInstance();
        if (hub != null) hub.StartMatch();
        else OnMatchStart();
        isPlaying = true;
        isSkiping = isSpeed = false;
        // The speed-up is off, so its multiple is 1 again: a match ended at one and a half times must not leave the
        // next one's slowed shot views that much faster.
        timeScale = 1f;
        isFirstTime = true;
    }

    public static void StopMatch()
    {
        if (!isPlaying) return;
        NormalSpeed();
        MatchHub.GetInstance()?.StopMatch();
        GameController.Stop();
        isPlaying = isSkiping = false;
        isTacticsChanged = false;
    }

    public static void PauseMatch() => MatchHub.GetInstance()?.PauseMatch();

    public static void ResumeMatch() => MatchHub.GetInstance()?.ResumeMatch();

    /// <summary>Skips the rest: waiting (the engine runs on to game over without pacing) when asked or when the input says so, else the engine stops at once.</summary>
    public static void SkipMatch(bool wait)
    {
        if (!isPlaying || isSkiping) return;
        bool waiting = wait || matchData?.skipType == 1;
        if (waiting) OnCommonEvent("WaitSkipCalc");
        NormalSpeed();
        MatchHub.GetInstance()?.SkipMatch(waiting);
        GameController.Skip(waiting);
        isSkiping = true;
        isPlaying = false;
        if (waiting || eventFunc == null) return;
        float t = GetMatchTime();
        var report = reportData != null ? CopyOf(reportData) : Placeholder(matchId);
        if (t < EstimateBefore) AddEstimate(report, t, RandomSource());
        Send("MatchSkip", JsonUtils.Object2Json(report));
    }

    public static void SurrenderMatch()
    {
        if (!isPlaying || isSkiping) return;
        NormalSpeed();
        MatchHub.GetInstance()?.StopMatch();
        GameController.Stop();
        isSkiping = true;
        isPlaying = false;
        if (reportData != null && eventFunc != null) Send("MatchSurrender", JsonUtils.Object2Json(reportData));
    }

    public static void MatchEnd()
    {
        if (!isPlaying || isSkiping) return;
        NormalSpeed();
        MatchHub.GetInstance()?.StopMatch();
        GameController.Stop();
        isSkiping = isPlaying = false;
        if (reportData != null && eventFunc != null) Send("MatchEnd", JsonUtils.Object2Json(reportData));
    }

    public static bool IsSpeed() => isSpeed;

    /// <summary>Toggles the speed-up: one and a half times as fast, or back to normal.</summary>
    public static void SpeedMatch()
    {
        if (isSpeed)
        {
            timeScale = 1f;
            NormalSpeed();
        }
        else
        {
            timeScale = 1.5f;
            TimeLine.GetInstance().StartFastForward(timeScale);
        }
        isSpeed = !isSpeed;
    }

    public static void SlowTimeScale(float scale) => TimeLine.GetInstance().StartFastForward(timeScale * scale);

    public static void RevertTimeScalse()
    {
        MatchHub.GetInstance()?.HideArrow();
        if (isSpeed) TimeLine.GetInstance().StartFastForward(timeScale);
        else NormalSpeed();
    }

    /// <summary>A tactics change still waits for the engine thread (read by the engine thread before each step).</summary>
    public static bool IsTacticsChanged() => isTacticsChanged;

    /// <summary>Changes the home side's tactics from a JSON list of four levels; the same four send nothing.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not a JSON list of numbers.</exception>
    public static void ChangeTactics(string? json)
    {
        if (string.IsNullOrEmpty(json)) return;
        var list = JsonUtils.Json2Object<List<int>?>(json);
        if (list == null) return;
        HandOver(list);
    }

    /// <summary>JSON text of the tactics hand-over: both sides' lists.</summary>
    public static string GetTactics() => JsonUtils.Object2Json(operationData);

    /// <summary>Ends a tutorial hold: the display resumes and the engine goes on from its tutorial step.</summary>
    public static void FinishGuide()
    {
        if (!isGuiding) return;
        ResumeMatch();
        DataHub.Continue();
        isGuiding = false;
    }

    /// <summary>Sends a named event to the listener; without one nothing happens (a tutorial step is then released at once, since nobody holds it).</summary>
    public static void OnCommonEvent(string name, params object?[]? values)
    {
        values ??= Array.Empty<object?>();
        var listener = eventFunc;
        if (listener == null)
        {
            // Nobody can finish a tutorial step without a listener: the engine must not wait for ever.
            if (name == "GuideStart") DataHub.Continue();
            return;
        }
        switch (name)
        {
            case "OnGoal":
            {
                int index = ToInt(values, 0);
                listener.OnMatchEvent(name, new object?[] { index <= 10 ? 1 : 0, GetPlayerName(index), GetMatchTime() });
                TimeLine.GetInstance().TLFreeze(0.5f);
                return;
            }
            case "Deployed" when values.Length > 0 && values[0] is DeployedFrame frame:
            {
                if (frame.home == 0 && operationData != null) operationData.opponentTactics = frame.opponentTactics;
                listener.OnMatchEvent(name, new object?[] { JsonUtils.Object2Json(frame) });
                if (frame.type == 0 && matchData?.condition != null) listener.OnMatchEvent("GuideTip", new object?[] { matchData.condition.id });
                return;
            }
            case "DeployWait":
                listener.OnMatchEvent(name, new object?[] { ToInt(values, 0) });
                return;
            case "TacticsTip":
                listener.OnMatchEvent(name, new object?[] { ToInt(values, 0), ToInt(values, 1) });
                return;
            case "GuideStart":
                StartGuide();
                listener.OnMatchEvent(name, new object?[] { JsonUtils.Object2Json(values.Length > 0 ? values[0] : null) });
                return;
            case "TeamSkill":
                listener.OnMatchEvent(name, values);
                return;
            case "CondtionEvent":
                listener.OnMatchEvent(name, new object?[] { JsonUtils.Object2Json(values.Length > 0 ? values[0] : null) });
                return;
            default:
                listener.OnMatchEvent(name, new object?[] { values });
                return;
        }
    }

    /// <summary>The name of the player with a display id (0 to 10 home, 11 to 21 away) from the input's line-ups in role order.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No player has that display id.</exception>
    public static string? GetPlayerName(int index) => PlayerAt(index).name;

#if DEBUG
    /// <summary>Uploads the current input with a description to the match-log service; answered with "UploadMatch".</summary>
    public static void UploadMatch(string? desc)
    {
        var (body, refusal) = MatchDebugServices.UploadBody(matchId, matchData == null ? null : matchStr, desc, fromPanel: false);
        PostUpload(body, refusal);
    }
#endif

    // ---- the engine thread's and the display's operations ----

    [NoScript]
    public static MatchData? GetMatchData() => matchData;

    [NoScript]
    public static void SetTacticsChanged(bool changed) => isTacticsChanged = changed;

    [NoScript]
    public static OperationData? GetTacticsData() => operationData;

    /// <summary>The last report the display released; null before the first.</summary>
    [NoScript]
    public static ReportData? GetReportData() => reportData;

    [NoScript]
    public static bool IsPlaying() => isPlaying;

    [NoScript]
    public static bool IsSkiping() => isSkiping;

    [NoScript]
    public static bool IsGuiding() => isGuiding;

    [NoScript]
    public static void OnMatchStart() => OnCommonEvent("OnMatchStart", matchId);

    /// <summary>A released key frame of play resuming: its time offset, stage and report are kept, then the hub hands it out.</summary>
    [NoScript]
    public static void OnNormalPlayOn(MatchKeyFrame keyFrame, MatchStateType previousEvent)
    {
        displayTimeOffset = keyFrame.MatchInfo.DisplayTimeOffset;
        matchStage = normalOnMatchStage = (int)keyFrame.MatchInfo.Stage;
        if (keyFrame.reportData != null) reportData = keyFrame.reportData;
        MatchHub.HandleKeyFrame(keyFrame, previousEvent);
    }

    /// <summary>A key frame the display has handed out becomes the scripts' events, with the clock's pauses that belong to them.</summary>
    [NoScript]
    public static void OnMatchEvent(MatchKeyFrame keyFrame, MatchStateType previousEvent)
    {
        matchStage = (int)keyFrame.MatchInfo.Stage;
        if (keyFrame.reportData != null)
        {
            reportData = keyFrame.reportData;
            SendScore(reportData);
        }
        if (keyFrame.MatchEvent == MatchStateType.NormalPlayOn) return;
        if (matchStage == (int)MatchStage.FirstOvertime) OnCommonEvent("onOverTime");
        var clock = TimeLine.GetInstance();
        switch (keyFrame.MatchEvent)
        {
            case MatchStateType.PrepareToKickOff:
                OnCommonEvent("OnPrepareToKickOff");
                break;
            case MatchStateType.NontimedKickOff:
                if (matchStage is (int)MatchStage.SecondHalf or (int)MatchStage.SecondOvertime)
                {
                    OnCommonEvent("onHalfTime");
                    clock.TLFreeze(1f);
                }
                OnCommonEvent("OnNontimedKickOff");
                break;
            case MatchStateType.TimedKickOff:
                OnCommonEvent("OnTimedKickOff");
                clock.TLFreeze(1f);
                break;
            case MatchStateType.PenaltyKick:
            case MatchStateType.CenterDirectFreeKick:
            case MatchStateType.WingDirectFreeKick:
                OnCommonEvent("OnFoul");
                clock.TLFreeze(1f);
                break;
            case MatchStateType.IndirectFreeKick:
                if (keyFrame.MatchInfo.BreakReason == MatchBreakReason.Foul)
                {
                    OnCommonEvent("OnFoul");
                    clock.TLFreeze(1f);
                }
                else if (keyFrame.MatchInfo.BreakReason == MatchBreakReason.Offside)
                {
                    OnCommonEvent("OnOffside");
                    clock.TLFreeze(1f);
                }
                break;
            case MatchStateType.CornerKick:
                OnCommonEvent("OnCornerKick");
                clock.TLFreeze(1f);
                break;
            case MatchStateType.PenaltyShootOut:
                OnCommonEvent("OnPenaltyShootOut");
                break;
            case MatchStateType.GameOver:
                isGameOver = true;
                MatchEnd();
                break;
        }
    }

    /// <summary>The game-over key frame of a waiting skip: the final score and "MatchSkip" with the final report.</summary>
    [NoScript]
    public static void OnSkipGameOver(MatchKeyFrame keyFrame)
    {
        if (keyFrame.reportData != null)
        {
            reportData = keyFrame.reportData;
            SendScore(reportData);
        }
        if (keyFrame.MatchEvent != MatchStateType.GameOver) return;
        isGameOver = true;
        if (reportData != null && eventFunc != null)
        {
            HostConsole.Log("MatchManager MatchSkip OnSkipGameOver !!!");
            Send("MatchSkip", JsonUtils.Object2Json(reportData));
        }
    }

    /// <summary>The engine thread failed: its match ends here, the flags go back to no match, and the scripts hear "MatchError".</summary>
    [NoScript]
    public static void OnEngineFault(string message)
    {
        bool hadMatch = isPlaying || isSkiping;
        var hub = MatchHub.GetInstance();
        if (hub != null)
        {
            hub.StopMatch();
            hub.isSkiping = false;
        }
        NormalSpeed();
        isPlaying = isSkiping = false;
        isTacticsChanged = false;
        if (isGuiding)
        {
            isGuiding = false;
            hub?.ResumeMatch();
        }
        if (hadMatch) Send("MatchError", message);
    }

    /// <summary>The scripts' match timer, once per display frame; after game over it shows the end of regular or extra time.</summary>
    /// <remarks>Every frame's two events share one argument array holding one boxed time that is overwritten each frame,
    /// so that the timer allocates nothing; a listener that keeps the time copies the number (see <see cref="IMatchEventListener"/>).</remarks>
    [NoScript]
    public static void UpdateTimer(float time)
    {
        var listener = eventFunc;
        if (listener == null) return;
        float t = GetMatchTime();
        if (isGameOver) t = normalOnMatchStage <= 2 ? 180f : 240f;
        else if (t <= 0f) return;
        Unsafe.Unbox<float>(timerTime) = t;
        listener.OnMatchEvent("UpdateTimer", timerArgs);
        if (isFirstTime) listener.OnMatchEvent("StartTimer", timerArgs);
    }

    private static readonly object timerTime = 0f;
    private static readonly object?[] timerArgs = { timerTime };

    /// <summary>The display clock's match time less the display offset, kept within the stage of the last restart of play.</summary>
    [NoScript]
    public static float GetMatchTime()
    {
        float t = TimeLine.GetInstance().TLMatchTime() - displayTimeOffset;
        return Math.Clamp(t, GetMatchStageTime(normalOnMatchStage - 1), GetMatchStageTime(normalOnMatchStage));
    }

    [NoScript]
    public static float GetMatchStageTime(int stage) => stage is < 0 or > 5 ? 0f : stageTimes[stage];

    [NoScript]
    public static void StartGuide()
    {
        if (isGuiding) return;
        isGuiding = true;
        PauseMatch();
    }

    [NoScript]
    public static List<PlayerData>? GetPlayerDatas() => matchData?.player?.athletes;

    [NoScript]
    public static List<PlayerData>? GetOpponentDatas() => matchData?.opponent?.athletes;

    [NoScript]
    public static int GetPlayerClub() => matchData?.player?.club ?? 0;

    [NoScript]
    public static int GetOpponentClub() => matchData?.opponent?.club ?? 0;

    [NoScript]
    public static string? GetPlayerUserSkin() => matchData?.player?.userSkin;

    [NoScript]
    public static string? GetOpponentUserSkin() => matchData?.opponent?.userSkin;

    [NoScript]
    public static int GetPlayerId(int index) => PlayerAt(index).id;

    [NoScript]
    public static int GetPlayerTeam(int index) => index <= 10 ? 1 : 0;

    /// <summary>1 when the attacking pair changed, plus 2 when the defending pair changed.</summary>
    [NoScript]
    public static int GetDeployType(List<int> current, List<int> next)
    {
        int type = 0;
        if (current[0] != next[0] || current[1] != next[1]) type += 1;
        if (current[2] != next[2] || current[3] != next[3]) type += 2;
        return type;
    }

    /// <summary>As <see cref="ChangeTactics"/>, from a list; a copy is handed over.</summary>
    [NoScript]
    public static void SetTacticsData(List<int>? list)
    {
        if (list == null) return;
        HandOver(new List<int>(list));
    }

    [NoScript]
    public static CalcScoreResult CalcScore(long highPower, long lowPower, float time) => CalcScore(highPower, lowPower, time, RandomSource());

    /// <summary>A new generator for each estimate, seeded from the clock; tests put in their own.</summary>
    internal static Func<Random> RandomSource { get; set; } = ClockSeeded;

    internal static Random ClockSeeded() => new(Environment.TickCount);

    /// <summary>Estimated goals for the rest of regular time by the strength gap; the draws come from the given generator, in a fixed order.</summary>
    [NoScript]
    public static CalcScoreResult CalcScore(long highPower, long lowPower, float time, Random random)
    {
        int ratio = lowPower == 0 ? 0 : (int)MathF.Floor((float)((highPower - lowPower) * 1000 / lowPower));
        int d, w;
        switch ((uint)ratio)
        {
            case < 20: d = random.Next(-2, 2); w = random.Next(0, 2); break;
            case < 50: d = random.Next(-2, 3); w = random.Next(0, 2); break;
            case < 90: d = random.Next(-1, 3); w = random.Next(0, 2); break;
            case < 150: d = random.Next(-1, 4); w = random.Next(0, 1); break;
            case < 200: d = random.Next(0, 5); w = random.Next(0, 1); break;
            default: d = random.Next(3, 7); w = 0; break;
        }
        int high, low;
        if (d < 0)
        {
            high = w;
            low = w - d;
        }
        else
        {
            high = d + w;
            low = w;
        }
        float f = (180f - time) / 180f;
        float m = f * Math.Max(high, low);
        int p = (int)MathF.Floor(m * 100f) % 100;
        int g = random.Next(0, 100);
        return g > p
            ? new CalcScoreResult { high = (int)MathF.Ceiling(f * high), low = (int)MathF.Ceiling(f * low) }
            : new CalcScoreResult { high = (int)MathF.Floor(f * high), low = (int)MathF.Floor(f * low) };
    }

    [NoScript]
    public static string report2String(ReportData? report) => JsonUtils.Object2Json(report);

    /// <summary>As <see cref="CheckAndInitMatchData"/>, from a record; a debug build keeps the record's JSON as its text.</summary>
    [NoScript]
    public static void InitMatchData(MatchData? data)
    {
        if (data == null) return;
#if DEBUG
        matchStr = JsonUtils.Object2Json(data);
#endif
        matchData = data;
        Prepare(data);
    }

#if DEBUG
    /// <summary>The debug panel's upload of an edited input under a match id.</summary>
    [NoScript]
    public static void UploadMatch(MatchData? data, string? id, string? desc)
    {
        var (body, refusal) = MatchDebugServices.UploadBody(id, data == null ? null : JsonUtils.Object2Json(data), desc, fromPanel: true);
        PostUpload(body, refusal);
    }

    /// <summary>The debug panel's download of a stored input by match id.</summary>
    [NoScript]
    public static void DownloadMatch(string? id, System.Action<string?>? callback)
    {
        if (string.IsNullOrEmpty(id))
        {
            HostConsole.Log(MatchDebugServices.BadMatchId);
            return;
        }
        MatchHub.GetInstance()?.Post(MatchLogAddress + MatchDebugServices.GetLogPath + Uri.EscapeDataString(id), "{}", (ok, text) =>
        {
            var data = MatchDebugServices.DownloadedMatch(ok, text);
            if (data == null) HostConsole.Log(MatchDebugServices.NoDownload);
            else callback?.Invoke(data.matchStr);
        });
    }

    /// <summary>The debug panel's forced end: 1 a win, 2 a loss, 3 a draw, sent as "MatchEnd".</summary>
    [NoScript]
    public static void DebugMatchEnd(string? id, int status)
    {
        if (!isPlaying || isSkiping) return;
        NormalSpeed();
        MatchHub.GetInstance()?.StopMatch();
        GameController.Stop();
        isSkiping = isPlaying = false;
        if (eventFunc == null) return;
        var report = reportData != null ? CopyOf(reportData) : Placeholder(id);
        Send("MatchEnd", JsonUtils.Object2Json(MatchDebugServices.ForcedEnd(report, status)));
    }

    /// <summary>The match-log service's base address: the stored setting "MatchLogServer".</summary>
    private static string MatchLogAddress => Platform.PlayerPrefs.GetString("MatchLogServer", "");

    /// <summary>Sends the upload, or says why not; without a listener the upload still goes, and nobody hears of it.</summary>
    private static void PostUpload(string? body, string? refusal)
    {
        if (refusal != null)
        {
            Send("UploadMatch", false, refusal);
            return;
        }
        var hub = MatchHub.GetInstance();
        if (hub == null)
        {
            Send("UploadMatch", false, MatchDebugServices.UploadFailed);
            return;
        }
        hub.Post(MatchLogAddress + MatchDebugServices.AddLogPath, body, (ok, _) =>
            Send("UploadMatch", ok, ok ? MatchDebugServices.Uploaded : MatchDebugServices.UploadFailed));
    }
#endif

    // ---- helpers ----

    private static void Prepare(MatchData data)
    {
        matchId = data.matchId;
        operationData ??= new OperationData();
        if (data.guideId < 1)
        {
            operationData.playerTactics = StrategyOrNeutral(data.player);
            operationData.opponentTactics = StrategyOrNeutral(data.opponent);
        }
        else if (GuideConfig.GetGuideData(data.guideId) != null)
        {
            // The tutorial's seed, and its sides' tactics where it has them; the hand-over follows the sides.
            HeadlessMatchHost.CheckAndInitMatchData(data);
            operationData.playerTactics = StrategyOrNeutral(data.player);
            operationData.opponentTactics = StrategyOrNeutral(data.opponent);
        }
        SortByRole(data.player?.athletes);
        SortByRole(data.opponent?.athletes);
        reportData = null;
    }

    private static List<int> StrategyOrNeutral(TeamData? team) =>
        team?.strategy != null ? new List<int>(team.strategy) : new List<int> { 2, 2, 2, 2 };

    private static void SortByRole(List<PlayerData>? athletes)
    {
        if (athletes == null) return;
        var sorted = athletes.OrderBy(a => a.role).ToList();
        athletes.Clear();
        athletes.AddRange(sorted);
    }

    private static void HandOver(List<int> list)
    {
        var current = operationData?.playerTactics ?? throw new InvalidOperationException("no match input has been read");
        bool same = true;
        for (int i = 0; i < 4 && same; i++) same = current[i] == list[i];
        if (same) return;
        OnCommonEvent("DeployWait", GetDeployType(current, list));
        operationData!.playerTactics = list;
        isTacticsChanged = true;
    }

    private static PlayerData PlayerAt(int index)
    {
        var list = index <= 10 ? GetPlayerDatas() : GetOpponentDatas();
        int i = index <= 10 ? index : index - 11;
        if (list == null || i < 0 || i >= list.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "no player has display id " + index);
        return list[i];
    }

    private static void SendScore(ReportData report)
    {
        if (eventFunc == null) return;
        Send("ScoreChange", report.result?.atkScore ?? 0, report.result?.defScore ?? 0);
    }

    private static void Send(string name, params object?[] values) => eventFunc?.OnMatchEvent(name, values);

    private static void NormalSpeed() => TimeLine.GetInstance().StopFastForward();

    private static int ToInt(object?[] values, int i) =>
        i < values.Length && values[i] is IConvertible c ? Convert.ToInt32(c, System.Globalization.CultureInfo.InvariantCulture) : 0;

    private static ReportData CopyOf(ReportData report) => JsonUtils.Json2Object<ReportData>(JsonUtils.Object2Json(report));

    /// <summary>The report of a match no key frame has reported on: zero statistics and scores, the input's quest conditions.</summary>
    internal static ReportData Placeholder(string? id) => new()
    {
        matchId = id,
        statistics = new StatisticsData
        {
            atk = Enumerable.Repeat(0, 12).ToList(),
            def = Enumerable.Repeat(0, 12).ToList(),
            goal = new List<int[]>(),
            assist = new List<int[]>(),
            steal = new List<int[]>(),
        },
        result = new MatchResultData { condition = matchData?.condition },
    };

    /// <summary>Adds the estimated goals of the rest of the match; the stronger side (home on equal strength) takes the larger number.</summary>
    internal static void AddEstimate(ReportData report, float time, Random random)
    {
        long home = matchData?.player?.power ?? 0, away = matchData?.opponent?.power ?? 0;
        var r = CalcScore(Math.Max(home, away), Math.Min(home, away), time, random);
        var result = report.result ??= new MatchResultData();
        if (home < away)
        {
            result.atkScore += r.low;
            result.defScore += r.high;
        }
        else
        {
            result.atkScore += r.high;
            result.defScore += r.low;
        }
        SetScoreStatistics(report);
    }

    /// <summary>Goals, shots and shots on target of both sides become the result's scores.</summary>
    internal static void SetScoreStatistics(ReportData report)
    {
        var s = report.statistics ??= new StatisticsData();
        s.atk ??= Enumerable.Repeat(0, 12).ToList();
        s.def ??= Enumerable.Repeat(0, 12).ToList();
        int home = report.result?.atkScore ?? 0, away = report.result?.defScore ?? 0;
        foreach (int i in new[] { 0, 2, 3 })
        {
            if (i < s.atk.Count) s.atk[i] = home;
            if (i < s.def.Count) s.def[i] = away;
        }
    }

    /// <summary>Back to no match: the listener, input and hand-over stay; used by hosts and tests between matches.</summary>
    internal static void ResetState()
    {
        isPlaying = isSkiping = isSpeed = isGuiding = isGameOver = isFirstTime = false;
        isTacticsChanged = false;
        displayTimeOffset = 0f;
        matchStage = normalOnMatchStage = 0;
        timeScale = 1f;
        reportData = null;
    }
}
