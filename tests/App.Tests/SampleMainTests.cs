/*
 * Runs the sample Lua script in a LuaManager through start, updates, focus changes and
 * destruction, and judges it by what it logs. The log handler sorts messages into two lists, which
 * the test reads at the end. The log event and LoadLua are static, so Dispose clears both for
 * later tests.
 */
using Platform;

namespace App.Tests;

/// <summary>The sample script answers every entry function the Lua host looks up.</summary>
public class SampleMainTests : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly List<string> _errors = new();
    private readonly Action<string, string, LogType> _onLog;

    public SampleMainTests()
    {
        _onLog = (msg, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception) _errors.Add(msg);
            else if (msg.StartsWith("Main:", StringComparison.Ordinal)) _lines.Add(msg);
        };
        Platform.Debug.logMessageReceived += _onLog;
    }

    public void Dispose()
    {
        Platform.Debug.logMessageReceived -= _onLog;
        LuaManager.LoadLua = null;
    }

    private static string ContentLua()
    {
        // Climbs from the test binaries to the nearest folder that holds client.sln and takes
        // content/Lua below it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "client.sln"))) return Path.Combine(dir.FullName, "content", "Lua");
        throw new DirectoryNotFoundException("client.sln not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void SampleMain_HasEveryEntryFunction_AndAnswersFocusChanges()
    {
        string root = ContentLua();
        LuaManager.LoadLua = name =>
        {
            string path = Path.Combine(root, name + ".lua");
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        };
        var world = new World();
        var host = new GameObject("GameManager").AddComponent<LuaManager>();
        for (int i = 0; i < 6; i++) world.Step(0.1f);
        host.DoApplicationFocus(false);
        host.DoApplicationFocus(true);
        // Destroyed at once, so that the script's last line is logged before the assertions run.
        EngineObject.DestroyImmediate(host.gameObject);

        Assert.Empty(_errors);
        // Only the last three lines are compared, so Main: lines logged during start-up do not
        // matter.
        Assert.Equal(new[] { "Main: focus lost", "Main: focus back", "Main: destroyed after 3 frames" }, _lines.Skip(_lines.Count - 3));
    }
}
