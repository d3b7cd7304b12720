namespace Pelko.Tests;

/// <summary>The replay's log line skips its work only when nobody would read it: a listener still gets every line.</summary>
public class LogTests
{
    [Fact]
    public void ALine_ReachesAListener_WithEachObjectsTextAndATab()
    {
        string token = "log-" + Guid.NewGuid().ToString("N");
        var heard = new List<string>();
        void Listen(string text, string stack, Platform.LogType type)
        {
            if (text.StartsWith(token, StringComparison.Ordinal)) lock (heard) heard.Add(text);
        }
        Platform.Debug.logMessageReceived += Listen;
        try
        {
            Assert.True(Platform.Debug.IsHeard);
            Log.debug(token, 1.5f, null, 7);
        }
        finally
        {
            Platform.Debug.logMessageReceived -= Listen;
        }
        Assert.Equal(new[] { token + "\t1.5\t\t7\t" }, heard);
    }
}
