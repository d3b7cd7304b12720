using System.Globalization;
using System.Text.Json.Nodes;
using Platform;
using Platform.UI;

/// <summary>The update screen: status line, progress bar with amount and speed, the dialogs and the server-down panel.</summary>
/// <remarks>It only shows: its callers put it into a state with a callback, and its buttons call that callback, quit or close.</remarks>
public class HotupdateUI : MonoBehaviour
{
    public GameObject? m_bottomObj;
    public Slider? m_ProgressBar;
    public Text? m_ShowText;
    public Text? m_ProgressBarLbl;
    public Text? m_TipsL, m_TipsR;
    public Text? m_BtnText;
    public Text? m_Title, m_Desc;
    public GameObject? m_Dialog;
    public GameObject? m_ServerDown;
    public Text? m_ServerDownTip;
    public Button? m_ServerDownBtn;
    public Button? m_Button;
    public GameObject? m_Dialog2, m_Dialog3;
    public Action? m_Callback;

    /// <summary>The states the screen can be put in.</summary>
    public enum State
    {
        Updating = 0,
        Server_Check = 1,
        Download_Version = 2,
        Version_Miss = 3,
        Download_DiffFile = 4,
        DiffFile_Miss = 5,
        Download_Asset = 6,
        Asset_Miss = 7,
        Download_End = 8,
        FullUpdateFromChannel = 9,
        Network_Error = 10,
        Download_ObbExpand = 11,
        Default = 12,
        Network_Error_Retry = 13,
        Exit_Game = 14,
        FullUpdateIOS = 15,
        ResError = 16,
        Text = 17,
    }

    /// <summary>The environment setting with the number of the players' support chat group shown on an update error.</summary>
    public const string SupportGroupSetting = "FOOTBALL_CLIENT_SUPPORT_GROUP";

    public static string SupportGroupNumber => Environment.GetEnvironmentVariable(SupportGroupSetting) ?? "";

    /// <summary>The local clock of the automatic-login decision; tests set a fixed one.</summary>
    public static Func<DateTime> Now { get; set; } = static () => DateTime.Now;

    /// <summary>The last state set (for checks and the window's diagnostics).</summary>
    public State? CurrentState { get; private set; }

    protected override void OnEnable()
    {
        if (m_Dialog != null) m_Dialog.SetActive(false);
        if (m_ServerDown != null) m_ServerDown.SetActive(false);
        if (m_Button != null)
        {
            m_Button.onClick.RemoveAllListeners();
            m_Button.onClick.AddListener(() =>
            {
                m_Callback?.Invoke();
                if (m_Dialog != null) m_Dialog.SetActive(false);
            });
        }
        if (m_ServerDownBtn != null)
        {
            m_ServerDownBtn.onClick.RemoveAllListeners();
            m_ServerDownBtn.onClick.AddListener(() =>
            {
                if (m_ServerDown != null) m_ServerDown.SetActive(false);
                PlatformHelper.quitGame();
            });
        }
    }

    protected override void Start() => DecideAutoLogin();

