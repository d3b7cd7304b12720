using Platform;
using Platform.Rendering;

namespace App.Client;

/// <summary>Starts the client in a window: the world, the first scene "Init" with the update screen, and the window host.</summary>
public static class ClientWindow
{
    public static int Run(WindowOptions options)
    {
        var world = new World(new WorldOptions
        {
            StreamingAssetsPath = FindContentFolder(),
        });
        ClientComposition.Apply(ShellServices.Current);
        InitScene.Register();
        world.LoadFirstScene(InitScene.Name);
        var host = new WindowHost(world, new WindowHostOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
        });
        return host.Run();
    }

    /// <summary>The packaged content: the repository's content folder when run from a build tree, else beside the program.</summary>
    private static string FindContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "client.sln")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
                return Path.Combine(dir.FullName, "content");
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
