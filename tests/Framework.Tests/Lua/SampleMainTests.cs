/*
 * Runs the sample Main script under a real LuaManager host and compares what it logs. The
 * constructor listens to the platform's log and collects errors and "Main:" lines; RunSample
 * points the loader at the content folder, steps a World and destroys the host; the tests then
 * read the collected lines. The log event and LuaManager.LoadLua are static, so Dispose has to
 * undo both.
 */
using Platform;

namespace Framework.Tests;

/// <summary>The sample "Main" script: it runs in the host's frame order and answers every entry function the host looks up.</summary>
[Collection("lua host")]
public class SampleMainTests : IDisposable
{
    readonly List<(string Line, int Frame)> _lines = new();
    readonly List<string> _errors = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate the constructor added.
    /// </summary>
    readonly Action<string, string, LogType> _onLog;

    public SampleMainTests()
    {
        _onLog = (msg, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception) _errors.Add(msg);
            // The frame is noted while the message arrives, since the count has moved on by the
            // time a test looks.
            if (msg.StartsWith("Main:", StringComparison.Ordinal)) _lines.Add((msg, Time.frameCount));
        };
        Platform.Debug.logMessageReceived += _onLog;
    }

    public void Dispose()
    {
        Platform.Debug.logMessageReceived -= _onLog;
        LuaManager.LoadLua = null;
    }

    internal static string ContentLua() => Platform.ContentFolder.PathOf("Lua");

    /// <summary>Runs the sample under a host for six frames of 0.1 s, lets <paramref name="beforeDestroy"/> act on the host, then destroys it.</summary>
    void RunSample(Action<LuaManager>? beforeDestroy = null)
    {
        string root = ContentLua();
        LuaManager.LoadLua = name =>
        {
            string path = Path.Combine(root, name + ".lua");
            // Null tells the host that there is no such script.
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        };
        var world = new World();
        var host = new GameObject("GameManager").AddComponent<LuaManager>();
        for (int i = 0; i < 6; i++) world.Step(0.1f);
        beforeDestroy?.Invoke(host);
        // Destroyed at once, so the script's farewell line is logged before the method returns.
        EngineObject.DestroyImmediate(host.gameObject);
    }

    [Fact]
    public void SampleMain_RunsInTheHostsFrameOrder_WithRegisteredClasses()
    {
        RunSample();
        // Three counted frames of 0.1 s make the 0.3 s. The last line shares frame 6 because the
        // host is destroyed without a further step.
        Assert.Equal(new[]
        {
            "Main: file loaded @2",
            "Main: started @3",
            "Main: LuaRoot has 1 child, Pitch at z 55 @3",
            "Main: language zh_cn, flags 5, pb function @3",
            "Main: status line 本地内容已就绪 @3",
            "Main: 3 frames, 0.3 s @6",
            "Main: destroyed after 3 frames @6",
        }, _lines.Select(l => l.Line + " @" + l.Frame));
    }

    [Fact]
    public void SampleMain_HasEveryEntryFunction_AndAnswersFocusChanges()
    {
        RunSample(host =>
        {
            host.DoApplicationFocus(false);
            host.DoApplicationFocus(true);
        });

        Assert.Empty(_errors);
        // Only the tail is compared, as the startup lines are covered by the other test.
        Assert.Equal(new[] { "Main: focus lost", "Main: focus back", "Main: destroyed after 3 frames" }, _lines.Skip(_lines.Count - 3).Select(l => l.Line));
    }
}
