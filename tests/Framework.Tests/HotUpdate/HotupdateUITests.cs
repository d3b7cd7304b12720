/*
 * Checks the update screen in a loaded scene: what each state shows, which callback its buttons
 * run, and how a restart decides on automatic login. Most tests get the screen from Screen, put it
 * in a state with SetState and read the texts, bars and dialogs back. The login tests need no
 * scene; they store a time in PlayerPrefs, replace the static clock HotupdateUI.Now where the time
 * matters, and read the stored decision.
 */
using Platform;

namespace Framework.Tests;

public class HotupdateUITests : ShellWorld
{
    /// <summary>
    /// The scene has to be registered before it can be loaded by name. Loading it sets
    /// GameMain.Instance, from which the screen is taken, so a test must call this before it
    /// touches the screen.
    /// </summary>
    private HotupdateUI Screen()
    {
        InitScene.Register();
        World.LoadFirstScene(InitScene.Name);
        return GameMain.Instance!.HotupdateUI!;
    }

    /// <summary>
    /// The input is in megabytes and the units step by 1000, not 1024. The limits belong to the
    /// larger unit: 1000 gives 1.0G and 0.001 gives 1.0K, while 0.0005 falls to 500.0B. There is no
    /// unit above G, so 1,234,567 becomes 1,234.6G with a thousands separator.
    /// </summary>
    [Theory]
    [InlineData(1000f, "1.0G")]
    [InlineData(999.9f, "999.9M")]
    [InlineData(1f, "1.0M")]
    [InlineData(0.001f, "1.0K")]
    [InlineData(0.0005f, "500.0B")]
    [InlineData(2500f, "2.5G")]
    [InlineData(1.5f, "1.5M")]
    [InlineData(0.5f, "500.0K")]
    [InlineData(1234567f, "1,234.6G")]
    public void ConvertSize_Table(float mb, string text) => Assert.Equal(text, HotupdateUI.convertSize(mb));

    /// <summary>
    /// The percent is cut off and not rounded: 0.999 shows 99, so 100 does not appear before the
    /// work is done. Download_End then sets 100 itself.
    /// </summary>
    [Fact]
    public void Progress_ShowsTheWholePercent_AndTheEndShows100()
    {
        var ui = Screen();
        ui.SetProgress(0.999f);
        Assert.Equal("99", ui.m_ProgressBarLbl!.text);
        ui.SetState(HotupdateUI.State.Download_End, null, null);
        Assert.Equal("100", ui.m_ProgressBarLbl.text);
        Assert.Equal("更新完成", ui.m_TipsL!.text);
    }

    /// <summary>
    /// The number is a separate label, so hiding the bar has to hide it too. The values 10 and 1
    /// are the total and the amount done, which makes 10 percent.
    /// </summary>
    [Fact]
    public void TheProgressNumber_ShowsOnlyWithItsBar()
    {
        var ui = Screen();
        ui.SetState(HotupdateUI.State.Text, null, new object?[] { "本地内容已就绪" });
        Assert.False(ui.m_ProgressBarLbl!.gameObject.activeInHierarchy);
        ui.SetState(HotupdateUI.State.Download_Asset, null, new object?[] { 10f, 1f, 1f, 0.5f });
        Assert.True(ui.m_ProgressBarLbl.gameObject.activeInHierarchy);
        Assert.Equal("10", ui.m_ProgressBarLbl.text);
    }

    /// <summary>
    /// The arguments arrive as objects of mixed types, here float, string and double, and all must
    /// be read as numbers. With divisor 1 the last value, 0.512, shows as 512.0K/S; with divisor 0
    /// the speed is left out and nothing is divided by zero. The bar stands at 1 of 10, which is
    /// 0.1.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.0M/10.0M  512.0K/S")]
    [InlineData(0f, "1.0M/10.0M")]
    public void DownloadAsset_ShowsAmountAndSpeedOnlyWithADivisor(float divisor, string tips)
    {
        var ui = Screen();
        ui.SetState(HotupdateUI.State.Download_Asset, null, new object?[] { 10f, "1", divisor, 0.512 });
        Assert.Equal("更新中：", ui.m_TipsL!.text);
        Assert.Equal(tips, ui.m_TipsR!.text);
        Assert.Equal(0.1f, ui.m_ProgressBar!.value, 5);
        Assert.False(ui.m_bottomObj!.activeSelf);
    }

