/*
 * Checks the static helpers through which the client reaches the device: ids, payment attribution,
 * quitting, analytics and the desktop Java layer. A test sets the answers of the Java fake by
 * method name, calls a helper, and then reads the recorded Java calls, analytics calls or console
 * lines. The base class supplies these recorders.
 */
using Platform;

namespace Framework.Tests;

public class PlatformBridgeTests : ShellWorld
{
    [Fact]
    public void DeviceIds_FallBackOnlyWhereTheBridgeSaysSo()
    {
        // An empty answer counts as missing for the IMEI and gives the platform's id. For the
        // custom id it is passed on as it is, and only null brings the fallback.
        Java.Answers["getIMEI"] = "";
        Java.Answers["getUniqueID"] = "";
        Assert.Equal(Device.DeviceUniqueIdentifier, PlatformHelper.GetDeviceIMEI());
        Assert.Equal("", PlatformHelper.GetCustomID());
        Java.Answers["getUniqueID"] = null;
        Assert.Equal(Device.DeviceUniqueIdentifier, PlatformHelper.GetCustomID());
    }

    [Fact]
    public void DeviceIds_NeverReachTheLogInTheClear()
    {
        PlatformHelper.GetDeviceIMEI();
        PlatformHelper.GetAndroidID();
        ReportManager.SubmitDeviceInfo();
        // Without this the loop below would pass on an empty log and prove nothing.
        Assert.NotEmpty(Console);
        foreach (var (text, _) in Console)
        {
            Assert.DoesNotContain("356938035643809", text);
            Assert.DoesNotContain("9774d56d682e549c", text);
            Assert.DoesNotContain(Analytics.DeviceId, text);
        }
        Assert.Contains(Console, l => l.Text.StartsWith("Imei:#"));
        // The analytics SDK itself still receives the real id.
        var set = Analytics.Calls.Single(c => c.Call == "UserSet");
        Assert.Equal(Analytics.DeviceId, set.Properties!["my_deviceId"]);
        Assert.Equal("Test Phone X", set.Properties["my_deviceModel"]);
    }

    [Theory]
    // channel, ATonPay forwarded, JRTTPay forwarded
    [InlineData(0, true, true)]
    [InlineData(101, true, false)]
    [InlineData(3, false, false)]
    public void AttributionHooks_OnlyOnTheirChannels(int channel, bool aton, bool jrtt)
    {
        // The channel alone decides: 0 forwards both hooks, 101 only ATonPay, and 3 neither.
        AppConst.ServerChannelID = channel;
        Assert.Equal(aton, PlatformHelper.ATonPay("acc", "order", 6, "pay"));
        Assert.Equal(jrtt, PlatformHelper.JRTTPay("t", "n", "i", 1, "p", "c", 6));
    }

    [Fact]
    public void FixedAnswers()
    {
        Assert.Equal("ANDROID", PlatformHelper.GetDevicePlatform());
        Assert.False(PlatformHelper.GetWechatInstalled());
        Assert.Equal("", PlatformHelper.GetIDFA());
    }

    [Fact]
    public void QuitGame_EndsTheApplicationThroughTheUtilityClass()
    {
        PlatformHelper.quitGame();
        Assert.Contains("KillApplication", Java.Calls);
        Assert.True(Application.isQuitting);
    }

    /// <summary>
    /// The array is valid JSON but no object. The last two rows repeat a name, which discards the
    /// whole object and not just the repeated member.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"level\":3,\"level\":4}")]
    [InlineData("{\"name\":\"x\",\"level\":3,\"name\":\"y\"}")]
    public void Analytics_PropertiesThatAreNoJsonObject_SendTheEventWithoutProperties(string data)
    {
        ReportManager.Track("shop_open", data);
        var t = Analytics.Calls.Last();
        Assert.Equal(("Track", "shop_open"), (t.Call, t.Arg));
        // The properties are present but empty here, unlike the null of an event that is ended
        // without a start.
        Assert.Empty(t.Properties!);
    }

    [Fact]
    public void Analytics_CalibratesInMilliseconds_AndEndsAnEventNeverStarted()
    {
        // The argument is in seconds: 5 becomes 5000 milliseconds.
        ReportManager.CalibrateTime(5);
        Assert.Equal(5000, Analytics.CalibratedMilliseconds);
        ReportManager.TimeEventEnd("match");
        Assert.Contains(Analytics.Calls, c => c.Call == "Track" && c.Arg == "match" && c.Properties is null);
        ReportManager.Track("app_start", "{\"level\":3,\"name\":\"x\"}");
        var t = Analytics.Calls.Last();
        // Whole numbers arrive as long, hence 3L.
        Assert.Equal(3L, t.Properties!["level"]);
        Assert.Equal("x", t.Properties["name"]);
    }

    [Fact]
    public void DesktopJavaLayer_NeverSavesOutsideTheGallery()
    {
        var gallery = Path.Combine(Dir, "gallery");
        var java = new Platform.Sdk.DesktopJavaBridge { GalleryFolder = gallery };
        // The folder part of the name is dropped: "../../escape.png" is saved as escape.png inside
        // the gallery.
        java.CallStatic(Platform.Sdk.DesktopJavaBridge.UtilClass, "saveToPath", new byte[] { 1, 2 }, "../../escape.png");
        Assert.True(File.Exists(Path.Combine(gallery, "escape.png")));
        Assert.False(File.Exists(Path.Combine(Dir, "escape.png")));
        // Reading by a path that leads out of the gallery gives null instead of the file's bytes.
        Assert.Null(java.CallStatic(Platform.Sdk.DesktopJavaBridge.UtilClass, "LoadByteArray", java.CurrentActivity, "../../etc/passwd"));
    }
}
