using Platform;
using Platform.Rendering;

namespace App.Client;

/// <summary>Starts the client in a window: the client's world (<see cref="ClientStart"/>) with the window host and the machine's sound.</summary>
public static class ClientWindow
{
    public static int Run(WindowOptions options, UpdateSettings update)
    {
        World world = ClientStart.Open(ClientContent.Find(), update);
        var host = new WindowHost(world, new WindowHostOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            ScreenshotsAt = options.ShotsAt,
            WrapInput = options.Clicks.Count == 0 ? null : input => new ClickInput(options.Clicks) { Window = input },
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
}