    /// <summary>
    /// With a total of zero the share would be 0/0, which is not a number; the bar must be full
    /// instead.
    /// </summary>
    [Fact]
    public void DownloadAsset_WithNothingToDownload_ShowsDoneRatherThanNoNumber()
    {
        var ui = Screen();
        ui.SetState(HotupdateUI.State.Download_Asset, null, new object?[] { 0, 0, 1, 0 });
        Assert.Equal(1f, ui.m_ProgressBar!.value);
    }

    /// <summary>
    /// The dialog is shared by several states, so a second state has to take over both its text and
    /// its button. If the first callback stayed attached, the log would hold "download" as well.
    /// </summary>
    [Fact]
    public void ALaterState_ReplacesTheMessageAndTheCallback()
    {
        var ui = Screen();
        var log = new List<string>();
        ui.SetState(HotupdateUI.State.Download_DiffFile, () => log.Add("download"), new object?[] { 1.5f });
        Assert.Equal("发现更新", ui.m_Title!.text);
        // The size passes through convertSize before it is set in the coloured text, hence 1.5M
        // for 1.5.
        Assert.Contains("<color=#31A20D>1.5M</color>", ui.m_Desc!.text);
        ui.SetState(HotupdateUI.State.Network_Error, () => log.Add("network"), null);
        Assert.True(ui.m_Dialog!.activeSelf);
        Assert.Equal("当前网络异常，请稍后重试", ui.m_Desc.text);
        ui.m_Button!.onClick.Invoke();
        Assert.Equal(new[] { "network" }, log);
        Assert.False(ui.m_Dialog.activeSelf);
        // The log line is matched exactly, including the two spaces after "State".
        Assert.Contains(Console, l => l.Text == "Patching State  is:--------- Network_Error");
    }

    /// <summary>
    /// The console pattern asks for 18 digits, the length of DateTime ticks from about the year 318
    /// to 3169. The status line itself must be free of that number.
    /// </summary>
    [Fact]
    public void TextState_ShowsTheStatusLineAndHidesTheBar()
    {
        var ui = Screen();
        ui.SetState(HotupdateUI.State.Text, null, new object?[] { "检查资源中..." });
        Assert.Equal("检查资源中...", ui.m_ShowText!.text);
        Assert.False(ui.m_ProgressBar!.gameObject.activeSelf);
        Assert.True(ui.m_bottomObj!.activeSelf);
        // The console gets the line directly followed by the time in ticks.
        Assert.Contains(Console, l => System.Text.RegularExpressions.Regex.IsMatch(l.Text, @"^检查资源中\.\.\.[0-9]{18}$"));
    }

    /// <summary>
    /// A closed server leaves nothing to go on with, so the button both hides the panel and ends
    /// the application.
    /// </summary>
    [Fact]
    public void ServerDownPanel_QuitsWhenItsButtonIsPressed()
    {
        var ui = Screen();
        ui.SetServerDown("维护中");
        Assert.True(ui.m_ServerDown!.activeSelf);
        Assert.Equal("维护中", ui.m_ServerDownTip!.text);
        ui.m_ServerDownBtn!.onClick.Invoke();
        Assert.False(ui.m_ServerDown.activeSelf);
        Assert.True(Application.isQuitting);
    }

    /// <summary>
    /// Each SetState must remove the earlier listener before it adds its own. If listeners piled
    /// up, one press would run both callbacks and give (1, 1), not (0, 1).
    /// </summary>
    [Fact]
    public void TwoButtonDialog_RewiresItsButtonsEachTime()
    {
        var ui = Screen();
        int a = 0, b = 0;
        ui.SetState(HotupdateUI.State.Network_Error_Retry, () => a++, null);
        ui.SetState(HotupdateUI.State.Network_Error_Retry, () => b++, null);
        var firm = ui.m_Dialog2!.transform.Find("bottom/firmBtn")!.GetComponent<Platform.UI.Button>()!;
        Assert.Equal(1, firm.onClick.ListenerCount);
        firm.onClick.Invoke();
        Assert.Equal((0, 1), (a, b));
        Assert.Equal("重 试", ui.m_Dialog2.transform.Find("bottom/firmBtn/Text")!.GetComponent<Platform.UI.Text>()!.text);
    }

