using Platform;
using Platform.Rendering;

namespace App.Client;

/// <summary>Starts the client in a window: the world, the first scene "Init" with the update screen, and the window host.</summary>
public static class ClientWindow
{
    public static int Run(WindowOptions options, UpdateSettings update)
    {
        var defaults = new WorldOptions();
        var world = new World(new WorldOptions
        {
            StreamingAssetsPath = Platform.ContentFolder.Find() ?? Path.Combine(AppContext.BaseDirectory, "content"),
            PersistentDataPath = update.DataFolder ?? defaults.PersistentDataPath,
        });
        UpdateSettings.Current = WithStoredServer(update);
        ClientComposition.Apply(ShellServices.Current);
        InitScene.Register();
        Vantor.Display.MatchScene.Register();
        world.LoadFirstScene(InitScene.Name);
        var host = new WindowHost(world, new WindowHostOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
        });
        // The machine's sound device, or silence where it has none.
        using IAudioOutput audio = Platform.Audio.RaylibAudioOutput.Open();
        AudioOutput.Current = audio;
        try
        {
            return host.Run();
        }
        finally
        {
            AudioOutput.Current = SilentAudioOutput.Instance;
        }
    }

    /// <summary>A server named on the command line wins over the stored setting "UpdateServer"; a stored
    /// address that is not http or https is reported and ignored.</summary>
    private static UpdateSettings WithStoredServer(UpdateSettings update)
    {
        if (update.UpdateServerUrl != null) return update;
        var args = update.DataFolder != null ? new List<string> { "--data", update.DataFolder } : new List<string>();
        try
        {
            return UpdateSettings.From(args, PlayerPrefs.GetString(UpdateSettings.UpdateServerKey, ""));
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning("stored setting " + UpdateSettings.UpdateServerKey + ": " + e.Message);
            return update;
        }
    }
}
