/*
 * Plays the complete start-up from the first scene until the packaged Main.lua reports its frames.
 * The constructor builds a package with two manifests and the sample script, registers the
 * services and collects log lines that begin with "Main:". The test then steps the world and
 * checks those lines and the host's state.
 */
using Platform;
using Platform.Sdk;

namespace Framework.Tests;

/// <summary>The whole start-up: the update finishes, the Lua host joins and runs the packaged "Main" through the resource layer.</summary>
[Collection("lua host")]
public class LuaStartUpTests : IDisposable
{
    readonly StartUpWorld _start;
    readonly List<string> _lines = new();
    readonly Action<string, string, LogType> _onLog;

    public LuaStartUpTests()
    {
        _start = new StartUpWorld("luastart-", package =>
        {
            Directory.CreateDirectory(Path.Combine(package, "Lua"));
            File.WriteAllText(Path.Combine(package, "version.manifest"), new PatchVersion("1.0.0", 4, "0.0.8").SaveStream());
            var manifest = new PatchVersion("1.0.0", 4, "0.0.8").ConverToJsonData();
            // An empty asset list: the package names no files for the update to handle.
            manifest["assets"] = new System.Text.Json.Nodes.JsonObject();
            File.WriteAllText(Path.Combine(package, "project.manifest"), manifest.ToJsonString());
            File.Copy(Path.Combine(SampleMainTests.ContentLua(), "Main.lua"), Path.Combine(package, "Lua", "Main.lua"));
        });
        LuaServices.Register(ShellServices.Current);
        _onLog = (msg, _, _) => { if (msg.StartsWith("Main:", StringComparison.Ordinal)) _lines.Add(msg); };
        Platform.Debug.logMessageReceived += _onLog;
    }

    public void Dispose()
    {
        Platform.Debug.logMessageReceived -= _onLog;
        _start.Dispose();
        AppFacade.ResetForNewWorld();
    }

    [Fact]
    public void StartUp_AddsTheLuaHost_WhichRunsThePackagedMain()
    {
        InitScene.Register();
        _start.World.LoadFirstScene(InitScene.Name);
        // Stops at six "Main:" lines, or after 40 frames so that a stalled start fails instead of
        // hanging.
        for (int i = 0; i < 40 && _lines.Count < 6; i++) _start.World.Step(1f / 30f);
        var host = Assert.IsType<LuaManager>(AppFacade.Instance.LuaMgr);
        Assert.NotNull(host.UIScript);
        Assert.Equal(new[] { "Main: file loaded", "Main: started" }, _lines.Take(2));
        // Looks at the last line gathered, so the frame report must be the newest one when the
        // loop ends.
        Assert.Contains("Main: 3 frames", _lines[^1]);
        Assert.Equal(HotupdateUI.State.Text, host.UIScript!.CurrentState);
        Assert.True(host.StateStarted);
    }
}