    /// <summary>
    /// A panel with an opacity below 1 would let the picture behind it show through the text. The
    /// "Box" child of each of the four dialogs is checked.
    /// </summary>
    [Fact]
    public void EveryDialogsPanel_HidesThePictureBehindIt()
    {
        var ui = Screen();
        foreach (var dialog in new[] { ui.m_Dialog, ui.m_Dialog2, ui.m_Dialog3, ui.m_ServerDown })
        {
            var panel = dialog!.transform.Find("Box")!.GetComponent<Platform.UI.Image>()!;
            Assert.True(panel.color.a >= 1f, $"the panel of {dialog.name} lets the picture behind it show through (opacity {panel.color.a})");
        }
    }

    /// <summary>
    /// Adds the seconds to the local time of 1 January 1970, so the zone's offset on that day
    /// applies throughout and later changes such as summer time do not enter.
    /// </summary>
    private static DateTime Local(long unixSeconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local).AddSeconds(unixSeconds);

    /// <summary>
    /// The limit is exclusive: 99 seconds still logs in, 100 does not. A clock set back by 500
    /// seconds gives a negative span, which counts as recent. On success the stored time becomes
    /// 100, so a further restart measures a huge span and does not log in again on the strength of
    /// the same entry.
    /// </summary>
    [Theory]
    // seconds since the stored time, automatic login, reBeginTime afterwards
    [InlineData(99, true, "{\"value\":100}")]
    [InlineData(100, false, "{\"value\":1700000000}")]
    [InlineData(-500, true, "{\"value\":100}")]
    public void AutoLogin_IsOnForARestartWithin100s(int elapsed, bool auto, string after)
    {
        PlayerPrefs.SetString("reBeginTime", "{\"value\":1700000000}");
        // Now is a static hook shared by the whole process, so the finally puts the real clock
        // back even when the decision throws.
        HotupdateUI.Now = () => Local(1700000000 + elapsed);
        try { HotupdateUI.DecideAutoLogin(); }
        finally { HotupdateUI.Now = static () => DateTime.Now; }
        Assert.Equal(auto ? "{\"value\":true}" : "{\"value\":false}", PlayerPrefs.GetString("isAutoLogin"));
        Assert.Equal(after, PlayerPrefs.GetString("reBeginTime"));
    }

    /// <summary>
    /// Subtracting long.MinValue from the current time overflows; wrapped round, the span would
    /// turn negative and pass as recent, yet false is expected. For long.MaxValue the span is truly
    /// negative and fits a long, so login is on. A stored 0 lies far back and gives false.
    /// </summary>
    [Theory]
    // the stored time, automatic login: the earliest and latest times a stored whole number can hold
    [InlineData(long.MinValue, false)]
    [InlineData(long.MaxValue, true)]
    [InlineData(0L, false)]
    public void AutoLogin_AtTheEndsOfTheStoredNumbers(long stored, bool auto)
    {
        string text = "{\"value\":" + stored.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}";
        PlayerPrefs.SetString("reBeginTime", text);
        HotupdateUI.Now = () => Local(1700000000);
        try { HotupdateUI.DecideAutoLogin(); }
        finally { HotupdateUI.Now = static () => DateTime.Now; }
        Assert.Equal(auto ? "{\"value\":true}" : "{\"value\":false}", PlayerPrefs.GetString("isAutoLogin"));
        // A refused login must leave the stored text as it was, character for character.
        Assert.Equal(auto ? "{\"value\":100}" : text, PlayerPrefs.GetString("reBeginTime"));
    }

    /// <summary>
    /// Covers an absent entry, broken JSON, a text value, a repeated key, an array, a bare number
    /// and an unpaired surrogate in a name. None may throw or be taken for a time.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"value\":\"soon\"}")]
    [InlineData("{\"value\":1,\"value\":2}")]
    [InlineData("[1700000000]")]
    [InlineData("1700000000")]
    [InlineData("{\"\\ud800\":1,\"value\":1700000000}")]
    public void AutoLogin_WithoutAReadableTime_ChangesNothing(string? stored)
    {
        if (stored is not null) PlayerPrefs.SetString("reBeginTime", stored);
        HotupdateUI.DecideAutoLogin();
        // No decision is written at all, which differs from a stored false.
        Assert.False(PlayerPrefs.HasKey("isAutoLogin"));
    }
}
