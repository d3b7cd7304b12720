/*
 * Sets up a World on fakes and a temp folder of its own, with the client's static state reset and
 * the log captured in Console. The constructor calls NewWorld once; a test may call it again to
 * start over with the same fakes and folder, so files left there stay. Dispose unhooks the log and
 * deletes the folder.
 */
using Platform;
using Platform.Sdk;

namespace Framework.Tests;

/// <summary>A fresh world and fresh client statics per test, with a fake device, input and Java layer.</summary>
public class ShellWorld : IDisposable
{
    public readonly FakeDevice Device = new();
    public readonly ScriptedInput Input = new();
    public readonly FakeJava Java = new();
    public readonly DesktopChannelSdk Channel = new();
    public readonly DesktopAnalyticsSdk Analytics = new();
    public readonly string Dir = Path.Combine(Path.GetTempPath(), "framework-tests-" + Guid.NewGuid().ToString("N"));
    public World World;
    public readonly List<(string Text, LogType Type)> Console = new();

    public ShellWorld()
    {
        Directory.CreateDirectory(Dir);
        World = NewWorld();
        Platform.Debug.writeToConsole = false;
        // Hooked after the world is built, so lines logged during that are not in Console.
        Platform.Debug.logMessageReceived += OnLine;
    }

    public World NewWorld()
    {
        World = new World(new WorldOptions { Device = Device, Input = Input, PersistentDataPath = Dir, PersistSettings = false });
        AppFacade.ResetForNewWorld();
        AndroidUtil.Reset();
        SDKManager.Reset();
        ShellServices.Current = new ShellServices();
        PlatformSdks.Java = Java;
        PlatformSdks.Channel = Channel;
        PlatformSdks.Analytics = Analytics;
        AppConst.IsIphoneX = false;
        AppConst.IsLowMemoryDevice = false;
        AppConst.IsBottomUp = false;
        AppConst.ServerChannelID = 3;
        FPS.avgCalDuration = -1f;
        // A fixed time, so that what is stamped from this clock is the same in each run.
        LogManager.Clock = static () => new DateTime(2024, 1, 31, 9, 5, 7, 123);
        return World;
    }

    private void OnLine(string text, string stack, LogType type)
    {
        lock (Console) Console.Add((text, type));
    }

    /// <summary>Steps frames of the given length.</summary>
    public void Frames(int count, float dt = 1f / 30f)
    {
        for (int i = 0; i < count; i++) World.Step(dt);
    }

    public void Dispose()
    {
        // The event is static, so a handler left on it would keep this fixture alive and recording
        // later tests.
        Platform.Debug.logMessageReceived -= OnLine;
        Platform.Debug.writeToConsole = true;
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
