using Platform;
using Platform.Sdk;

namespace Framework.Tests;

/// <summary>A fresh world over a package folder written for the test, with the client's statics reset and the resource layer registered: what the start-up scene finds on a player's first launch.</summary>
public sealed class StartUpWorld : IDisposable
{
    /// <summary>The test's own temp folder: the package below it, the player's data in "data".</summary>
    public readonly string Dir;
    public readonly World World;

    /// <param name="writePackage">Fills the package folder (the streaming assets) before the world opens over it.</param>
    public StartUpWorld(string prefix, Action<string> writePackage)
    {
        Dir = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        string package = Path.Combine(Dir, "package");
        Directory.CreateDirectory(package);
        writePackage(package);
        World = new World(new WorldOptions
        {
            PersistentDataPath = Path.Combine(Dir, "data"),
            StreamingAssetsPath = package,
            DataPath = Dir,
            PersistSettings = false,
        });
        World.MakeCurrent();
        Platform.Debug.writeToConsole = false;
        AppFacade.ResetForNewWorld();
        AndroidUtil.Reset();
        SDKManager.Reset();
        PlatformSdks.Java = new DesktopJavaBridge();
        ShellServices.Current = new ShellServices();
        ResourceHost.Current = ResourceHost.FromApplication();
        UpdateSettings.Current = new UpdateSettings();
        ResourceServices.Register(ShellServices.Current);
    }

    public void Dispose()
    {
        Platform.Debug.writeToConsole = true;
        ResourceHost.Current = null!;
        ShellServices.Current = new ShellServices();
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