    /// <summary>A restart within 100 s of the moment the scripts stored "reBeginTime" logs in automatically once.</summary>
    public static void DecideAutoLogin()
    {
        if (!PlayerPrefs.HasKey("reBeginTime")) return;
        long stored;
        try
        {
            var node = JsonNode.Parse(PlayerPrefs.GetString("reBeginTime"));
            if (node is not JsonObject o || o["value"] is not JsonValue v || !v.TryGetValue<long>(out stored)) return;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException or InvalidOperationException)
        {
            // Not JSON, an object holding "value" twice (refused only as it is read) or a key that is no text: no time to go by.
            return;
        }
        var epochLocal = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local);
        long now = (long)(Now() - epochLocal).TotalSeconds;
        // now − stored < 100, written so that a stored time far in the past cannot overflow into the future.
        if (stored > now - 100)
        {
            PlayerPrefs.SetString("isAutoLogin", "{\"value\":true}");
            PlayerPrefs.SetString("reBeginTime", "{\"value\":100}");
        }
        else PlayerPrefs.SetString("isAutoLogin", "{\"value\":false}");
    }

    public void SetState(State kState, Action? kCallbck, IList<object?>? kArgs)
    {
        m_Callback = kCallbck;
        CurrentState = kState;
        DebugProcess.addLog("Patching State  is:--------- " + kState);
        switch (kState)
        {
            case State.Server_Check:
            case State.Download_Version:
                SetText(m_TipsL, "更新检查中...");
                SetText(m_TipsR, "");
                break;
            case State.Version_Miss:
                ShowDialog("", "检测更新失败，请退出游戏稍后重试，或联系游戏客服人员", "确 定");
                break;
            case State.Download_DiffFile:
                ShowDialog("发现更新", string.Format(CultureInfo.InvariantCulture,
                    "本次更新共需下载<color=#31A20D>{0}</color>资源，建议您在 WIFI 环境下下载。", convertSize(Number(kArgs, 0))), "确 定");
                break;
            case State.DiffFile_Miss:
            case State.Asset_Miss:
                ShowDialog("", "更新内容出现问题，是否重新下载？", "确 定");
                break;
            case State.Download_Asset:
                SetActive(m_ProgressBar, true);
                SetActive(m_bottomObj, false);
                SetActive(m_ShowText, false);
                if (kArgs is { Count: >= 4 })
                {
                    float total = Number(kArgs, 0), done = Number(kArgs, 1), divisor = Number(kArgs, 2), window = Number(kArgs, 3);
                    SetText(m_TipsL, "更新中：");
                    SetText(m_TipsR, divisor > 0f
                        ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}  {2}/S", convertSize(done), convertSize(total), convertSize(window / divisor))
                        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", convertSize(done), convertSize(total)));
                    // Nothing to download counts as done rather than as an undefined fraction.
                    SetProgress(total > 0f ? done / total : 1f);
                }
                break;
            case State.Download_End:
                SetActive(m_ProgressBar, true);
                SetActive(m_ShowText, false);
                SetProgress(1f);
                SetText(m_TipsL, "更新完成");
                SetText(m_TipsR, "");
                break;
            case State.FullUpdateFromChannel:
                ShowDialog("", "当前版本需要到渠道进行新版本下载，是否前往进行下载?", "前 往");
                break;
            case State.Network_Error:
                ShowDialog("", "当前网络异常，请稍后重试", "确 定");
                break;
            case State.Network_Error_Retry:
            {
                var cb = kCallbck;
                ShowTwoButtonDialog(m_Dialog2, "当前网络异常，请检查网络后重试", "退 出", "重 试",
                    onCancel: PlatformHelper.quitGame, onConfirm: () => cb?.Invoke(), onClose: () => cb?.Invoke());
                break;
            }
            case State.Exit_Game:
            {
                var cb = kCallbck;
                ShowTwoButtonDialog(m_Dialog3, "是否退出游戏？", "取 消", "确 定",
                    onCancel: null, onConfirm: () => cb?.Invoke(), onClose: null);
                break;
            }
            case State.FullUpdateIOS:
                ShowDialog("", "当前客户端版本过低，\n请前往AppStore下载最新版本", "前 往");
                break;
            case State.ResError:
                ShowDialog("", "更新发生错误，请重启游戏再次更新，如有问题请加QQ群" + SupportGroupNumber + "咨询", "确 定");
                break;
            case State.Text:
            {
                var text = kArgs is { Count: > 0 } ? Convert.ToString(kArgs[0], CultureInfo.InvariantCulture) ?? "" : "";
                SetActive(m_ProgressBar, false);
                SetActive(m_ShowText, true);
                SetText(m_ShowText, text);
                SetActive(m_bottomObj, true);
                Debug.Log(text + DateTime.Now.Ticks.ToString(CultureInfo.InvariantCulture));
                break;
            }
            case State.Updating:
            case State.Download_ObbExpand:
            case State.Default:
                SetActive(m_Dialog, true);
                SetText(m_Title, "");
                SetText(m_BtnText, "确 定");
                break;
        }
    }

    public void SetProgress(float fProgress)
    {
        if (m_ProgressBar != null) m_ProgressBar.value = fProgress;
        if (m_ProgressBarLbl != null) m_ProgressBarLbl.text = string.Format(CultureInfo.InvariantCulture, "{0}", (int)(fProgress * 100f));
    }

    /// <summary>A size in megabytes as the screen shows it: G, M, K or B with one decimal.</summary>
    public static string convertSize(float size)
    {
        var inv = CultureInfo.InvariantCulture;
        if (size >= 1000f) return string.Format(inv, "{0:N1}G", size / 1000f);
        if (size >= 1f) return string.Format(inv, "{0:N1}M", size);
        if ((double)size >= 0.001) return string.Format(inv, "{0:N1}K", size * 1000f);
        return string.Format(inv, "{0:N1}B", size * 1000000f);
    }

    public void SetDesc(string desc) => SetText(m_Desc, desc);

    public void SetServerDown(string desc)
    {
        SetActive(m_ServerDown, true);
        SetText(m_ServerDownTip, desc);
    }

    private void ShowDialog(string title, string message, string button)
    {
        SetActive(m_Dialog, true);
        SetText(m_Title, title);
        SetText(m_Desc, message);
        SetText(m_BtnText, button);
    }

    private static void ShowTwoButtonDialog(GameObject? dialog, string text, string cancelLabel, string confirmLabel,
        Action? onCancel, Action onConfirm, Action? onClose)
    {
        if (dialog == null) return;
        dialog.SetActive(true);
        var t = dialog.transform;
        SetText(t.Find("Text")?.GetComponent<Text>(), text);
        SetText(t.Find("bottom/cancleBtn/Text")?.GetComponent<Text>(), cancelLabel);
        SetText(t.Find("bottom/firmBtn/Text")?.GetComponent<Text>(), confirmLabel);
        Wire(t.Find("bottom/cancleBtn")?.GetComponent<Button>(), dialog, onCancel);
        Wire(t.Find("bottom/firmBtn")?.GetComponent<Button>(), dialog, onConfirm);
        Wire(t.Find("closeBtn")?.GetComponent<Button>(), dialog, onClose);
    }

    /// <summary>Replaces every earlier handler: a click closes the dialog, then runs the action.</summary>
    private static void Wire(Button? button, GameObject dialog, Action? then)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() =>
        {
            dialog.SetActive(false);
            then?.Invoke();
        });
    }

    private static float Number(IList<object?>? args, int index)
    {
        if (args is null || index >= args.Count) return 0f;
        var s = Convert.ToString(args[index], CultureInfo.InvariantCulture);
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
    }

    private static void SetText(Text? t, string s)
    {
        if (t != null) t.text = s;
    }

    private static void SetActive(Component? c, bool on)
    {
        if (c != null) c.gameObject.SetActive(on);
    }

    private static void SetActive(GameObject? g, bool on)
    {
        if (g != null) g.SetActive(on);
    }
}
