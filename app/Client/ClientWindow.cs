using Platform;
using Platform.Rendering;

namespace App.Client;

/// <summary>Starts the client in a window: the client's world (<see cref="ClientStart"/>) with the window host and the machine's sound.</summary>
public static class ClientWindow
{
    public static int Run(WindowOptions options, UpdateSettings update)
    {
        World world = ClientStart.Open(ClientContent.Find(), update);
        var clicks = new ClickInput(options);
        var host = new WindowHost(world, new WindowHostOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            ScreenshotsAt = options.ShotsAt,
            WrapInput = !clicks.HasWork ? null : input =>
            {
                clicks.Window = input;
                return clicks;
            },
            // A run for checks (a frame limit, clicks or screenshots at frames) steps the world by the frame time of a frame at
            // 30 a second, so that frame N shows the same moment however fast the machine draws; a player's run keeps the real clock.
            FixedFrameTime = IsCheckRun(options) ? 1f / 30f : 0f,
        });
        // The machine's sound device, or silence where it has none.
        using IAudioOutput audio = Platform.Audio.RaylibAudioOutput.Open();
        AudioOutput.Current = audio;
        try
        {
            int code = host.Run();
            if (clicks.Failure == null) return code;
            Console.Error.WriteLine("client: " + clicks.Failure);
            return 1;
        }
        finally
        {
            AudioOutput.Current = SilentAudioOutput.Instance;
        }
    }

    private static bool IsCheckRun(WindowOptions o) => o.Frames > 0 || o.Screenshot != null || o.Clicks.Count > 0 || o.ClickOns.Count > 0 || o.ShotsAt.Count > 0;
}
